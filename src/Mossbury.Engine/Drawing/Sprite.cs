namespace Mossbury.Engine.Drawing;

/// <summary>
/// A region of a texture, with the widths of its unstretched edges for nine-slice drawing, in texels
/// (left, bottom, right, top).
/// </summary>
public sealed record Sprite(Texture Texture, Rect Region, System.Numerics.Vector4 Border = default)
{
    public string Name { get; init; } = Texture.Name;

    /// <summary>Texels per interface unit; pixel art at four units to a cell uses 0.25.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public static Sprite Whole(Texture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height));

    public float Width => Region.Width;

    public float Height => Region.Height;

    public bool HasBorder => Border != default;
}
