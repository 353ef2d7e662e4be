using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Play.Tiles;

/// <summary>
/// The two thumbnails of a picture tile, kept for the whole run by picture identifier: a pale greyscale preview and,
/// over it, what the player has painted. Each cached preview remembers the state of the record it was drawn from and
/// is drawn again whenever the record now holds something else, so that a tile never shows stale painting, whoever
/// changed the record (play, replay, a cloud load).
/// </summary>
public static class TilePreviews
{
    /// <summary>How far the greyscale preview is lightened: half way to white.</summary>
    public const float GrayscaleAlpha = 0.5f;

    /// <summary>The opacity of a wrongly painted cell in the painting preview.</summary>
    public const float IncorrectAlpha = 0.3f;

    private static readonly RunLocal<Caches> State = new(() => new Caches());

    /// <summary>The greyscale preview; <paramref name="rebuild"/> draws it afresh whatever the cache holds.</summary>
    public static Texture Grayscale(PixelMapData picture, bool rebuild = false) =>
        Cached(State.Value.Grayscale, picture, LookSignature(picture), rebuild, PreviewTexels.Grayscale);

    /// <summary>The painting preview, from the picture's working grid; <paramref name="rebuild"/> as above.</summary>
    public static Texture Painting(PixelMapData picture, bool rebuild = false) =>
        Cached(State.Value.Painting, picture, PaintSignature(picture), rebuild, PreviewTexels.Painting);

    /// <summary>Drops the painting preview of a picture, as a replay does for the parts of a story.</summary>
    public static void ForgetPainting(PixelMapData picture)
    {
        if (State.Value.Painting.Remove(KeyOf(picture), out var entry))
        {
            entry.Texture.Dispose();
        }
    }

    /// <summary>Whether a painting preview of the picture is cached, whatever state it shows.</summary>
    public static bool HasPainting(PixelMapData picture) => State.Value.Painting.ContainsKey(KeyOf(picture));

    /// <summary>The key a picture is cached under; one without identifier goes under the empty text.</summary>
    public static string KeyOf(PixelMapData picture) => picture.Id ?? "";

    private static Texture Cached(Dictionary<string, Entry> cache, PixelMapData picture, int signature, bool rebuild, Func<PixelMapData, Texture> draw)
    {
        var key = KeyOf(picture);
        if (!rebuild && cache.TryGetValue(key, out var entry) && entry.Signature == signature && !entry.Texture.IsDisposed)
        {
            return entry.Texture;
        }

        var texture = draw(picture);
        if (cache.TryGetValue(key, out var old) && old.Texture != texture)
        {
            old.Texture.Dispose();
        }

        cache[key] = new Entry(texture, signature);
        return texture;
    }

    /// <summary>What the greyscale preview depends on: the shape, the colour numbers and the palette.</summary>
    private static int LookSignature(PixelMapData picture)
    {
        var hash = new HashCode();
        hash.Add(picture.Width);
        hash.Add(picture.Height);
        AddPalette(ref hash, picture);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                hash.Add(picture.GetColorNumber(x, y));
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>What the painting preview depends on: the look, and every cell of the working grid.</summary>
    private static int PaintSignature(PixelMapData picture)
    {
        var hash = new HashCode();
        hash.Add(LookSignature(picture));
        hash.Add(picture.HasProgress);
        if (picture.HasProgress)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    hash.Add(picture.GetProgress(x, y));
                }
            }
        }

        return hash.ToHashCode();
    }

    private static void AddPalette(ref HashCode hash, PixelMapData picture)
    {
        foreach (var (number, info) in picture.ColorInfos.OrderBy(pair => pair.Key))
        {
            hash.Add(number);
            hash.Add(info.Color);
        }
    }

    private sealed record Entry(Texture Texture, int Signature);

    private sealed class Caches
    {
        public Dictionary<string, Entry> Grayscale { get; } = [];

        public Dictionary<string, Entry> Painting { get; } = [];
    }
}
