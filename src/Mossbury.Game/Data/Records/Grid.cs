namespace Mossbury.Game.Data.Records;

/// <summary>Grids of cell values, indexed [row][column] with row 0 the bottom row.</summary>
public static class Grid
{
    public const int None = -1;

    public static int[][] Filled(int width, int height, int value)
    {
        var grid = new int[height][];
        for (var y = 0; y < height; y++)
        {
            grid[y] = new int[width];
            Array.Fill(grid[y], value);
        }

        return grid;
    }

    public static int[][] Copy(int[][] grid) => Array.ConvertAll(grid, row => (int[])row.Clone());

    public static int Width(int[][]? grid) => grid is null || grid.Length == 0 ? 0 : grid.Max(row => row?.Length ?? 0);

    public static bool HasCells(int[][]? grid) => grid is not null && grid.Any(row => row is { Length: > 0 });

    /// <summary>
    /// The grid itself when it is width by height and every value is usable; otherwise a new grid of that shape holding
    /// the usable values that the grid has, and <see cref="None"/> in every other cell.
    /// </summary>
    public static int[][] Fit(int[][]? grid, int width, int height, Func<int, bool> usable)
    {
        if (grid is not null && grid.Length == height && grid.All(row => row is not null && row.Length == width && row.All(value => value == None || usable(value))))
        {
            return grid;
        }

        var fitted = Filled(width, height, None);
        for (var y = 0; y < Math.Min(height, grid?.Length ?? 0); y++)
        {
            var row = grid![y];
            for (var x = 0; x < Math.Min(width, row?.Length ?? 0); x++)
            {
                fitted[y][x] = usable(row![x]) ? row[x] : None;
            }
        }

        return fitted;
    }
}
