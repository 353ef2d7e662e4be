using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;

namespace Mossbury.Game.UI;

/// <summary>
/// Rounded boxes drawn on whole cells, in white so an image's colour tints them: the stand-ins for panel, button and
/// switch sprites the resources do not have, in the same pixel art as the drawn ones. Sliced, so one sprite serves
/// every size. Made once per run.
/// </summary>
internal static class ShapeSprites
{
    private static readonly Color32 White = new(255, 255, 255, 255);

    private static readonly RunLocal<Dictionary<(int Radius, bool Edge, Color32 Color), Sprite>> Cache = new(() => []);

    /// <summary>A filled box whose corners are quarter circles of <paramref name="radius"/> cells, white or in a colour.</summary>
    public static Sprite Filled(int radius, Color? color = null) => Get(radius, edge: false, color?.ToColor32() ?? White);

    /// <summary>Only the one-cell edge of that box.</summary>
    public static Sprite Edge(int radius) => Get(radius, edge: true, White);

    private static Sprite Get(int radius, bool edge, Color32 color)
    {
        var cache = Cache.Value;
        if (!cache.TryGetValue((radius, edge, color), out var sprite))
        {
            sprite = Draw(radius, edge, color);
            cache[(radius, edge, color)] = sprite;
        }

        return sprite;
    }

    private static Sprite Draw(int radius, bool edge, Color32 color)
    {
        // One stretchable cell between the corners.
        var side = 2 * radius + 1;
        var texture = new Texture(side, side) { Name = edge ? $"edge-{radius}" : $"box-{radius}", Filter = FilterMode.Point };
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var inside = Inside(x, y, side, radius);
                var onEdge = inside && (!Inside(x - 1, y, side, radius) || !Inside(x + 1, y, side, radius)
                    || !Inside(x, y - 1, side, radius) || !Inside(x, y + 1, side, radius));
                if (edge ? onEdge : inside)
                {
                    texture.SetPixel(x, y, color);
                }
            }
        }

        texture.Apply();
        return new Sprite(texture, new Rect(0, 0, side, side), new Vector4(radius)) { PixelsPerUnit = SpriteLibrary.PixelsPerUnit };
    }

    /// <summary>Whether the centre of a cell lies inside the rounded box.</summary>
    private static bool Inside(int x, int y, int side, int radius)
    {
        if (x < 0 || y < 0 || x >= side || y >= side)
        {
            return false;
        }

        var cx = Math.Clamp(x + 0.5f, radius, side - radius);
        var cy = Math.Clamp(y + 0.5f, radius, side - radius);
        var dx = x + 0.5f - cx;
        var dy = y + 0.5f - cy;
        return dx * dx + dy * dy <= radius * radius;
    }
}
