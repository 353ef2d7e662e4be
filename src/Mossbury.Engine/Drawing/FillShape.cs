using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>How a filled image reveals itself as its amount grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep about the centre, like a clock hand.</summary>
    Radial360,
}

/// <summary>Where a fill starts: a side for the straight fills, the direction of the first ray for the radial one.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>The part of a box (y down) that a fill of some amount shows, for clipping and for the pointer.</summary>
internal static class FillShape
{
    /// <summary>Clips the canvas to the filled part; false when nothing shows at all.</summary>
    public static bool Clip(SKCanvas canvas, RadialPath radial, Vector2 size, FillMethod method, FillOrigin origin, float amount, bool clockwise)
    {
        if (amount <= 0f)
        {
            return false;
        }

        if (amount >= 1f)
        {
            return true;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(origin == FillOrigin.Right
                    ? new SKRect(size.X * (1 - amount), 0, size.X, size.Y)
                    : new SKRect(0, 0, size.X * amount, size.Y));
                break;
            case FillMethod.Vertical:
                canvas.ClipRect(origin == FillOrigin.Top
                    ? new SKRect(0, 0, size.X, size.Y * amount)
                    : new SKRect(0, size.Y * (1 - amount), size.X, size.Y));
                break;
            default:
                canvas.ClipPath(radial.For(size, StartAngle(origin), (clockwise ? 360f : -360f) * amount), SKClipOperation.Intersect, antialias: true);
                break;
        }

        return true;
    }

    /// <summary>Whether a box point lies in the filled part.</summary>
    public static bool Contains(Vector2 size, Vector2 box, FillMethod method, FillOrigin origin, float amount, bool clockwise)
    {
        if (amount <= 0f)
        {
            return false;
        }

        if (amount >= 1f)
        {
            return true;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == FillOrigin.Right ? box.X >= size.X * (1 - amount) : box.X <= size.X * amount;
            case FillMethod.Vertical:
                return origin == FillOrigin.Top ? box.Y <= size.Y * amount : box.Y >= size.Y * (1 - amount);
            default:
                var offset = box - size / 2;
                // Angles grow clockwise on the screen, since the box's y points down.
                var angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
                var swept = clockwise ? angle - StartAngle(origin) : StartAngle(origin) - angle;
                swept = ((swept % 360f) + 360f) % 360f;
                return swept <= 360f * amount;
        }
    }

    internal static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };
}

/// <summary>The pie of a radial fill, rebuilt only when its size or sweep changes.</summary>
internal sealed class RadialPath : IDisposable
{
    private readonly SKPathBuilder builder = new();
    private SKPath? path;
    private (Vector2 Size, float Start, float Sweep) made;

    public SKPath For(Vector2 size, float start, float sweep)
    {
        if (path is not null && made == (size, start, sweep))
        {
            return path;
        }

        var centre = size / 2;
        var radius = centre.Length() + 1;
        builder.Reset();
        builder.MoveTo(centre.X, centre.Y);
        builder.ArcTo(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep, false);
        builder.Close();
        path?.Dispose();
        path = builder.Snapshot();
        made = (size, start, sweep);
        return path;
    }

    public void Dispose()
    {
        path?.Dispose();
        builder.Dispose();
    }
}
