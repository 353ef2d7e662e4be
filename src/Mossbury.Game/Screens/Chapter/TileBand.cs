using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>Where a tile lies down the chapter's list, set with the scene, and whether it was in view when the screen opened.</summary>
public sealed class TileBand : Component
{
    /// <summary>The tile's lower and upper edges in the list's space, whose top is 0 and which runs down into negative numbers.</summary>
    public float minY;
    public float maxY;
    public bool visibleInScrollRect;
}
