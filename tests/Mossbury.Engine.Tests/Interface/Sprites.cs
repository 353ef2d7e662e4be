using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Tests.Interface;

/// <summary>Small sprites drawn from rows of characters, top row first, for tests that need known texels.</summary>
internal static class Sprites
{
    public static readonly Color32 Ink = new(74, 53, 80, 255);
    public static readonly Color32 Paper = new(251, 245, 234, 255);
    public static readonly Color32 Accent = new(136, 175, 165, 255);
    public static readonly Color32 None = new(0, 0, 0, 0);

    /// <summary>'#' ink, '.' paper, 'o' accent, ' ' transparent.</summary>
    public static Texture Grid(params string[] rows)
    {
        var texture = new Texture(rows[0].Length, rows.Length);
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length - 1 - row;
            for (var x = 0; x < rows[row].Length; x++)
            {
                texture.SetPixel(x, y, rows[row][x] switch
                {
                    '#' => Ink,
                    '.' => Paper,
                    'o' => Accent,
                    _ => None,
                });
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A 6 × 6 frame: a one-texel ink border with accent corners around paper.</summary>
    public static Texture Frame() => Grid(
        "o####o",
        "#....#",
        "#....#",
        "#....#",
        "#....#",
        "o####o");
}
