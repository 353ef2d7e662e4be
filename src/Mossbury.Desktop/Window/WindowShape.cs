namespace Mossbury.Desktop.Window;

/// <summary>Window sizes, in the display's points: the first size, and the size after the screen turns.</summary>
public static class WindowShape
{
    /// <summary>The share of the display's usable height the first window takes.</summary>
    public const double ShareOfDisplay = 0.9;

    /// <summary>The first window is a phone held upright: 9:16.</summary>
    public const double FirstAspect = 9.0 / 16;

    public const int MinimumSide = 240;

    /// <summary>The largest 9:16 window that fits well inside the usable part of the display.</summary>
    public static (int Width, int Height) First(int usableWidth, int usableHeight)
    {
        var height = usableHeight * ShareOfDisplay;
        var width = height * FirstAspect;
        if (width > usableWidth * ShareOfDisplay)
        {
            width = usableWidth * ShareOfDisplay;
            height = width / FirstAspect;
        }

        return (Math.Max(MinimumSide, (int)Math.Round(width)), Math.Max(MinimumSide, (int)Math.Round(height)));
    }

    /// <summary>The window's sides swapped for the wanted orientation, shrunk as need be to fit the display.</summary>
    public static (int Width, int Height) Turned(int width, int height, bool landscape, int usableWidth, int usableHeight)
    {
        if (width == height || width > height == landscape)
        {
            return (width, height);
        }

        (width, height) = (height, width);
        var shrink = Math.Min(1.0, Math.Min(usableWidth / (double)width, usableHeight / (double)height));
        return ((int)Math.Round(width * shrink), (int)Math.Round(height * shrink));
    }

    /// <summary>Moves a window of the new size so that it keeps its centre, yet stays inside the usable area.</summary>
    public static (int X, int Y) KeepCentre(PixelRect old, int width, int height, PixelRect usable)
    {
        var x = old.X + (old.Width - width) / 2;
        var y = old.Y + (old.Height - height) / 2;
        x = Math.Clamp(x, usable.X, Math.Max(usable.X, usable.Right - width));
        y = Math.Clamp(y, usable.Y, Math.Max(usable.Y, usable.Bottom - height));
        return (x, y);
    }
}
