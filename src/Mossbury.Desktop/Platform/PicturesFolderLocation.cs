using System.Diagnostics;

namespace Mossbury.Desktop.Platform;

/// <summary>The player's pictures folder, where the gallery keeps its album.</summary>
public static class PicturesFolderLocation
{
    // xdg-user-dir answers at once; a machine where it hangs gets the default rather than a stalled save.
    private static readonly TimeSpan AskLimit = TimeSpan.FromSeconds(2);

    /// <summary>
    /// On Linux and the BSDs, <c>$XDG_PICTURES_DIR</c> when it is an absolute path, else what <c>xdg-user-dir PICTURES</c>
    /// answers (unless it is only the home folder, its answer when no pictures folder is set up), else
    /// <c>~/Pictures</c>. Elsewhere the system's own pictures folder.
    /// </summary>
    /// <param name="askUserDirs">Runs <c>xdg-user-dir PICTURES</c>; null when it cannot.</param>
    public static string Resolve(Func<string, string?> variable, Func<string?> askUserDirs)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        }

        var home = variable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (variable("XDG_PICTURES_DIR") is { Length: > 0 } set && Path.IsPathRooted(set))
        {
            return set;
        }

        if (askUserDirs()?.Trim() is { Length: > 0 } answer && Path.IsPathRooted(answer)
            && Path.TrimEndingDirectorySeparator(answer) != Path.TrimEndingDirectorySeparator(home))
        {
            return answer;
        }

        return Path.Combine(home, "Pictures");
    }

    /// <summary>The answer of <c>xdg-user-dir PICTURES</c>, or null where the tool is missing or fails.</summary>
    public static string? AskXdgUserDir()
    {
        try
        {
            using var tool = Process.Start(new ProcessStartInfo("xdg-user-dir", "PICTURES")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (tool is null)
            {
                return null;
            }

            var answer = tool.StandardOutput.ReadToEndAsync();
            if (!tool.WaitForExit(AskLimit))
            {
                tool.Kill();
                return null;
            }

            return tool.ExitCode == 0 ? answer.Result : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
