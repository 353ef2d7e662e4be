using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class Utilities
{
    /// <summary>The element on the screen, in pixels with y up: from its bottom-left corner to its top-right one.</summary>
    public static Rect GetScreenCoordinates(LayoutRect uiElement)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        uiElement.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    public static string ByteToString(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static byte[] StringToByte(string str) => Convert.FromBase64String(str);
}
