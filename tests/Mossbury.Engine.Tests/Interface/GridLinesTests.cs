/*
 * Renders GridLines and reads single pixel rows back to check that lines stay sharp under
 * fractional offsets and zooms, and that a huge grid inside a small clip still shows the right
 * ones. The scanned rows run between two horizontal lines, as scanning along one would find ink
 * all the way.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class GridLinesTests
{
    private static readonly Color32 Paper = new(255, 255, 255, 255);
    private static readonly Color32 Ink = new(0, 0, 0, 255);

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.37f, 1)]
    [InlineData(2.61f, 3)]
    public void Lines_fall_on_whole_pixels_at_any_zoom(float zoom, int pixelsWide)
    {
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "paper", 0, 0, 400, 300).Add(new Image { Color = Color.White });
            var zoomed = Stage.Place(root, "zoomed", 7.3f, 11.6f, 10, 10);
            zoomed.Rect.Scale = new Vector2(zoom);
            var grid = new SceneObject("grid", zoomed);
            grid.Rect.Place(Vector2.Zero, new Vector2(100, 60), Vector2.Zero, Vector2.Zero);
            grid.Add(new GridLines { Columns = 10, Rows = 6, LineWidth = 1, Color = Color.Black });
        });

        var shot = stage.Shot($"grid-lines-{zoom}");
        // Cells are 10 units, so 5 × zoom above the grid's origin is the middle of the first row
        // of cells: at zoom 2.61, 11.6 + 13.05 gives row 24.
        var row = (int)(11.6f + 5 * zoom);
        var runs = new List<(int Start, int Length)>();
        for (var x = 0; x < 400; x++)
        {
            var texel = shot.GetPixel(x, row);
            Assert.True(texel == Paper || texel == Ink, $"pixel {x} is {texel}: a blended pixel blurs the line");
            if (texel == Ink)
            {
                // Ink next to the last run extends it, so a line three pixels wide counts once.
                if (runs.Count > 0 && runs[^1].Start + runs[^1].Length == x)
                {
                    runs[^1] = (runs[^1].Start, runs[^1].Length + 1);
                }
                else
                {
                    runs.Add((x, 1));
                }
            }
        }

        // Ten columns have eleven edges. Widths come out in whole pixels, 1.37 as 1 and 2.61 as 3,
        // and checking both the first and the last centre shows that snapping errors do not build
        // up across the grid.
        Assert.Equal(11, runs.Count);
        Assert.All(runs, run => Assert.Equal(pixelsWide, run.Length));
        Assert.Equal(7.3f, runs[0].Start + pixelsWide / 2f, 1f);
        Assert.Equal(7.3f + 100 * zoom, runs[^1].Start + pixelsWide / 2f, 1f);
    }

    [Fact]
    public void A_grid_far_larger_than_its_clip_draws_the_lines_that_show()
    {
        using var stage = Stage.Build(root =>
        {
            Stage.Place(root, "paper", 0, 0, 400, 300).Add(new Image { Color = Color.White });
            var window = Stage.Place(root, "window", 100, 100, 50, 50);
            window.Add(new RectMask());
            // 2,000 columns of 10 pixels, shifted so that columns 1,000 to 1,005 lie in the window.
            var grid = new SceneObject("grid", window);
            grid.Rect.Place(Vector2.Zero, new Vector2(20000, 20000), new Vector2(-10000, -10000), Vector2.Zero);
            grid.Add(new GridLines { Columns = 2000, Rows = 2000, LineWidth = 1, Color = Color.Black });
        });

        var shot = stage.Shot("grid-lines-clipped");
        var inks = Enumerable.Range(95, 60).Where(x => shot.GetPixel(x, 125) == Ink).ToArray();
        // Column 1,000 falls at 100 - 10,000 + 1,000 × 10 = 100. The line at 150 is missing
        // because the clip ends there.
        Assert.Equal([100, 110, 120, 130, 140], inks);
        Assert.Equal(Paper, shot.GetPixel(99, 125));
    }
}
