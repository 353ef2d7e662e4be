using System.Numerics;
using Mossbury.Engine.Drawing;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>How an image lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted inside it, keeping its shape).</summary>
    Simple,

    /// <summary>Nine pieces: the corners keep their size and the edges and middle stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size from the bottom-left corner.</summary>
    Tiled,

    /// <summary>Only a part shows, growing with <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>
/// A sprite (or a plain colour) drawn in the element's rectangle, tinted by its colour; optionally with rounded
/// corners, as a frame, or only partly filled. Pixel art (point-filtered textures) is drawn without smoothing.
/// </summary>
public sealed class Image : Graphic, IDisposable
{
    // A tiled sprite with tiles this small for its box falls back to stretching, to bound the work of one draw.
    private const int MaxTiles = 4096;

    private readonly TintFilter tint = new();
    private readonly UpscaledSprite upscaled = new();
    private RadialPath? radial;
    private SKRoundRect? outer;
    private SKRoundRect? inner;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Keeps a simple or filled sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle piece.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>How much of a filled image shows, from 0 to 1; values beyond are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether a radial fill sweeps clockwise on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Rounds the rectangle's corners by this many units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Above 0, only a frame this wide is drawn along the (rounded) edge; 0 draws a solid panel.</summary>
    public float BorderWidth { get; set; }

    /// <summary>
    /// Above 0, the pointer passes through texels less opaque than this, so that a round button is round to the
    /// touch. At 0 the whole rectangle takes the pointer.
    /// </summary>
    public float AlphaHitThreshold { get; set; }

    internal override Rect? DrawnBounds => Rect.Rect;

    internal override void Draw(DrawContext context)
    {
        var size = context.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var canvas = context.Canvas;
        var shape = new RoundedShape(size, CornerRadius, BorderWidth);
        var rounded = CornerRadius > 0f || BorderWidth > 0f;
        canvas.Save();
        try
        {
            if (Type == ImageType.Filled && !FillShape.Clip(canvas, radial ??= new RadialPath(), size, FillMethod, FillOrigin, FillAmount, FillClockwise))
            {
                return;
            }

            if (Sprite is null)
            {
                DrawSolid(context, shape, rounded);
                return;
            }

            if (rounded)
            {
                shape.Outer(outer ??= new SKRoundRect());
                canvas.ClipRoundRect(outer, SKClipOperation.Intersect, antialias: true);
                if (shape.IsFrame)
                {
                    shape.Inner(inner ??= new SKRoundRect());
                    canvas.ClipRoundRect(inner, SKClipOperation.Difference, antialias: true);
                }
            }

            DrawSprite(context, Sprite, size);
        }
        finally
        {
            canvas.Restore();
        }
    }

    internal override bool Hits(Vector2 local) =>
        Rect.Rect.Contains(local) && (AlphaHitThreshold <= 0f || CoverageAt(local) >= AlphaHitThreshold);

    internal override float CoverageAt(Vector2 local)
    {
        var size = Rect.Size;
        var box = ToBox(local);
        if (box.X < 0 || box.Y < 0 || box.X > size.X || box.Y > size.Y)
        {
            return 0f;
        }

        if (Type == ImageType.Filled && !FillShape.Contains(size, box, FillMethod, FillOrigin, FillAmount, FillClockwise))
        {
            return 0f;
        }

        if ((CornerRadius > 0f || BorderWidth > 0f) && !new RoundedShape(size, CornerRadius, BorderWidth).Contains(box))
        {
            return 0f;
        }

        if (Sprite is not { } sprite)
        {
            return 1f;
        }

        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                return sprite.AlphaAt(NineSlice.RegionPoint(sprite, size, box));
            case ImageType.Tiled:
                var tile = sprite.NativeSize;
                var fromBottom = new Vector2(box.X, size.Y - box.Y);
                return sprite.AlphaAt(new Vector2(Fraction(fromBottom.X / tile.X), Fraction(fromBottom.Y / tile.Y)));
            default:
                var target = ContentRect(sprite, size);
                if (!target.Contains(box.X, box.Y))
                {
                    return 0f;
                }

                return sprite.AlphaAt(new Vector2((box.X - target.Left) / target.Width, (target.Bottom - box.Y) / target.Height));
        }
    }

    /// <summary>Releases the drawing resources; the image draws again afterwards, remaking them.</summary>
    public void Dispose()
    {
        tint.Dispose();
        upscaled.Dispose();
        radial?.Dispose();
        radial = null;
        outer?.Dispose();
        outer = null;
        inner?.Dispose();
        inner = null;
    }

    protected internal override void OnDestroyed() => Dispose();

    private void DrawSolid(DrawContext context, RoundedShape shape, bool rounded)
    {
        var canvas = context.Canvas;
        var paint = context.Fill(DrawColor, antialias: rounded || Type == ImageType.Filled);
        if (!rounded)
        {
            canvas.DrawRect(0, 0, shape.Size.X, shape.Size.Y, paint);
            return;
        }

        shape.Outer(outer ??= new SKRoundRect());
        if (shape.IsFrame)
        {
            shape.Inner(inner ??= new SKRoundRect());
            canvas.DrawRoundRectDifference(outer, inner, paint);
        }
        else
        {
            // A solid panel, or a border at least half as wide as the box, which leaves no hole.
            canvas.DrawRoundRect(outer, paint);
        }
    }

    private void DrawSprite(DrawContext context, Sprite sprite, Vector2 size)
    {
        var texture = sprite.Texture;
        if (texture.IsDisposed)
        {
            return;
        }

        var canvas = context.Canvas;
        var color = DrawColor;
        var pixelArt = texture.Filter == FilterMode.Point;
        var paint = context.Picture(color.A, tint.For(color), antialias: !pixelArt);
        var sampling = texture.Sampling;
        var image = texture.Image;
        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                Span<SliceQuad> quads = stackalloc SliceQuad[NineSlice.MaxQuads];
                var count = NineSlice.Cut(sprite, size, FillCenter, quads);
                for (var i = 0; i < count; i++)
                {
                    canvas.DrawImage(image, quads[i].Source, quads[i].Target, sampling, paint);
                }

                break;
            case ImageType.Tiled:
                DrawTiles(canvas, image, sprite, size, sampling, paint);
                break;
            default:
                var target = ContentRect(sprite, size);
                if (!pixelArt || !upscaled.TryDraw(canvas, sprite, target, context.PixelScale, paint))
                {
                    canvas.DrawImage(image, sprite.Source, target, sampling, paint);
                }

                break;
        }
    }

    private static void DrawTiles(SKCanvas canvas, SKImage image, Sprite sprite, Vector2 size, SKSamplingOptions sampling, SKPaint paint)
    {
        var tile = sprite.NativeSize;
        var columns = (int)MathF.Ceiling(size.X / tile.X);
        var rows = (int)MathF.Ceiling(size.Y / tile.Y);
        if (tile.X <= 0 || tile.Y <= 0 || (long)columns * rows > MaxTiles)
        {
            canvas.DrawImage(image, sprite.Source, new SKRect(0, 0, size.X, size.Y), sampling, paint);
            return;
        }

        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y));
        for (var row = 0; row < rows; row++)
        {
            // Rows start at the bottom edge, as the world's y does.
            var bottom = size.Y - row * tile.Y;
            for (var column = 0; column < columns; column++)
            {
                var left = column * tile.X;
                canvas.DrawImage(image, sprite.Source, new SKRect(left, bottom - tile.Y, left + tile.X, bottom), sampling, paint);
            }
        }
    }

    /// <summary>Where a simple or filled sprite goes in the box: all of it, or its shape fitted and centred.</summary>
    private SKRect ContentRect(Sprite sprite, Vector2 size)
    {
        if (!PreserveAspect || sprite.Width <= 0 || sprite.Height <= 0)
        {
            return new SKRect(0, 0, size.X, size.Y);
        }

        var scale = MathF.Min(size.X / sprite.Width, size.Y / sprite.Height);
        var fitted = new Vector2(sprite.Width, sprite.Height) * scale;
        var corner = (size - fitted) / 2;
        return new SKRect(corner.X, corner.Y, corner.X + fitted.X, corner.Y + fitted.Y);
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
