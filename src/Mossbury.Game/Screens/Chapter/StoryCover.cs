using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Tiles;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// The whole story picture's tile, lying over its parts: unseen and letting taps through to them until every part is
/// painted, then showing the whole picture and taking the taps itself.
/// </summary>
public sealed class StoryCover : Component
{
    public StageItemView tile = null!;
    public CanvasGroup group = null!;

    public bool IsShown => group.Alpha > 0;

    /// <summary>Shows the whole picture once its parts are painted.</summary>
    public void Sync()
    {
        var done = tile.Item.IsCompletedStory();
        group.Alpha = done ? 1 : 0;
        group.BlocksPointer = done;
    }
}
