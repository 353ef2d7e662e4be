namespace Mossbury.Engine.Storage;

/// <summary>The per-user folder the game may write to. The host chooses where it is.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>The full path of a file or folder in the data folder; the name may not lead out of it.</summary>
    public string PathOf(string name)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name));
        return !System.IO.Path.IsPathRooted(name) && full.StartsWith(Path + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{name}\" leads out of the data folder.", nameof(name));
    }

    public void EnsureExists() => Directory.CreateDirectory(Path);

    public override string ToString() => Path;
}
