using static SDL.SDL3;

namespace Mossbury.Desktop.Platform;

/// <summary>The player's language as the system states it, reduced to a two-letter code.</summary>
public static class SystemLanguage
{
    public const string Fallback = "en";

    /// <summary>The locale variables on Linux and the BSDs; the system's preferred languages elsewhere.</summary>
    public static unsafe string Current()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return FromPosixEnvironment(Environment.GetEnvironmentVariable);
        }

        int count;
        var locales = SDL_GetPreferredLocales(&count);
        try
        {
            if (locales is not null && count > 0 && locales[0] is not null && locales[0]->language is not null)
            {
                return LanguageOf(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)locales[0]->language) ?? "") ?? Fallback;
            }
        }
        finally
        {
            SDL_free(locales);
        }

        return Fallback;
    }

    /// <summary>
    /// The POSIX order for messages: <c>LC_ALL</c>, then <c>LC_MESSAGES</c>, then <c>LANG</c>; the first one set
    /// decides, and the C locale means English.
    /// </summary>
    public static string FromPosixEnvironment(Func<string, string?> variable)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is { Length: > 0 } locale)
            {
                return LanguageOf(locale) ?? Fallback;
            }
        }

        return Fallback;
    }

    /// <summary>"ko_KR.UTF-8" gives "ko", "ja-JP" gives "ja"; "C", "POSIX" and nonsense give null.</summary>
    public static string? LanguageOf(string locale)
    {
        var end = locale.AsSpan().IndexOfAny("_-.@");
        var language = end < 0 ? locale : locale[..end];
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter) || language is "C" or "POSIX")
        {
            return null;
        }

        return language.ToLowerInvariant();
    }
}
