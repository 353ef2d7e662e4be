using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;

namespace Mossbury.Game.Play.Tiles;

/// <summary>
/// The two thumbnails of a picture tile, kept for the whole run in the preview caches by picture identifier: a pale
/// greyscale preview and, over it, what the player has painted. Each cached preview is known with the state of the
/// record it was drawn from and is drawn again whenever the record now holds something else, so that a tile never
/// shows stale painting, whoever changed the record (play, replay, a cloud load).
/// </summary>
public static class TilePreviews
{
    /// <summary>How far the greyscale preview is lightened: half way to white.</summary>
    public const float GrayscaleAlpha = 0.5f;

    /// <summary>The opacity of a wrongly painted cell in the painting preview.</summary>
    public const float IncorrectAlpha = 0.3f;

    // What state of its record each cached texture shows, by the texture itself.
    private static readonly RunLocal<Dictionary<Texture, int>> Drawn = new(() => new Dictionary<Texture, int>(ReferenceEqualityComparer.Instance));

    /// <summary>The greyscale preview; <paramref name="rebuild"/> draws it afresh whatever the cache holds.</summary>
    public static Texture Grayscale(PixelMapData picture, bool rebuild = false) =>
        Cached(TextureMgr.grayScaleImages, picture, LookSignature(picture), rebuild, p => TextureMgr.GenerateGrayscaleTexture(p, GrayscaleAlpha));

    /// <summary>The painting preview, from the picture's working grid; <paramref name="rebuild"/> as above.</summary>
    public static Texture Painting(PixelMapData picture, bool rebuild = false) =>
        Cached(TextureMgr.coloredImages, picture, PaintSignature(picture), rebuild, p => TextureMgr.GenerateColoredTexture(p, IncorrectAlpha));

    /// <summary>Drops the painting preview of a picture, as a replay does for the parts of a story.</summary>
    public static void ForgetPainting(PixelMapData picture)
    {
        if (TextureMgr.coloredImages.Remove(TextureMgr.KeyOf(picture), out var texture))
        {
            Release(texture);
        }
    }

    /// <summary>Whether a painting preview of the picture is cached, whatever state it shows.</summary>
    public static bool HasPainting(PixelMapData picture) => TextureMgr.coloredImages.ContainsKey(TextureMgr.KeyOf(picture));

    private static Texture Cached(Dictionary<string, Texture> cache, PixelMapData picture, int signature, bool rebuild, Func<PixelMapData, Texture> draw)
    {
        var key = TextureMgr.KeyOf(picture);
        var drawn = Drawn.Value;
        if (!rebuild && cache.TryGetValue(key, out var cached) && !cached.IsDisposed && drawn.TryGetValue(cached, out var shows) && shows == signature)
        {
            return cached;
        }

        var texture = draw(picture);
        if (cache.TryGetValue(key, out var old))
        {
            Release(old);
        }

        cache[key] = texture;
        drawn[texture] = signature;
        return texture;
    }

    private static void Release(Texture texture)
    {
        Drawn.Value.Remove(texture);
        texture.Dispose();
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
}
