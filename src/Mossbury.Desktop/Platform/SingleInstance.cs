namespace Mossbury.Desktop.Platform;

/// <summary>
/// An exclusive lock on a file in the data folder, held for the whole run, so that two copies of the game never
/// write the same saves. The system drops it when the process ends, however it ends.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    public const string LockFileName = "mossbury.lock";

    private readonly FileStream file;

    private SingleInstance(FileStream file) => this.file = file;

    /// <summary>Takes the lock, or returns null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made at all.</exception>
    public static SingleInstance? TryAcquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LockFileName);
        FileStream file;
        try
        {
            // FileShare.None takes an advisory exclusive lock on Unix and a sharing lock on Windows.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }

        // The holder's process id, for a person who finds the file and wonders who has it.
        file.SetLength(0);
        var id = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
        file.Write(id);
        file.Flush();
        return new SingleInstance(file);
    }

    public void Dispose() => file.Dispose();
}
