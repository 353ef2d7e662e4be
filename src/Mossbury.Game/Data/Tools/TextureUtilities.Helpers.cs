using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Data.Tools;

// Small texture helpers for preparing artwork, and the one the screens use to keep an image's shape.
public static partial class TextureUtilities
{
    private const float WhiteTolerance = 0.001f;

    /// <summary>Scales the placement so the image keeps its aspect: the longer side is 1.</summary>
    public static Vector2 ScaleForTexture(Texture texture, LayoutRect transform)
    {
        transform.Scale = texture.Height < texture.Width
            ? new Vector2(1f, texture.Height / (float)texture.Width)
            : new Vector2(texture.Width / (float)texture.Height, 1f);
        return transform.Scale;
    }

    /// <summary>A new texture of just the box around the pixels that are not fully transparent.</summary>
    /// <exception cref="ArgumentException">Every pixel is transparent, so there is no box.</exception>
    public static Texture TrimAlpha(Texture texture)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A != 0)
                {
                    (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                }
            }
        }

        if (maxX < 0)
        {
            throw new ArgumentException("Every pixel of the image is transparent; there is nothing to trim to.", nameof(texture));
        }

        var trimmed = new Texture(maxX - minX + 1, maxY - minY + 1) { Filter = FilterMode.Point };
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                trimmed.SetPixel(x - minX, y - minY, texture.GetPixel(x, y));
            }
        }

        trimmed.Apply();
        return trimmed;
    }

    /// <summary>A copy in which white pixels are transparent. Its pixels are set but not applied.</summary>
    public static Texture RemoveWhiteColor(Texture texture)
    {
        var result = new Texture(texture.Width, texture.Height) { Filter = texture.Filter };
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = texture.GetPixel(x, y);
                var color = pixel.ToColor();
                var white = 1f - color.R < WhiteTolerance && 1f - color.G < WhiteTolerance && 1f - color.B < WhiteTolerance;
                result.SetPixel(x, y, white ? pixel with { A = 0 } : pixel);
            }
        }

        return result;
    }

    /// <summary>A new texture of one colour.</summary>
    public static Texture CreateTexture(int width, int height, Color color)
    {
        var texture = new Texture(width, height) { Filter = FilterMode.Point };
        texture.Fill(color.ToColor32());
        texture.Apply();
        return texture;
    }

    /// <summary>The MD5 of the texture's PNG encoding, in hex.</summary>
    /// <param name="paddingChar">The digit 0 to 9 that pads each byte and the whole digest on the left.</param>
    public static string TextureHash(Texture texture, int paddingChar) => Md5Text.Of(texture.EncodeToPng(), paddingChar);
}
