using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>What a graphic draws with: a Skia canvas already placed on its rectangle, and the alpha it inherits.</summary>
public sealed class DrawContext
{
    internal DrawContext()
    {
    }

    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>The product of the alphas of the groups above the element.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The element's rectangle size in its own units.</summary>
    public System.Numerics.Vector2 Size { get; internal set; }

    /// <summary>Screen pixels per unit of the element along each axis, for pixel-exact drawing.</summary>
    public System.Numerics.Vector2 PixelScale { get; internal set; } = System.Numerics.Vector2.One;

    /// <summary>Reused paint, so that drawing a frame allocates nothing.</summary>
    internal SKPaint Paint { get; } = new() { IsAntialias = true };

    internal SKColor Tint(Color color)
    {
        var c = color.ToColor32();
        return new SKColor(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * Alpha), 0, 255));
    }
}
