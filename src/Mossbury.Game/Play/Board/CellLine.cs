using System.Numerics;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The cells a straight stroke crosses, in order, so that a pointer moving fast between two reports still paints every
/// cell on its way. Points are in cells from the picture's bottom-left corner.
/// </summary>
public static class CellLine
{
    /// <summary>Writes the cells of the picture that the segment from <paramref name="from"/> to <paramref name="to"/> crosses.</summary>
    public static void Cross(Vector2 from, Vector2 to, int width, int height, List<(int X, int Y)> cells)
    {
        cells.Clear();
        if (!Clip(ref from, ref to, width, height))
        {
            return;
        }

        var x = Cell(from.X, width);
        var y = Cell(from.Y, height);
        var endX = Cell(to.X, width);
        var endY = Cell(to.Y, height);
        var delta = to - from;
        var stepX = Math.Sign(endX - x);
        var stepY = Math.Sign(endY - y);
        // How far along the stroke the next column and row borders lie, and how far apart borders are.
        var nextX = stepX == 0 ? float.PositiveInfinity : ((stepX > 0 ? x + 1 : x) - from.X) / delta.X;
        var nextY = stepY == 0 ? float.PositiveInfinity : ((stepY > 0 ? y + 1 : y) - from.Y) / delta.Y;
        var gapX = stepX == 0 ? float.PositiveInfinity : Math.Abs(1 / delta.X);
        var gapY = stepY == 0 ? float.PositiveInfinity : Math.Abs(1 / delta.Y);
        cells.Add((x, y));
        var steps = Math.Abs(endX - x) + Math.Abs(endY - y);
        for (var i = 0; i < steps; i++)
        {
            if (nextX < nextY && x != endX || y == endY)
            {
                x += stepX;
                nextX += gapX;
            }
            else
            {
                y += stepY;
                nextY += gapY;
            }

            cells.Add((x, y));
        }
    }

    private static int Cell(float at, int size) => Math.Clamp((int)MathF.Floor(at), 0, size - 1);

    /// <summary>Cuts the segment to the picture's box; false when none of it lies inside.</summary>
    private static bool Clip(ref Vector2 from, ref Vector2 to, int width, int height)
    {
        var start = 0f;
        var end = 1f;
        var delta = to - from;
        if (!Edge(-delta.X, from.X, ref start, ref end) || !Edge(delta.X, width - from.X, ref start, ref end)
            || !Edge(-delta.Y, from.Y, ref start, ref end) || !Edge(delta.Y, height - from.Y, ref start, ref end))
        {
            return false;
        }

        var origin = from;
        from = origin + delta * start;
        to = origin + delta * end;
        return true;
    }

    private static bool Edge(float p, float q, ref float start, ref float end)
    {
        if (p == 0)
        {
            return q >= 0;
        }

        var t = q / p;
        if (p < 0)
        {
            if (t > end)
            {
                return false;
            }

            start = Math.Max(start, t);
        }
        else
        {
            if (t < start)
            {
                return false;
            }

            end = Math.Min(end, t);
        }

        return true;
    }
}
