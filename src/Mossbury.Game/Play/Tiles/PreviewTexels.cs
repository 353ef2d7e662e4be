using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Tiles;

/// <summary>Draws a picture's previews, one texel per cell, each in one bulk write.</summary>
internal static class PreviewTexels
{
    private static readonly Color32 ClearWhite = new(255, 255, 255, 0);

    /// <summary>Each cell as the grey of its colour's luminance, lightened half way to white; no colour is clear.</summary>
    public static Texture Grayscale(PixelMapData picture) => Draw(picture, (x, y) =>
    {
        var number = picture.GetColorNumber(x, y);
        if (number == Grid.None)
        {
            return ClearWhite;
        }

        var c = picture.ColorInfos[number].Color;
        var luminance = (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
        var pale = luminance + (1 - TilePreviews.GrayscaleAlpha) * (1 - luminance);
        var grey = (byte)Math.Clamp(MathF.Round(pale * 255f), 0, 255);
        return new Color32(grey, grey, grey, 255);
    });

    /// <summary>Rightly painted cells in their colour, wrongly painted ones faint in the colour given, the rest clear.</summary>
    public static Texture Painting(PixelMapData picture) => Draw(picture, (x, y) =>
    {
        if (!picture.HasProgress)
        {
            return default;
        }

        var number = picture.GetColorNumber(x, y);
        var painted = picture.GetProgress(x, y);
        if (number == Grid.None || painted == Grid.None || !picture.ColorInfos.TryGetValue(painted, out var info))
        {
            return default;
        }

        var alpha = (byte)Math.Clamp(MathF.Round(TilePreviews.IncorrectAlpha * 255f), 0, 255);
        return painted == number ? info.Color : info.Color with { A = alpha };
    });

    /// <summary>Every cell in its own colour, whatever has been painted; cells without colour are clear.</summary>
    public static Texture FullColour(PixelMapData picture) => Draw(picture, (x, y) =>
        picture.GetColorNumber(x, y) is var number and not Grid.None && picture.ColorInfos.TryGetValue(number, out var info) ? info.Color : default);

    private static Texture Draw(PixelMapData picture, Func<int, int, Color32> texel)
    {
        var texture = new Texture(Math.Max(1, picture.Width), Math.Max(1, picture.Height)) { Filter = FilterMode.Point, Name = picture.Id ?? "" };
        var texels = new Color32[texture.Width * texture.Height];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                texels[y * texture.Width + x] = texel(x, y);
            }
        }

        texture.SetPixels(texels);
        texture.Apply();
        return texture;
    }
}
