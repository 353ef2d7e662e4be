using System.Numerics;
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
    public Vector2 Size { get; internal set; }

    /// <summary>Screen pixels per unit of the element along each axis, for pixel-exact drawing.</summary>
    public Vector2 PixelScale { get; internal set; } = Vector2.One;

    /// <summary>Reused paint, so that drawing a frame allocates nothing.</summary>
    internal SKPaint Paint { get; } = new() { IsAntialias = true };

    /// <summary>Composites a finished shape mask: keeps what lies under it in proportion to the shape's opacity.</summary>
    internal SKPaint MaskPaint { get; } = new() { BlendMode = SKBlendMode.DstIn };

    internal SKColor Tint(Color color)
    {
        var c = color.ToColor32();
        return new SKColor(c.R, c.G, c.B, (byte)Math.Clamp(MathF.Round(c.A * Alpha), 0, 255));
    }

    /// <summary>The shared paint, reset to fill with one colour.</summary>
    internal SKPaint Fill(Color color, bool antialias = true)
    {
        var paint = Paint;
        paint.Reset();
        paint.IsAntialias = antialias;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Tint(color);
        return paint;
    }

    /// <summary>The shared paint, reset to draw a texture at the colour's alpha through an optional tint filter.</summary>
    internal SKPaint Picture(float alpha, SKColorFilter? tint, bool antialias)
    {
        var paint = Paint;
        paint.Reset();
        paint.IsAntialias = antialias;
        paint.Color = Tint(Color.White.WithAlpha(alpha));
        paint.ColorFilter = tint;
        return paint;
    }
}
