using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>A rectangle with rounded corners, solid or as a frame of some width, in a box with y down.</summary>
internal readonly record struct RoundedShape(Vector2 Size, float Radius, float Border)
{
    public bool IsFrame => Border > 0f && Border * 2 < MathF.Min(Size.X, Size.Y);

    private float OuterRadius => Math.Clamp(Radius, 0f, MathF.Min(Size.X, Size.Y) / 2);

    public void Outer(SKRoundRect into) => into.SetRect(new SKRect(0, 0, Size.X, Size.Y), OuterRadius, OuterRadius);

    public void Inner(SKRoundRect into)
    {
        var radius = MathF.Max(0f, OuterRadius - Border);
        into.SetRect(new SKRect(Border, Border, Size.X - Border, Size.Y - Border), radius, radius);
    }

    public bool Contains(Vector2 box)
    {
        if (!Inside(box, Vector2.Zero, Size, OuterRadius))
        {
            return false;
        }

        return !IsFrame || !Inside(box, new Vector2(Border), Size - new Vector2(Border), MathF.Max(0f, OuterRadius - Border));
    }

    private static bool Inside(Vector2 point, Vector2 min, Vector2 max, float radius)
    {
        if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y)
        {
            return false;
        }

        // Only the corner squares can cut a point off: measure from the nearest corner's centre.
        var corner = Vector2.Clamp(point, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.DistanceSquared(point, corner) <= radius * radius;
    }
}
