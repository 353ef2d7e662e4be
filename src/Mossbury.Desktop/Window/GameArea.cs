namespace Mossbury.Desktop.Window;

/// <summary>
/// The part of the window that is the game's screen. Any window shape within the ranges a phone or tablet has is
/// used whole; beyond them the game keeps the nearest shape in the middle and the rest becomes bars.
/// </summary>
public static class GameArea
{
    /// <summary>Width over height of the tallest portrait screen the game lays out for (9:21).</summary>
    public const double TallestPortrait = 9.0 / 21;

    /// <summary>The squarest portrait screen (3:4).</summary>
    public const double SquarestPortrait = 3.0 / 4;

    /// <summary>The squarest landscape screen (4:3).</summary>
    public const double SquarestLandscape = 4.0 / 3;

    /// <summary>The widest landscape screen (21:9).</summary>
    public const double WidestLandscape = 21.0 / 9;

    /// <param name="landscape">The screen's orientation; it decides which range of shapes applies.</param>
    public static PixelRect Fit(int width, int height, bool landscape)
    {
        if (width <= 0 || height <= 0)
        {
            return new PixelRect(0, 0, Math.Max(width, 0), Math.Max(height, 0));
        }

        var (narrowest, widest) = landscape ? (SquarestLandscape, WidestLandscape) : (TallestPortrait, SquarestPortrait);
        var aspect = width / (double)height;
        var (w, h) = (width, height);
        if (aspect > widest)
        {
            w = Math.Max(1, (int)Math.Round(height * widest));
        }
        else if (aspect < narrowest)
        {
            h = Math.Max(1, (int)Math.Round(width / narrowest));
        }

        return new PixelRect((width - w) / 2, (height - h) / 2, w, h);
    }
}
