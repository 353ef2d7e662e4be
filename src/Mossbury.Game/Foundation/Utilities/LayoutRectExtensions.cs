using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static class LayoutRectExtensions
{
    public static float GetWidth(this LayoutRect trans) => trans.Rect.Width;

    public static float GetHeight(this LayoutRect trans) => trans.Rect.Height;

    /// <summary>Sets the width, growing or shrinking about the pivot.</summary>
    public static void SetWidth(this LayoutRect trans, float newSize) => SetSize(trans, new Vector2(newSize, trans.GetHeight()));

    /// <summary>Sets the height, growing or shrinking about the pivot.</summary>
    public static void SetHeight(this LayoutRect trans, float newSize) => SetSize(trans, new Vector2(trans.GetWidth(), newSize));

    private static void SetSize(LayoutRect trans, Vector2 newSize)
    {
        var delta = newSize - trans.Rect.Size;
        trans.OffsetMin -= delta * trans.Pivot;
        trans.OffsetMax += delta * (Vector2.One - trans.Pivot);
    }
}
