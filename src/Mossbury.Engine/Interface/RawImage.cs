using Mossbury.Engine.Drawing;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A texture drawn over the element's rectangle, or the part of it that <see cref="UvRect"/> selects; the board's
/// layers and the thumbnails. Point-filtered textures keep their texels square.
/// </summary>
public sealed class RawImage : Graphic, IDisposable
{
    private readonly TintFilter tint = new();

    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions of its size from the bottom-left corner.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override Rect? DrawnBounds => Rect.Rect;

    internal override void Draw(DrawContext context)
    {
        if (Texture is not { IsDisposed: false } texture || context.Size.X <= 0 || context.Size.Y <= 0)
        {
            return;
        }

        var uv = UvRect;
        var source = new SKRect(
            uv.X * texture.Width,
            (1 - uv.YMax) * texture.Height,
            uv.XMax * texture.Width,
            (1 - uv.Y) * texture.Height);
        var color = DrawColor;
        var paint = context.Picture(color.A, tint.For(color), antialias: texture.Filter != FilterMode.Point);
        context.Canvas.DrawImage(texture.Image, source, new SKRect(0, 0, context.Size.X, context.Size.Y), texture.Sampling, paint);
    }

    public void Dispose() => tint.Dispose();

    protected internal override void OnDestroyed() => Dispose();
}
