/*
 * Lays children out in equal cells, filling each row before starting the next. Measuring and
 * arranging share the same column and row arithmetic, so the height reported for a width matches
 * the block placed at that width. The children are asked for again on each call.
 */
using System.Numerics;

namespace Mossbury.Engine.Interface;

/// <summary>Children in cells of one size, row by row from the top left: the palette's swatches on a page.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells a row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var count = Children().Count;
            // Without a fixed column count, the preferred width is one row holding all children.
            var columns = Columns > 0 ? Math.Min(Columns, Math.Max(count, 1)) : Math.Max(count, 1);
            return Padding.Horizontal + (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        }
    }

    public override float PreferredHeightAt(float width)
    {
        var rows = Rows(Children().Count, ColumnsFor(width));
        return Padding.Vertical + (rows * CellSize.Y) + (Math.Max(rows - 1, 0) * Spacing.Y);
    }

    public override void Arrange()
    {
        var children = Children();
        var columns = ColumnsFor(Rect.Size.X);
        var rows = Rows(children.Count, columns);
        // A part-filled single row counts only its used cells, so alignment acts on what shows.
        var usedColumns = Math.Min(columns, children.Count);
        var block = new Vector2(
            (usedColumns * CellSize.X) + (Math.Max(usedColumns - 1, 0) * Spacing.X),
            (rows * CellSize.Y) + (Math.Max(rows - 1, 0) * Spacing.Y));
        var inner = Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var corner = new Vector2(Padding.Left, Padding.Top) + ((inner - block) * new Vector2(ChildAlignment.Horizontal(), ChildAlignment.Vertical()));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(children[i], corner + (cell * (CellSize + Spacing)), CellSize);
        }
    }

    private int ColumnsFor(float width)
    {
        if (Columns > 0)
        {
            return Columns;
        }

        // n cells need n - 1 gaps, hence the extra spacing: 320 inside the padding, cells of 100
        // and gaps of 10 give 330 / 110 = 3.
        var fit = (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X));
        // At least one column, since callers divide by it.
        return Math.Max(1, fit);
    }

    /// <summary>
    /// Rounds up: 7 children in 3 columns give 6 / 3 + 1 = 3.
    /// </summary>
    private static int Rows(int count, int columns) => count == 0 ? 0 : ((count - 1) / columns) + 1;
}
