/*
 * Gives one authoring test a temporary folder of its own and deletes it afterwards. The
 * constructor copies the fixture art and two packaged records there, then enters a run scope that
 * lasts until Dispose. Bake runs the command on those folders, and Picture builds the path of a
 * chapter's JSON file under Resources.
 */
using Mossbury.Engine;
using Mossbury.Engine.Storage;

namespace Mossbury.Authoring.Tests;

/// <summary>A copy of the fixture art and an empty resources folder holding the packaged records, for one test.</summary>
public sealed class Workspace : IDisposable
{
    private readonly Run.Scope scope;

    public Workspace()
    {
        Root = Directory.CreateTempSubdirectory("mossbury-authoring-").FullName;
        Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "art"), Path.Combine(Root, "art"));
        Directory.CreateDirectory(Resources);
        foreach (var record in new[] { "game.json", "progress.json" })
        {
            File.Copy(Path.Combine(ResourceStore.DefaultRoot, record), Path.Combine(Resources, record));
        }

        scope = new Run().Enter();
        Log.Enabled = false;
    }

    public string Root { get; }

    public string Art => Path.Combine(Root, "art", "pictures");

    public string Resources => Path.Combine(Root, "resources");

    public string Picture(int chapter, string name) => Path.Combine(Resources, "Chapters", $"Chapter_{chapter}", name + ".json");

    public int Bake(params string[] only) => Authoring.Commands.BakeCommand.Run(Art, Resources, only);

    public void Dispose()
    {
        // The scope is left first, and only then is the folder deleted.
        scope.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so each file's parent is made first; making one
            // that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
