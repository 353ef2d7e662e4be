using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// A region of a texture, with the widths of its unstretched edges for nine-slice drawing, in texels
/// (left, bottom, right, top).
/// </summary>
public sealed record Sprite(Texture Texture, Rect Region, Vector4 Border = default)
{
    public string Name { get; init; } = Texture.Name;

    /// <summary>Texels per interface unit; pixel art at four units to a cell uses 0.25.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height));

    public float Width => Region.Width;

    public float Height => Region.Height;

    public bool HasBorder => Border != default;

    /// <summary>The sprite's size in interface units at its own resolution.</summary>
    public Vector2 NativeSize => Region.Size / PixelsPerUnit;

    /// <summary>The region in the texture's image, whose rows run top down.</summary>
    internal SKRect Source => new(Region.X, Texture.Height - Region.YMax, Region.XMax, Texture.Height - Region.Y);

    /// <summary>The alpha of the texel at a point of the region (0..1 each way from its bottom-left corner).</summary>
    internal float AlphaAt(Vector2 uv)
    {
        var x = (int)MathF.Floor(Region.X + Math.Clamp(uv.X, 0f, 1f) * Region.Width);
        var y = (int)MathF.Floor(Region.Y + Math.Clamp(uv.Y, 0f, 1f) * Region.Height);
        x = Math.Clamp(x, (int)Region.X, Math.Max((int)Region.X, (int)Region.XMax - 1));
        y = Math.Clamp(y, (int)Region.Y, Math.Max((int)Region.Y, (int)Region.YMax - 1));
        return Texture.GetPixel(x, y).A / 255f;
    }
}
