using System.Numerics;
using Mossbury.Engine.Drawing;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A shadow over a page: deepest along a line through <see cref="From"/>, fading out towards <see cref="To"/>, and
/// nothing outside that band or the element's rectangle, so it needs no mask to stay on its page. Only the band is
/// filled, which keeps a turning page's shadows cheap to draw.
/// </summary>
internal sealed class PageShade : Graphic, IDisposable
{
    private readonly SKPathBuilder band = new();
    private static readonly float[] Stops = [0f, 0.45f, 1f];
    private static readonly float[] Falloff = [1f, 0.35f, 0f];
    private readonly SKColor[] colors = new SKColor[3];

    public PageShade() => PointerTarget = false;

    /// <summary>A point of the deepest line, in the element's own space.</summary>
    public Vector2 From { get; set; }

    /// <summary>Where the shadow has faded out, in the element's own space.</summary>
    public Vector2 To { get; set; }

    internal override void Draw(DrawContext context)
    {
        var size = context.Size;
        if (size.X <= 0 || size.Y <= 0 || DrawColor.A <= 0 || From == To)
        {
            return;
        }

        var from = ToBox(From);
        var to = ToBox(To);
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = context.Tint(DrawColor.WithAlpha(DrawColor.A * Falloff[i]));
        }

        // The band from the deepest line to the faded one, long enough to cross the whole rectangle.
        var across = Vector2.Normalize(new Vector2(-(to.Y - from.Y), to.X - from.X)) * size.Length();
        band.Reset();
        band.MoveTo(from.X + across.X, from.Y + across.Y);
        band.LineTo(from.X - across.X, from.Y - across.Y);
        band.LineTo(to.X - across.X, to.Y - across.Y);
        band.LineTo(to.X + across.X, to.Y + across.Y);
        band.Close();

        using var shader = SKShader.CreateLinearGradient(new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), colors, Stops, SKShaderTileMode.Clamp);
        var canvas = context.Canvas;
        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y));
        var paint = context.Fill(Color.White);
        paint.Shader = shader;
        using (var path = band.Snapshot())
        {
            canvas.DrawPath(path, paint);
        }

        paint.Shader = null;
    }

    public void Dispose() => band.Dispose();

    protected internal override void OnDestroyed() => Dispose();
}
