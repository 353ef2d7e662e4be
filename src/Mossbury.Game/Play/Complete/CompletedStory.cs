using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// How the completion screen reads the chosen tile: a single picture, a part of a story whose other parts are not
/// all finished, or a finished story, which shows whole. The tile of a whole story picture counts as its own story.
/// </summary>
public readonly record struct CompletedStory(StageItem Tile)
{
    /// <summary>The tile of the whole story picture, when the chosen tile belongs to a story.</summary>
    public StageItem? Main => Tile.isMainStoryItem ? Tile : Tile.MainStoryItem;

    public bool HasStory => Tile.hasStory || Tile.isMainStoryItem;

    /// <summary>Every part of the story is finished and none is being played again.</summary>
    public bool IsComplete => HasStory && Main is { } main && main.IsCompletedStory();

    /// <summary>A part of a story that is still being painted.</summary>
    public bool IsUnfinishedPart => HasStory && !IsComplete;

    /// <summary>The picture the screen shows: the whole story once finished, otherwise the tile's own.</summary>
    public PixelMapData Picture => IsComplete ? Main!.PixelMapData : Tile.PixelMapData;
}
