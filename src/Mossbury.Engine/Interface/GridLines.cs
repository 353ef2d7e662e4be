using Mossbury.Engine.Drawing;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>
/// The borders of a grid of equal cells over the element's rectangle: <see cref="Columns"/> + 1 vertical and
/// <see cref="Rows"/> + 1 horizontal lines. Only the lines inside the visible part are drawn, so a grid of 256 × 256
/// cells costs what the part on the screen costs. Placed without rotation, lines fall on whole screen pixels and are
/// never thinner than one, so they stay crisp at every zoom.
/// </summary>
public sealed class GridLines : Graphic
{
    public GridLines() => PointerTarget = false;

    public int Columns { get; set; }

    public int Rows { get; set; }

    /// <summary>Width of a line in the element's units; drawn at least one pixel wide.</summary>
    public float LineWidth { get; set; } = 1f;

    /// <summary>The rectangle, and the half of a line that the outer borders reach beyond it.</summary>
    internal override Rect? DrawnBounds
    {
        get
        {
            var rect = Rect.Rect;
            var reach = MathF.Max(LineWidth, 1f);
            return new Rect(rect.X - reach, rect.Y - reach, rect.Width + (2 * reach), rect.Height + (2 * reach));
        }
    }

    internal override void Draw(DrawContext context)
    {
        var size = context.Size;
        var color = DrawColor;
        if (Columns <= 0 || Rows <= 0 || size.X <= 0 || size.Y <= 0 || color.A * context.Alpha <= 0f)
        {
            return;
        }

        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            DrawUnsnapped(context, size, color);
            return;
        }

        // Work in device pixels: the box's corners there, and the part of the screen that is not clipped away.
        var left = matrix.TransX;
        var right = matrix.TransX + matrix.ScaleX * size.X;
        var top = matrix.TransY;
        var bottom = matrix.TransY + matrix.ScaleY * size.Y;
        var clip = canvas.DeviceClipBounds;
        var paint = context.Fill(color, antialias: false);
        canvas.ResetMatrix();

        var x0 = MathF.Min(left, right);
        var x1 = MathF.Max(left, right);
        var y0 = MathF.Min(top, bottom);
        var y1 = MathF.Max(top, bottom);
        var spanTop = MathF.Max(y0, clip.Top);
        var spanBottom = MathF.Min(y1, clip.Bottom);
        var spanLeft = MathF.Max(x0, clip.Left);
        var spanRight = MathF.Min(x1, clip.Right);
        if (spanTop >= spanBottom || spanLeft >= spanRight)
        {
            return;
        }

        var across = Thickness(MathF.Abs(matrix.ScaleX));
        var cellX = (x1 - x0) / Columns;
        var (first, last) = Visible(x0, cellX, Columns, clip.Left - across, clip.Right + across);
        for (var i = first; i <= last; i++)
        {
            var at = Snap(x0 + i * cellX - across / 2f);
            canvas.DrawRect(new SKRect(at, Snap(spanTop), at + across, Snap(spanBottom)), paint);
        }

        var down = Thickness(MathF.Abs(matrix.ScaleY));
        var cellY = (y1 - y0) / Rows;
        (first, last) = Visible(y0, cellY, Rows, clip.Top - down, clip.Bottom + down);
        for (var i = first; i <= last; i++)
        {
            var at = Snap(y0 + i * cellY - down / 2f);
            canvas.DrawRect(new SKRect(Snap(spanLeft), at, Snap(spanRight), at + down), paint);
        }
    }

    /// <summary>The nearest pixel edge; halves go up, so that evenly spaced lines keep even gaps.</summary>
    private static float Snap(float device) => MathF.Floor(device + 0.5f);

    /// <summary>Whole pixels a line takes at this many pixels per unit.</summary>
    private float Thickness(float pixelsPerUnit) => MathF.Max(1f, Snap(LineWidth * pixelsPerUnit));

    /// <summary>The first and last line index whose position lies between two device coordinates.</summary>
    private static (int First, int Last) Visible(float origin, float cell, int cells, float from, float to)
    {
        if (cell <= 0f)
        {
            return (0, cells);
        }

        var first = (int)Math.Clamp(MathF.Floor((from - origin) / cell), 0, cells);
        var last = (int)Math.Clamp(MathF.Ceiling((to - origin) / cell), 0, cells);
        return (first, last);
    }

    /// <summary>A rotated or skewed grid: lines in the element's own units, smoothed, all of them.</summary>
    private void DrawUnsnapped(DrawContext context, System.Numerics.Vector2 size, Color color)
    {
        var canvas = context.Canvas;
        var paint = context.Fill(color, antialias: true);
        var half = LineWidth / 2f;
        for (var i = 0; i <= Columns; i++)
        {
            var x = size.X * i / Columns;
            canvas.DrawRect(new SKRect(x - half, 0, x + half, size.Y), paint);
        }

        for (var i = 0; i <= Rows; i++)
        {
            var y = size.Y * i / Rows;
            canvas.DrawRect(new SKRect(0, y - half, size.X, y + half), paint);
        }
    }
}
