using Mossbury.Engine.Drawing;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Board;

/// <summary>An interface sprite from the packaged pixel art: one texel per cell, four units to a cell.</summary>
public static class SpriteFile
{
    private const float UnitsPerTexel = 4f;

    /// <summary>The sprite "Sprites/{name}.png", or null while the game has none of that name.</summary>
    public static Sprite? Load(string name)
    {
        var path = $"Sprites/{name}.png";
        var resources = GameStorage.Current.Resources;
        if (!resources.Exists(path) || Texture.Load(resources.LoadBytes(path)) is not { } texture)
        {
            return null;
        }

        texture.Name = name;
        return Sprite.Whole(texture) with { PixelsPerUnit = 1f / UnitsPerTexel };
    }
}
