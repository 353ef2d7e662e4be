using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The board's zoomable content, the parent of the picture. Its scale is the zoom and its position the offset of its
/// centre from the view's centre.
/// </summary>
public sealed class ScrollContent : Component
{
    /// <summary>The box the picture is fitted into at the start, in the view's units; set in the scene.</summary>
    public Vector2 size = new(576, 600);

    public LayoutRect rt => Rect;
}
