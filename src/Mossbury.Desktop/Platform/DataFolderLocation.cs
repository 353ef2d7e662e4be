namespace Mossbury.Desktop.Platform;

/// <summary>Where the game keeps its saves: the platform's per-user data folder, under "Mossbury".</summary>
public static class DataFolderLocation
{
    public const string FolderName = "Mossbury";

    /// <summary>
    /// On Linux and the BSDs, <c>$XDG_DATA_HOME/Mossbury</c>, or <c>~/.local/share/Mossbury</c> when that is unset or
    /// not an absolute path (the base-directory rules say to ignore a relative one). Elsewhere the roaming
    /// application-data folder: <c>%APPDATA%</c> on Windows, <c>~/Library/Application Support</c> on macOS.
    /// </summary>
    public static string Resolve(Func<string, string?> variable)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var dataHome = variable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            {
                var home = variable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                dataHome = Path.Combine(home, ".local", "share");
            }

            return Path.Combine(dataHome, FolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), FolderName);
    }
}
