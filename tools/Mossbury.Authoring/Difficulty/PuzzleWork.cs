using Mossbury.Authoring.Drawings;
using SkiaSharp;

namespace Mossbury.Authoring.Difficulty;

/// <summary>
/// How much work a puzzle takes, as a rough count of seconds: every cell is painted, every patch of one colour
/// needs a stroke of its own, and every colour is a swatch to find and a number to hunt for.
/// </summary>
public static class PuzzleWork
{
    private const double SecondsPerCell = 0.25;
    private const double SecondsPerPatch = 1.5;
    private const double SecondsPerColour = 2.0;

    public static double Of(CellImage cells)
    {
        var filled = 0;
        var colours = new HashSet<SKColor>();
        var patches = 0;
        var seen = new bool[cells.Width * cells.Height];
        var stack = new Stack<(int X, int Y)>();
        for (var y = 0; y < cells.Height; y++)
        {
            for (var x = 0; x < cells.Width; x++)
            {
                if (!cells.IsFilled(x, y))
                {
                    continue;
                }

                filled++;
                colours.Add(cells[x, y]);
                if (seen[y * cells.Width + x])
                {
                    continue;
                }

                patches++;
                Flood(cells, x, y, seen, stack);
            }
        }

        return filled * SecondsPerCell + patches * SecondsPerPatch + colours.Count * SecondsPerColour;
    }

    /// <summary>Marks the patch of one colour that holds the cell, through cells that share an edge.</summary>
    private static void Flood(CellImage cells, int x, int y, bool[] seen, Stack<(int X, int Y)> stack)
    {
        var colour = cells[x, y];
        seen[y * cells.Width + x] = true;
        stack.Push((x, y));
        while (stack.TryPop(out var cell))
        {
            foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(cell.X + 1, cell.Y), (cell.X - 1, cell.Y), (cell.X, cell.Y + 1), (cell.X, cell.Y - 1)])
            {
                if (cells.IsFilled(nx, ny) && !seen[ny * cells.Width + nx] && cells[nx, ny] == colour)
                {
                    seen[ny * cells.Width + nx] = true;
                    stack.Push((nx, ny));
                }
            }
        }
    }
}
