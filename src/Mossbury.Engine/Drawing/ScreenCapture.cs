using Mossbury.Engine.Platform;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>Draws what the screen shows now and keeps a part of it, for saving or sharing what the player sees.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// The screen's pixels inside <paramref name="area"/> (screen pixels, y up), cut to whole pixels within the screen:
    /// floor(width) × floor(height) of them. Null when nothing of the area is on the screen.
    /// </summary>
    /// <param name="only">Captures what this canvas draws alone, without the dialogs and toasts above it.</param>
    public static Texture? Capture(Rect area, Interface.Canvas? only = null)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        var left = Math.Clamp(x, 0, width);
        var bottom = Math.Clamp(y, 0, height);
        var right = Math.Clamp(x + (int)MathF.Floor(area.Width), 0, width);
        var top = Math.Clamp(y + (int)MathF.Floor(area.Height), 0, height);
        if (right <= left || top <= bottom)
        {
            return null;
        }

        using var screen = new Renderer().Capture(width, height, only);
        // The bitmap's rows run top down, the screen's y up.
        using var view = new SKBitmap();
        if (!screen.Bitmap.ExtractSubset(view, SKRectI.Create(left, height - top, right - left, top - bottom)))
        {
            return null;
        }

        var part = view.Copy();
        return Texture.Adopt(part);
    }
}
