namespace Mossbury.Desktop.Tests.Support;

/// <summary>A fresh folder, removed with everything in it at the end of the test.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("mossbury-desktop-test-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Something still holds a file; the system's temporary folder is cleaned in time.
        }
    }
}
