using Mossbury.Authoring.Drawings;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Tools;
using SkiaSharp;

namespace Mossbury.Authoring.Baking;

/// <summary>Between drawings and the conversion tools: a drawing's cells as the tools' pixels, and pixels as images.</summary>
public static class CellPictures
{
    /// <summary>The cells as pixels, bottom row first, as the conversion tools read them.</summary>
    public static Color[] BottomUp(CellImage cells)
    {
        var pixels = new Color[cells.Width * cells.Height];
        for (var y = 0; y < cells.Height; y++)
        {
            for (var x = 0; x < cells.Width; x++)
            {
                var cell = cells[x, cells.Height - 1 - y];
                pixels[y * cells.Width + x] = new Color32(cell.Red, cell.Green, cell.Blue, cell.Alpha).ToColor();
            }
        }

        return pixels;
    }

    /// <summary>
    /// The colour clusters of a drawing sampled one pixel per cell with a threshold of 0, so that the palette is exactly
    /// the colours drawn, and every transparent cell is blank.
    /// </summary>
    public static List<PaletteItem> Clusters(CellImage cells, out bool firstItemIsBlank)
    {
        using var texture = new Texture(cells.Width, cells.Height);
        return TextureUtilities.Pixelize(
            BottomUp(cells), cells.Width, cells.Height, texture, cells.Width, cells.Height, TextureUtilities.ScaleType.CenterPixel, 0f, out firstItemIsBlank);
    }

    /// <summary>The image enlarged without smoothing, as PNG bytes.</summary>
    public static byte[] EnlargedPng(SKBitmap cells, int scale)
    {
        using var large = new SKBitmap(new SKImageInfo(cells.Width * scale, cells.Height * scale, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(large))
        {
            canvas.Clear(SKColors.Transparent);
            using var image = SKImage.FromBitmap(cells);
            canvas.DrawImage(image, SKRect.Create(large.Width, large.Height), new SKSamplingOptions(SKFilterMode.Nearest));
        }

        using var png = large.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
