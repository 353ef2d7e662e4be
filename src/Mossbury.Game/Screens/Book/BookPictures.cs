using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Screens.Book;

/// <summary>A finished story picture as the book shows it: every cell in its colour, one texel a cell, cells without colour clear.</summary>
public static class BookPictures
{
    public static Texture AllColour(PixelMapData picture)
    {
        if (picture.ColorInfos.Count == 0)
        {
            picture.ParseInfo();
        }

        var width = Math.Max(1, picture.Width);
        var height = Math.Max(1, picture.Height);
        var texture = new Texture(width, height) { Filter = FilterMode.Point, Name = picture.Id ?? "story" };
        var map = picture.Map ?? [];
        for (var y = 0; y < Math.Min(height, map.Length); y++)
        {
            var row = map[y] ?? [];
            for (var x = 0; x < Math.Min(width, row.Length); x++)
            {
                if (picture.ColorInfos.TryGetValue(row[x], out var info))
                {
                    texture.SetPixel(x, y, info.Color with { A = byte.MaxValue });
                }
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The picture enlarged without smoothing, as a PNG to keep or share: each cell <paramref name="cell"/> pixels a side.</summary>
    public static byte[] Png(PixelMapData picture, int cell)
    {
        using var small = AllColour(picture);
        using var large = new Texture(small.Width * cell, small.Height * cell);
        for (var y = 0; y < large.Height; y++)
        {
            var row = large.Row(y);
            for (var x = 0; x < large.Width; x++)
            {
                row[x] = small.GetPixel(x / cell, y / cell);
            }
        }

        return large.EncodeToPng();
    }
}
