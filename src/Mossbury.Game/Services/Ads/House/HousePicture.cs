using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Services.Ads.House;

/// <summary>
/// A picture made ready for a house card: its finished cells, the pale greyscale it starts from, and the order in
/// which it paints itself, colour by colour, each colour from the top left.
/// </summary>
public sealed class HousePicture
{
    private const float PaleShare = 0.62f;

    private HousePicture(string? title, int chapterIdx, int width, int height, Color32[] finished, int[] colourOf)
    {
        Title = title;
        ChapterIdx = chapterIdx;
        Width = width;
        Height = height;
        Finished = finished;
        Start = finished.Select(Pale).ToArray();
        PaintOrder = Enumerable.Range(0, finished.Length)
            .Where(i => finished[i].A > 0)
            .OrderBy(i => colourOf[i])
            .ThenBy(i => (height - 1 - (i / width)) + (i % width))
            .ThenBy(i => i % width)
            .ToArray();
    }

    /// <summary>The picture's title in the player's language; null for the town's own picture.</summary>
    public string? Title { get; }

    /// <summary>The chapter the picture waits in, 0 to 5; -1 for the town's own picture.</summary>
    public int ChapterIdx { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Texels of the finished picture, bottom row first; transparent where a cell has no colour.</summary>
    public Color32[] Finished { get; }

    /// <summary>The same cells in pale grey, before any is painted.</summary>
    public Color32[] Start { get; }

    /// <summary>Indexes into the texels, in painting order; cells without colour are left out.</summary>
    public int[] PaintOrder { get; }

    /// <summary>A picture of the catalogue: its map in its palette's colours.</summary>
    /// <exception cref="InvalidDataException">The picture has no map or no palette.</exception>
    public static HousePicture FromPicture(PixelMapData picture, string? title, int chapterIdx)
    {
        var map = picture.Map is { Length: > 0 } rows && rows[0] is { Length: > 0 } ? rows : throw new InvalidDataException("the picture has no map");
        var palette = picture.Palette ?? throw new InvalidDataException("the picture has no palette");
        var width = map.Max(row => row.Length);
        var height = map.Length;
        var colours = palette.ToDictionary(entry => entry.Key, entry => ColorHelper.GetColor(entry.Value, 1f).ToColor32());
        var texels = new Color32[width * height];
        var numbers = new int[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < map[y].Length; x++)
            {
                if (colours.TryGetValue(map[y][x], out var colour))
                {
                    texels[(y * width) + x] = colour;
                    numbers[(y * width) + x] = map[y][x];
                }
            }
        }

        return texels.Any(texel => texel.A > 0)
            ? new HousePicture(title, chapterIdx, width, height, texels, numbers)
            : throw new InvalidDataException("the picture has no coloured cell");
    }

    /// <summary>A picture from a sprite's texels, as the town's own picture when the catalogue has none.</summary>
    public static HousePicture FromTexture(Texture texture, string? title)
    {
        var texels = new Color32[texture.Width * texture.Height];
        for (var y = 0; y < texture.Height; y++)
        {
            texture.Row(y).CopyTo(texels.AsSpan(y * texture.Width, texture.Width));
        }

        return new HousePicture(title, -1, texture.Width, texture.Height, texels, texels.Select(ColourKey).ToArray());
    }

    /// <summary>How many cells are painted after <paramref name="progress"/> (0 to 1) of the painting.</summary>
    public int PaintedAt(float progress) => (int)MathF.Round(PaintOrder.Length * Math.Clamp(progress, 0f, 1f));

    private static int ColourKey(Color32 c) => (c.R << 16) | (c.G << 8) | c.B;

    private static Color32 Pale(Color32 c)
    {
        if (c.A == 0)
        {
            return c;
        }

        var grey = (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
        var pale = (byte)Math.Clamp(grey + ((255 - grey) * PaleShare), 0, 255);
        return new Color32(pale, pale, pale, c.A);
    }
}
