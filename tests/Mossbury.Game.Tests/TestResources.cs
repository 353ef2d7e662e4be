using Mossbury.Engine.Storage;

namespace Mossbury.Game.Tests;

/// <summary>A folder of resources for one test: the packaged ones, with files of the test's own laid over them.</summary>
public sealed class TestResources : IDisposable
{
    public TestResources(params (string Path, string Text)[] files)
    {
        Root = Directory.CreateTempSubdirectory("mossbury-resources-").FullName;
        // The packaged records and texts, but none of the pictures, art or sound: a test brings the pictures it needs.
        foreach (var file in Directory.EnumerateFiles(ResourceStore.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(ResourceStore.DefaultRoot, file);
            if (!LeftOut.Any(prefix => relative.StartsWith(prefix, StringComparison.Ordinal)))
            {
                Write(relative, File.ReadAllBytes(file));
            }
        }

        foreach (var (path, text) in files)
        {
            Write(path, System.Text.Encoding.UTF8.GetBytes(text));
        }
    }

    private static readonly string[] LeftOut = ["Chapters", "Complete", "Audio", "Sprites", "Video", "registry.json"];

    public string Root { get; }

    /// <summary>A fixture file of the test project, by its path under Fixtures/.</summary>
    public static string Fixture(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", path));

    public void Write(string path, byte[] bytes)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
