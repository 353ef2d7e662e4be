using Mossbury.Desktop.Window;
using SkiaSharp;

namespace Mossbury.Desktop.Rendering;

/// <summary>The bands of a window that lie outside the game's screen.</summary>
public static class Bars
{
    /// <summary>Near black, like the edge of a phone's screen.</summary>
    public static readonly SKColor Colour = new(12, 12, 14);

    /// <summary>Up to four rectangles covering the window minus the area; empty ones are left out.</summary>
    public static int Around(PixelRect area, int width, int height, Span<PixelRect> into)
    {
        var count = 0;
        ReadOnlySpan<PixelRect> candidates =
        [
            new(0, 0, width, area.Y),
            new(0, area.Bottom, width, height - area.Bottom),
            new(0, area.Y, area.X, area.Height),
            new(area.Right, area.Y, width - area.Right, area.Height),
        ];
        foreach (var bar in candidates)
        {
            if (bar.Width > 0 && bar.Height > 0)
            {
                into[count++] = bar;
            }
        }

        return count;
    }
}
