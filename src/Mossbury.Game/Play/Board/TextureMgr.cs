using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The small previews that tiles, the book and the completion screen show, and the run's caches of them by picture
/// identifier. These builders fill one texel array and write it in one go, since a chapter screen makes many at once.
/// Cached textures live for the whole run.
/// </summary>
public static class TextureMgr
{
    private static readonly RunLocal<Caches> State = new(() => new Caches());

    /// <summary>Pictures by identifier; kept for the tiles, never filled by the board.</summary>
    public static Dictionary<string, PixelMapData> pixelMapDatas => State.Value.PixelMapDatas;

    /// <summary>Greyscale previews by picture identifier.</summary>
    public static Dictionary<string, Texture> grayScaleImages => State.Value.GrayScaleImages;

    /// <summary>Painting previews by picture identifier.</summary>
    public static Dictionary<string, Texture> coloredImages => State.Value.ColoredImages;

    /// <summary>The board's list, texel for texel as <see cref="TextureUtils.LoadGameTextures"/> gives it; the board asks there.</summary>
    public static List<Texture> LoadGameTextures(PixelMapData picture, float grayscaleAlpha, float selectionAlpha, float incorrectAlpha) =>
        TextureUtils.LoadGameTextures(picture, grayscaleAlpha, selectionAlpha, incorrectAlpha);

    public static Texture GenerateMask(PixelMapData picture) => TextureUtils.GenerateMask(picture);

    public static Texture GenerateGrayscaleTexture(PixelMapData picture, float alpha) =>
        Bulk(picture, (x, y) => TextureUtils.GrayTexel(picture, picture.GetColorNumber(x, y), alpha));

    public static Texture GenerateColoredTexture(PixelMapData picture, float incorrectAlpha) =>
        Bulk(picture, (x, y) => TextureUtils.PaintTexel(picture, x, y, incorrectAlpha));

    public static Texture GenerateAllColorTexture(PixelMapData picture) => TextureUtils.GenerateAllColorTexture(picture);

    public static List<Texture> GenerateSelectionOverlayTextures(PixelMapData picture, float selectionAlpha) =>
        TextureUtils.GenerateSelectionOverlayTextures(picture, selectionAlpha);

    /// <summary>The key a picture is cached under; one without identifier goes under the empty text.</summary>
    public static string KeyOf(PixelMapData picture) => picture.Id ?? "";

    private static Texture Bulk(PixelMapData picture, Func<int, int, Color32> texel)
    {
        var texture = TextureUtils.NewTexture(picture);
        var texels = new Color32[texture.Width * texture.Height];
        Array.Fill(texels, new Color32(255, 255, 255, 255));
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

    private sealed class Caches
    {
        public Dictionary<string, PixelMapData> PixelMapDatas { get; } = [];

        public Dictionary<string, Texture> GrayScaleImages { get; } = [];

        public Dictionary<string, Texture> ColoredImages { get; } = [];
    }
}
