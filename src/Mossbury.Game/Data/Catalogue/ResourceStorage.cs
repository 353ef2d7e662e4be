using Mossbury.Engine.Drawing;
using Mossbury.Engine.Storage;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>
/// The registry of each chapter's picture files, under "Chapter_1" to "Chapter_6": the playable pictures in playing
/// order (a picture's place among them is its index) and the whole story pictures. Read once from the registry file.
/// </summary>
public sealed class ResourceStorage : Singleton<ResourceStorage>
{
    public ResourceStorage()
        : this(GameStorage.Current.Resources)
    {
    }

    public ResourceStorage(ResourceStore resources)
    {
        var registry = PictureRegistry.Read(resources);
        ChapterTextResourceDictionary = new TextResourceDictionary(
            registry.Chapters.ToDictionary(chapter => chapter.Key, chapter => (IReadOnlyList<string>)chapter.Value),
            resources);
    }

    public TextResourceDictionary ChapterTextResourceDictionary { get; }

    /// <summary>The chapters' colours.</summary>
    public Color[] StoryPopupTextColors { get; } = GameHelper.StoryPopupTextHexColors.Select(hex => ColorHelper.GetColor(hex, 1f)).ToArray();
}
