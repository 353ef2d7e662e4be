using System.Globalization;

namespace Mossbury.Engine.Storage;

/// <summary>Keeps the bytes of a damaged file under a name of its own, so that nothing written later covers them.</summary>
public static class DamagedFile
{
    /// <summary>Comes between the file's name and the time in the name of a damaged file that was set aside.</summary>
    public const string Infix = ".damaged-";

    /// <returns>Where the file now is.</returns>
    /// <exception cref="IOException">It could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be moved.</exception>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = path + Infix + stamp;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}{Infix}{stamp}-{n}";
        }

        File.Move(path, aside);
        return aside;
    }
}
