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
    /// <summary>The screens' drawings lie in this folder of the interface sprites.</summary>
    public const string Folder = "screens/";

    private static readonly RunLocal<Dictionary<Color, Sprite>> Plain = new(() => []);

    /// <summary>The drawing of that name ("home/moon"), or a sprite of the colour given where it is not drawn yet.</summary>
    public static Sprite Picture(string name, Color standIn) => Find(name) ?? PlainSprite(standIn);

    /// <summary>Whether the drawing of that name exists.</summary>
    public static bool IsDrawn(string name) => Find(name) is not null;

    /// <summary>The drawing of that name, or null.</summary>
    public static Sprite? Find(string name) => SpriteLibrary.Find(Folder + name);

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
