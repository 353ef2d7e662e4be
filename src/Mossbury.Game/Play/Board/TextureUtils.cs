using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The board's layers, one texel per cell: the shape of the picture, a pale preview of it, the player's painting, and
/// a highlight of the cells of each colour. Texel (x, y) is cell (x, y), counted from the bottom left as the grids are.
/// </summary>
public static class TextureUtils
{
    /// <summary>The grey of a highlighted cell; how strongly it shows is up to the layer that draws it.</summary>
    public static readonly Color32 SelectionGrey = new(178, 178, 178, 255);

    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly Color32 ClearWhite = new(255, 255, 255, 0);

    /// <summary>
    /// The board's textures in their fixed order: mask, greyscale, painting, then one highlight per colour number at
    /// index 3 + the number. The caller owns every texture in the list.
    /// </summary>
    /// <param name="selectionAlpha">Accepted for the layers' sake; the highlights are always the opaque grey.</param>
    public static List<Texture> LoadGameTextures(PixelMapData picture, float grayscaleAlpha, float selectionAlpha, float incorrectAlpha)
    {
        var textures = new List<Texture>
        {
            GenerateMask(picture),
            GenerateGrayscaleTexture(picture, grayscaleAlpha),
            GenerateColoredTexture(picture, incorrectAlpha),
        };
        textures.AddRange(GenerateSelectionOverlayTextures(picture, selectionAlpha));
        return textures;
    }

    /// <summary>White where a cell has a colour, clear where it has none.</summary>
    public static Texture GenerateMask(PixelMapData picture) =>
        Build(picture, (x, y) => picture.GetColorNumber(x, y) == Grid.None ? default : White);

    /// <summary>
    /// Each cell's colour as a grey of its luminance, pulled towards white by 1 − <paramref name="alpha"/>; a cell
    /// without colour is white and clear.
    /// </summary>
    public static Texture GenerateGrayscaleTexture(PixelMapData picture, float alpha) =>
        Build(picture, (x, y) => GrayTexel(picture, picture.GetColorNumber(x, y), alpha));

    /// <summary>
    /// The painting: a rightly painted cell in its colour, a wrongly painted one in the colour it was given at
    /// <paramref name="incorrectAlpha"/>, everything else clear. A picture without working grid is all clear.
    /// </summary>
    public static Texture GenerateColoredTexture(PixelMapData picture, float incorrectAlpha) =>
        Build(picture, (x, y) => PaintTexel(picture, x, y, incorrectAlpha));

    /// <summary>Every cell in its own colour, whatever has been painted.</summary>
    public static Texture GenerateAllColorTexture(PixelMapData picture) =>
        Build(picture, (x, y) => picture.GetColorNumber(x, y) is var c and not Grid.None ? picture.ColorInfos[c].Color : default);

    /// <summary>One highlight per colour number: the grey on that colour's cells, clear elsewhere.</summary>
    /// <param name="selectionAlpha">Has no effect: the layer that shows a highlight sets its strength.</param>
    public static List<Texture> GenerateSelectionOverlayTextures(PixelMapData picture, float selectionAlpha)
    {
        var overlays = new List<Texture>();
        for (var k = 0; k < picture.GetColorCount(); k++)
        {
            overlays.Add(NewTexture(picture));
        }

        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetColorNumber(x, y);
                for (var k = 0; k < overlays.Count; k++)
                {
                    overlays[k].SetPixel(x, y, c == k ? SelectionGrey : default);
                }
            }
        }

        foreach (var overlay in overlays)
        {
            overlay.Apply();
        }

        return overlays;
    }

    /// <summary>The scale that fits the texture's shape into a unit square with its long side 1.</summary>
    public static Vector3 ScaleForTexture(Texture texture) =>
        texture.Height < texture.Width
            ? new Vector3(1, texture.Height / (float)texture.Width, 1)
            : new Vector3(texture.Width / (float)texture.Height, 1, 1);

    /// <summary>Gives an object the scale that fits the texture's shape into a unit square.</summary>
    public static void ScaleForTexture(Texture texture, SceneObject target)
    {
        var scale = ScaleForTexture(texture);
        target.Rect.Scale = new Vector2(scale.X, scale.Y);
    }

    internal static Color32 GrayTexel(PixelMapData picture, int colorNumber, float alpha)
    {
        if (colorNumber == Grid.None)
        {
            return ClearWhite;
        }

        var c = picture.ColorInfos[colorNumber].Color;
        var luminance = (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
        var pale = luminance + (1 - alpha) * (1 - luminance);
        var grey = (byte)Math.Clamp(MathF.Round(pale * 255f), 0, 255);
        return new Color32(grey, grey, grey, 255);
    }

    internal static Color32 PaintTexel(PixelMapData picture, int x, int y, float incorrectAlpha)
    {
        if (!picture.HasProgress)
        {
            return default;
        }

        var c = picture.GetColorNumber(x, y);
        var p = picture.GetProgress(x, y);
        if (c == Grid.None || p == Grid.None || !picture.ColorInfos.TryGetValue(p, out var painted))
        {
            return default;
        }

        return p == c ? painted.Color : painted.Color with { A = AlphaByte(incorrectAlpha) };
    }

    internal static byte AlphaByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255);

    internal static Texture NewTexture(PixelMapData picture) =>
        new(Math.Max(1, picture.Width), Math.Max(1, picture.Height)) { Filter = FilterMode.Point, Name = picture.Id ?? "" };

    private static Texture Build(PixelMapData picture, Func<int, int, Color32> texel)
    {
        var texture = NewTexture(picture);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                texture.SetPixel(x, y, texel(x, y));
            }
        }

        texture.Apply();
        return texture;
    }
}
