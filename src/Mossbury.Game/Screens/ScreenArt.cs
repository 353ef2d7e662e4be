using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.UI;

namespace Mossbury.Game.Screens;

/// <summary>
/// The screens' drawn pictures by sprite name (home map, skies, houses, backdrops, the book, the cut-scenes). A
/// picture not drawn yet stands in as a flat sprite of its colour, so that every screen shows and animates as it
/// will once the drawing lands.
/// </summary>
public static class ScreenArt
{
    private static readonly RunLocal<Dictionary<Color, Sprite>> Plain = new(() => []);

    /// <summary>The sprite of that name under "Sprites/", or one of the colour given where it is not drawn yet.</summary>
    public static Sprite Picture(string name, Color standIn) => SpriteLibrary.Find(name) ?? PlainSprite(standIn);

    /// <summary>Whether the drawing of that name exists.</summary>
    public static bool IsDrawn(string name) => SpriteLibrary.Find(name) is not null;

    /// <summary>A one-texel sprite of a colour, shared within the run.</summary>
    public static Sprite PlainSprite(Color color)
    {
        var cache = Plain.Value;
        if (!cache.TryGetValue(color, out var sprite))
        {
            var texture = new Texture(1, 1) { Name = "plain" };
            texture.SetPixel(0, 0, color);
            texture.Apply();
            sprite = Sprite.Whole(texture);
            cache[color] = sprite;
        }

        return sprite;
    }
}
