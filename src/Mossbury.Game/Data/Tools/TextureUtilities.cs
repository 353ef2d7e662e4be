using Mossbury.Engine.Drawing;

namespace Mossbury.Game.Data.Tools;

/// <summary>
/// Turns an image into a numbered picture: it samples the image down to the picture's grid and gathers the samples
/// into colour clusters by their CIE76 distance. Everything is worked in single precision.
/// </summary>
public static partial class TextureUtilities
{
    /// <summary>Two colours closer than this (summed squared channel differences) are the same colour.</summary>
    public const float SameColorEpsilon = 1e-10f;

    // The D65 reference white.
    private const float WhiteX = 95.047f;
    private const float WhiteY = 100f;
    private const float WhiteZ = 108.883f;

    /// <summary>How a grid cell is sampled from the image.</summary>
    public enum ScaleType
    {
        /// <summary>The image pixel under the cell's centre.</summary>
        CenterPixel = 0,

        /// <summary>The mean of the fully opaque pixels the cell covers.</summary>
        BoxSampling = 1,
    }

    /// <summary>
    /// Samples <paramref name="colors"/> (row-major, row 0 the bottom row) down to the grid and gathers the samples into
    /// clusters. Transparent cells make one blank cluster, first in the list.
    /// </summary>
    /// <param name="outTexture">Receives each cell in its cluster's colour; at least as large as the grid.</param>
    public static List<PaletteItem> Pixelize(
        Color[] colors,
        int width,
        int height,
        Texture outTexture,
        int scaleToWidth,
        int scaleToHeight,
        ScaleType scaleType,
        float mergeThreshold,
        out bool firstItemIsBlank)
    {
        var palette = new List<PaletteItem>();
        PaletteItem? blank = null;
        var sx = width / (float)scaleToWidth;
        var sy = height / (float)scaleToHeight;
        for (var x = 0; x < scaleToWidth; x++)
        {
            for (var y = 0; y < scaleToHeight; y++)
            {
                var sample = scaleType switch
                {
                    ScaleType.CenterPixel => colors[(int)MathF.Floor(sy * 0.5f + sy * y) * width + (int)MathF.Floor(sx * 0.5f + sx * x)],
                    ScaleType.BoxSampling => BoxSample(colors, width, height, sx, sy, x, y),
                    _ => Color.White,
                };
                if (sample.A != 0)
                {
                    AddColorToPalette(sample with { A = 1f }, x, y, palette, mergeThreshold);
                }
                else if (blank is null)
                {
                    blank = new PaletteItem(Color.White, x, y);
                }
                else
                {
                    blank.AddCoords(x, y);
                }
            }
        }

        firstItemIsBlank = blank is not null;
        if (blank is not null)
        {
            palette.Insert(0, blank);
        }

        ApplyPaletteToTexture(outTexture, palette);
        return palette;
    }

    /// <summary>Merges the sample into the closest cluster when it is within the threshold, else starts a cluster.</summary>
    public static void AddColorToPalette(Color color, int xPixel, int yPixel, List<PaletteItem> palette, float threshold)
    {
        var closest = GetClosestPaletteItem(color, palette, out var diff);
        if (closest is not null && diff <= threshold)
        {
            closest.Merge(color, xPixel, yPixel);
        }
        else
        {
            palette.Add(new PaletteItem(color, xPixel, yPixel));
        }
    }

    /// <summary>The cluster nearest the colour; an exact match ends the search, and of equal distances the earlier wins.</summary>
    public static PaletteItem? GetClosestPaletteItem(Color color, List<PaletteItem> palette, out float diff)
    {
        PaletteItem? best = null;
        diff = float.MaxValue;
        foreach (var item in palette)
        {
            if (SameColor(item.color, color))
            {
                diff = 0;
                return item;
            }

            var distance = GetColorDiff(item.color, color);
            if (distance < diff)
            {
                diff = distance;
                best = item;
            }
        }

        return best;
    }

    /// <summary>The mean of the block's fully opaque pixels; alpha 0 when it has none.</summary>
    public static Color GetColorAverage(Color[] colors, int width, int height, int xStart, int yStart, int blockWidth, int blockHeight)
    {
        float r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = yStart; y < yStart + blockHeight; y++)
        {
            for (var x = xStart; x < xStart + blockWidth; x++)
            {
                var pixel = colors[y * width + x];
                if (pixel.A == 1f)
                {
                    r += pixel.R;
                    g += pixel.G;
                    b += pixel.B;
                    count++;
                }
            }
        }

        return count == 0 ? Color.Clear : new Color(r / count, g / count, b / count, 1f);
    }

    /// <summary>Paints every cell of every cluster in the cluster's colour, then applies the texture.</summary>
    public static void ApplyPaletteToTexture(Texture texture, List<PaletteItem> palette)
    {
        foreach (var item in palette)
        {
            for (var i = 0; i < item.xCoords.Count; i++)
            {
                texture.SetPixel(item.xCoords[i], item.yCoords[i], item.color);
            }
        }

        texture.Apply();
    }

    /// <summary>The CIE76 distance ΔE*ab of two colours.</summary>
    public static float GetColorDiff(Color color1, Color color2)
    {
        RGBToLAB(color1, out var l1, out var a1, out var b1);
        RGBToLAB(color2, out var l2, out var a2, out var b2);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>The straight distance of two colours' red, green and blue.</summary>
    public static float GetColorDiff2(Color color1, Color color2) =>
        MathF.Sqrt((color1.R - color2.R) * (color1.R - color2.R) + (color1.G - color2.G) * (color1.G - color2.G) + (color1.B - color2.B) * (color1.B - color2.B));

    public static void RGBToLAB(Color color, out float l, out float a, out float b)
    {
        RGBToXYZ(color, out var x, out var y, out var z);
        XYZToLAB(x, y, z, out l, out a, out b);
    }

    /// <summary>sRGB to CIE XYZ, scaled so that white has Y = 100; alpha is ignored.</summary>
    public static void RGBToXYZ(Color color, out float x, out float y, out float z)
    {
        var r = RGBToXYZHelper(color.R) * 100f;
        var g = RGBToXYZHelper(color.G) * 100f;
        var b = RGBToXYZHelper(color.B) * 100f;
        x = 0.412453f * r + 0.357580f * g + 0.180423f * b;
        y = 0.212671f * r + 0.715160f * g + 0.072169f * b;
        z = 0.019334f * r + 0.119193f * g + 0.950227f * b;
    }

    public static void XYZToLAB(float x, float y, float z, out float l, out float a, out float b)
    {
        var fx = XYZToLABHelper(x / WhiteX);
        var fy = XYZToLABHelper(y / WhiteY);
        var fz = XYZToLABHelper(z / WhiteZ);
        l = 116f * fy - 16f;
        a = 500f * (fx - fy);
        b = 200f * (fy - fz);
    }

    /// <summary>Undoes sRGB's gamma for one channel.</summary>
    public static float RGBToXYZHelper(float value) => value > 0.04045f ? MathF.Pow((value + 0.055f) / 1.055f, 2.4f) : value / 12.92f;

    /// <summary>The cube root of L*a*b*, with its straight piece near black.</summary>
    public static float XYZToLABHelper(float value) => value > 0.008856 ? MathF.Pow(value, 1f / 3f) : 7.787f * value + 16f / 116f;

    internal static bool SameColor(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A) < SameColorEpsilon;

    private static Color BoxSample(Color[] colors, int width, int height, float sx, float sy, int x, int y)
    {
        var left = (int)MathF.Round(sx * x);
        var bottom = (int)MathF.Round(sy * y);
        return GetColorAverage(colors, width, height, left, bottom, (int)MathF.Round(sx * (x + 1)) - left, (int)MathF.Round(sy * (y + 1)) - bottom);
    }

    /// <summary>A cluster and its distance to a colour.</summary>
    public sealed class PaletteItemDiff(PaletteItem paletteItem, float diff)
    {
        public PaletteItem paletteItem = paletteItem;
        public float diff = diff;
    }
}
