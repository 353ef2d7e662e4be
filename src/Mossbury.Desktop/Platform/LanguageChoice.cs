namespace Mossbury.Desktop.Platform;

/// <summary>The language the game is shown in: the system's, unless no installed font can draw it.</summary>
public static class LanguageChoice
{
    public const string FontPackage = "fonts-noto-cjk";

    public static string Resolve(string systemLanguage, TextWriter complaints, Func<string, int, bool>? hasTypeface = null)
    {
        if (FontCoverage.MissingFor(systemLanguage, hasTypeface) is { } name)
        {
            complaints.WriteLine($"mossbury: no installed font has {name} characters, so the game is in English; install one such as {FontPackage}");
            return SystemLanguage.Fallback;
        }

        return systemLanguage;
    }
}
