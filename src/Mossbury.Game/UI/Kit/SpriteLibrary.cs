using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data;

namespace Mossbury.Game.UI;

/// <summary>
/// The interface sprites under "Sprites/" in the resources, by name without extension ("icons/close"). They are pixel
/// art at one texel per cell and four interface units per cell, drawn without smoothing; a JSON file beside a PNG
/// gives its nine-slice borders in cells. Each sprite is read once per run.
/// </summary>
public static class SpriteLibrary
{
    public const string Folder = "Sprites";

    /// <summary>Texels per interface unit: a cell is four units.</summary>
    public const float PixelsPerUnit = 0.25f;

    private static readonly RunLocal<Dictionary<string, Sprite?>> Cache = new(() => new Dictionary<string, Sprite?>(StringComparer.Ordinal));

    /// <summary>The sprite of that name, or null when the resources have none (or it cannot be read, which is logged once).</summary>
    public static Sprite? Find(string name)
    {
        var cache = Cache.Value;
        if (!cache.TryGetValue(name, out var sprite))
        {
            sprite = Load(name);
            cache[name] = sprite;
        }

        return sprite;
    }

    private static Sprite? Load(string name)
    {
        var resources = GameStorage.Current.Resources;
        var png = $"{Folder}/{name}.png";
        if (!resources.Exists(png))
        {
            return null;
        }

        var texture = Texture.Load(resources.LoadBytes(png));
        if (texture is null)
        {
            Log.Error($"The sprite {png} is not a picture; a plain panel stands in for it.");
            return null;
        }

        texture.Name = name;
        texture.Filter = FilterMode.Point;
        return new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), ReadBorder(name, texture)) { PixelsPerUnit = PixelsPerUnit };
    }

    private static Vector4 ReadBorder(string name, Texture texture)
    {
        var sidecar = $"{Folder}/{name}";
        if (GameStorage.Current.Resources.TryLoadText(sidecar) is not { } text)
        {
            return default;
        }

        try
        {
            var border = JsonSerializer.Deserialize(text.Text, SliceJson.Default.SliceBorder)
                ?? throw new JsonException("it holds no borders");
            if (border.Left < 0 || border.Bottom < 0 || border.Right < 0 || border.Top < 0
                || border.Left + border.Right >= texture.Width || border.Bottom + border.Top >= texture.Height)
            {
                throw new JsonException($"borders {border.Left} {border.Bottom} {border.Right} {border.Top} leave no middle in {texture.Width} × {texture.Height}");
            }

            return new Vector4(border.Left, border.Bottom, border.Right, border.Top);
        }
        catch (JsonException error)
        {
            Log.Error($"The slice borders of the sprite {name} cannot be read ({error.Message}); it is drawn stretched.");
            return default;
        }
    }

    internal sealed record SliceBorder(int Left, int Bottom, int Right, int Top);
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SpriteLibrary.SliceBorder))]
internal sealed partial class SliceJson : JsonSerializerContext;
