using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Board;

/// <summary>The picture on the board: 35 units to a cell, the parent of the layers, the numbers and the grid.</summary>
public sealed class PictureContent : Component
{
    /// <summary>The scale the picture started at.</summary>
    public Vector3 initScale = Vector3.One;

    public LayoutRect rt => Rect;
}
