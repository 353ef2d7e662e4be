/*
 * Draws a labelled or unlabelled grid of bitmaps that hold one pixel per cell. Draw fixes the
 * columns, rows and sheet size first, then places each image by its index, left to right and top
 * to bottom. The sheet is returned undisposed, so the caller owns it.
 */
using SkiaSharp;

namespace Mossbury.Authoring.Sheets;

/// <summary>Lays cell images side by side, enlarged without smoothing, on warm paper.</summary>
public static class ContactSheet
{
    private static readonly SKColor Paper = SKColor.Parse("#fbf5ea");
    private static readonly SKColor Ink = SKColor.Parse("#4a3550");
    private const int Margin = 24;
    private const int LabelHeight = 28;

    /// <param name="tile">Pixels a side of the square each image is fitted into, at a whole number of pixels per cell.</param>
    public static SKBitmap Draw(IReadOnlyList<(string Label, SKBitmap Cells)> images, int columns, int tile, bool labels)
    {
        // At least one column remains even with no images, which keeps the divisions below valid;
        // the rows round up, so 7 images in 3 columns take 3 rows.
        columns = Math.Max(1, Math.Min(columns, images.Count));
        var rows = (images.Count + columns - 1) / columns;
        var labelSpace = labels ? LabelHeight : 0;
        var sheet = new SKBitmap(Margin + columns * (tile + Margin), Margin + rows * (tile + labelSpace + Margin));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        using var typeface = SKTypeface.FromFamilyName("Noto Sans CJK JP") ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var board = new SKPaint { Color = SKColors.White };

        for (var i = 0; i < images.Count; i++)
        {
            var (label, cells) = images[i];
            var left = Margin + i % columns * (tile + Margin);
            var top = Margin + i / columns * (tile + labelSpace + Margin);
            // Whole-number division keeps cells equally large: a 32 by 20 image in a 100 pixel
            // tile gets scale 3, so it measures 96 by 60 and sits 2 and 20 pixels in. The scale
            // stays at least 1.
            var scale = Math.Max(1, tile / Math.Max(cells.Width, cells.Height));
            var width = cells.Width * scale;
            var height = cells.Height * scale;
            var destination = SKRect.Create(left + (tile - width) / 2f, top + (tile - height) / 2f, width, height);
            // The white board shows through wherever the image is transparent.
            canvas.DrawRect(destination, board);
            using var image = SKImage.FromBitmap(cells);
            canvas.DrawImage(image, destination, new SKSamplingOptions(SKFilterMode.Nearest));
            if (labels)
            {
                canvas.DrawText(label, left + tile / 2f, top + tile + 20, SKTextAlign.Center, font, ink);
            }
        }

        return sheet;
    }
}
