namespace Mossbury.Authoring.Baking;

/// <summary>
/// Where each part of a story picture lies. Parts are numbered clockwise from the top-left corner, spiralling inward:
/// 2 × 2 gives 1 2 over 4 3, and 3 × 3 gives 1 2 3 over 8 9 4 over 7 6 5.
/// </summary>
public static class StoryCut
{
    /// <summary>The part's column from the left and row from the bottom, as the picture's grid counts them.</summary>
    /// <param name="part">The part's number, from 1.</param>
    /// <param name="side">Parts along each side.</param>
    public static (int Column, int Row) Position(int part, int side)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(part, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(part, side * side);
        var (column, top) = Spiral(side).ElementAt(part - 1);
        return (column, side - 1 - top);
    }

    /// <summary>The side of the square grid of the given number of parts.</summary>
    /// <exception cref="ArgumentException">The number of parts is not a square.</exception>
    public static int Side(int parts)
    {
        var side = (int)Math.Round(Math.Sqrt(parts));
        return side * side == parts ? side : throw new ArgumentException($"{parts} parts do not make a square.", nameof(parts));
    }

    /// <summary>The cells of a square grid (column, row from the top) in clockwise spiral order from the top-left.</summary>
    private static IEnumerable<(int Column, int Top)> Spiral(int side)
    {
        int left = 0, top = 0, right = side - 1, bottom = side - 1;
        while (left <= right && top <= bottom)
        {
            for (var c = left; c <= right; c++)
            {
                yield return (c, top);
            }

            for (var r = top + 1; r <= bottom; r++)
            {
                yield return (right, r);
            }

            if (top < bottom)
            {
                for (var c = right - 1; c >= left; c--)
                {
                    yield return (c, bottom);
                }
            }

            if (left < right)
            {
                for (var r = bottom - 1; r > top; r--)
                {
                    yield return (left, r);
                }
            }

            (left, top, right, bottom) = (left + 1, top + 1, right - 1, bottom - 1);
        }
    }
}
