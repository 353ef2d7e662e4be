using System.Text;
using Mossbury.Authoring.Art;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Authoring.Baking;

/// <summary>
/// Where baked files go under resources/, and writing them: each one atomically under a temporary name of its own,
/// so that bakes running at once never leave a torn file, and only when its content changed.
/// </summary>
public sealed class BakeOutput(string resourcesRoot)
{
    public const string CompleteFolder = "Complete";
    public const string CompleteExtension = ".txt";
    public const string PictureExtension = ".json";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Root { get; } = resourcesRoot;

    public string PicturePath(int chapter, string name) =>
        Path.Combine(Root, PictureNames.ChapterFolder(chapter - 1), name + PictureExtension);

    public string CompletePath(string name) => Path.Combine(Root, CompleteFolder, name + CompleteExtension);

    public string RegistryPath => Path.Combine(Root, PictureRegistry.ResourcePath + PictureExtension);

    /// <returns>How many files changed.</returns>
    public int Write(BakedDrawing baked)
    {
        var changed = baked.Pictures.Count(picture => Write(PicturePath(baked.Drawing.Chapter, picture.Name), Utf8.GetBytes(picture.Picture.ToJson() + "\n")));
        return changed + (Write(CompletePath(baked.CompleteName), baked.CompleteImage) ? 1 : 0);
    }

    public bool WriteRegistry(ArtPictures art) => Write(RegistryPath, Utf8.GetBytes(art.Registry().ToJson() + "\n"));

    /// <summary>Deletes the baked files that no drawing makes any more.</summary>
    /// <returns>The files deleted.</returns>
    public List<string> RemoveOrphans(ArtPictures art)
    {
        var pictures = art.Drawings.SelectMany(drawing => drawing.Outputs.Select(name => PicturePath(drawing.Chapter, name))).ToHashSet();
        var images = art.Drawings.Select(drawing => CompletePath(FormattableString.Invariant($"{drawing.Chapter}-{drawing.Number}"))).ToHashSet();
        var chapters = Path.Combine(Root, "Chapters");
        var orphans = (Directory.Exists(chapters) ? Directory.EnumerateFiles(chapters, "*" + PictureExtension, SearchOption.AllDirectories) : [])
            .Where(file => !pictures.Contains(file))
            .Concat(Directory.Exists(Path.Combine(Root, CompleteFolder))
                ? Directory.EnumerateFiles(Path.Combine(Root, CompleteFolder), "*" + CompleteExtension).Where(file => !images.Contains(file))
                : [])
            .Order(StringComparer.Ordinal)
            .ToList();
        orphans.ForEach(File.Delete);
        return orphans;
    }

    private static bool Write(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        AtomicFile.WriteAllBytes(path, bytes, uniqueTemporary: true);
        return true;
    }
}
