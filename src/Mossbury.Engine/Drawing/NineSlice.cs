using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>One piece of a sliced sprite: where it comes from in the texture's image and where it goes in the box.</summary>
internal readonly record struct SliceQuad(SKRect Source, SKRect Target);

/// <summary>
/// Cuts a sprite with borders into nine pieces that stretch only in their middles: corners keep their size, edges
/// stretch along one axis, the centre along both. Borders shrink in proportion when the box is too small for them.
/// </summary>
internal static class NineSlice
{
    public const int MaxQuads = 9;

    /// <summary>Fills <paramref name="quads"/> for a box of <paramref name="size"/> (y down) and returns how many.</summary>
    public static int Cut(Sprite sprite, Vector2 size, bool fillCenter, Span<SliceQuad> quads)
    {
        var source = sprite.Source;
        var border = sprite.Border;
        // Texel borders: left, bottom, right, top.
        Span<float> sx = [source.Left, source.Left + border.X, source.Right - border.Z, source.Right];
        Span<float> sy = [source.Top, source.Top + border.W, source.Bottom - border.Y, source.Bottom];

        var left = border.X / sprite.PixelsPerUnit;
        var right = border.Z / sprite.PixelsPerUnit;
        var top = border.W / sprite.PixelsPerUnit;
        var bottom = border.Y / sprite.PixelsPerUnit;
        var shrinkX = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        var shrinkY = top + bottom > size.Y && top + bottom > 0 ? size.Y / (top + bottom) : 1f;
        Span<float> tx = [0, left * shrinkX, size.X - right * shrinkX, size.X];
        Span<float> ty = [0, top * shrinkY, size.Y - bottom * shrinkY, size.Y];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1)
                {
                    continue;
                }

                if (sx[column + 1] - sx[column] <= 0 || sy[row + 1] - sy[row] <= 0 || tx[column + 1] - tx[column] <= 0 || ty[row + 1] - ty[row] <= 0)
                {
                    continue;
                }

                quads[count++] = new SliceQuad(
                    new SKRect(sx[column], sy[row], sx[column + 1], sy[row + 1]),
                    new SKRect(tx[column], ty[row], tx[column + 1], ty[row + 1]));
            }
        }

        return count;
    }

    /// <summary>The point of the sprite's region (0..1 from its bottom-left) that a box point (y down) shows.</summary>
    public static Vector2 RegionPoint(Sprite sprite, Vector2 size, Vector2 box)
    {
        var border = sprite.Border;
        var u = Axis(box.X, size.X, border.X, border.Z, sprite.Region.Width, sprite.PixelsPerUnit);
        // Down the box is up the region: measure from the bottom.
        var v = Axis(size.Y - box.Y, size.Y, border.Y, border.W, sprite.Region.Height, sprite.PixelsPerUnit);
        return new Vector2(u, v);
    }

    private static float Axis(float at, float length, float lowTexels, float highTexels, float texels, float ppu)
    {
        var low = lowTexels / ppu;
        var high = highTexels / ppu;
        var shrink = low + high > length && low + high > 0 ? length / (low + high) : 1f;
        low *= shrink;
        high *= shrink;
        float texel;
        if (at < low)
        {
            texel = at / low * lowTexels;
        }
        else if (at > length - high)
        {
            texel = texels - (length - at) / high * highTexels;
        }
        else
        {
            var middle = length - low - high;
            var t = middle > 0 ? (at - low) / middle : 0f;
            texel = lowTexels + t * (texels - lowTexels - highTexels);
        }

        return texels > 0 ? texel / texels : 0f;
    }
}
