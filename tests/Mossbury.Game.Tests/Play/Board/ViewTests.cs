/*
 * Checks the geometry of the board view: which cells can be reached, where zooming and dragging
 * leave them, and what fades in or out with cell size. The tests move the board through the zoom
 * controller or simulated input, step the game, then compare positions in screen space. CellCentre
 * works out where a cell lies from the picture's rectangle alone, so it serves as an independent
 * measure against the game's own hit testing. VisibleBoard gives the area a cell must lie in, and
 * AssertFrameMatches projects that same area onto the mini-map.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class ViewTests
{
    /// <summary>
    /// Crosses five board sizes with five window sizes, giving 25 cases. The name, such as
    /// "100x50", also becomes the name of the generated picture.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Boards()
    {
        var data = new TheoryData<string, int, int, int, int>();
        foreach (var (w, h) in new[] { (14, 14), (100, 50), (50, 100), (120, 120), (256, 256) })
        {
            foreach (var (sw, sh) in new[] { (576, 1024), (1024, 576), (608, 1080), (1920, 1080), (720, 1680) })
            {
                data.Add($"{w}x{h}", w, h, sw, sh);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_cell_can_be_brought_into_view_and_painted_at_every_zoom(string name, int width, int height, int screenWidth, int screenHeight)
    {
        using var game = PlayGame.Playing(BoardPictures.Generated(name, width, height, 2), width: screenWidth, height: screenHeight);
        var maxZoom = game.Host.Inside(() => game.Zoom.MaxZoom);
        (int X, int Y)[] corners = [(0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1)];
        foreach (var zoom in new[] { 1f, 1.6f, maxZoom / 2, maxZoom })
        {
            foreach (var (x, y) in corners)
            {
                // Push the board as far as it goes towards showing this corner.
                game.Host.Inside(() =>
                {
                    game.Zoom.Zoom(zoom);
                    // The distance is far larger than any board, so the test relies on Move
                    // stopping at the edge. Moving the board right and up shows its left column
                    // and bottom row: cell (0, 0) gets +1e6 on both axes, while the opposite
                    // corner gets -1e6.
                    game.Zoom.Move(x == 0 ? 1e6f : -1e6f, y == 0 ? 1e6f : -1e6f);
                });
                game.Step();
                var view = VisibleBoard(game);
                var (found, cx, cy) = game.Host.Inside(() =>
                {
                    var centre = CellCentre(game, x, y);
                    Assert.True(view.Contains(centre), $"cell {x}, {y} stays out of view at zoom {zoom}: {centre} is not in {view}");
                    // Finding the cell from its computed centre closes the loop: the position is
                    // mapped to the screen by CellCentre and back to an index by the touch code,
                    // and the two must agree.
                    return game.Host.Inside(() => SceneManager.Current.FindFirst<TouchController>()!.TouchedCellIndex(centre));
                });
                Assert.True(found && cx == x && cy == y, $"cell {x}, {y} cannot be touched at zoom {zoom}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_hint_puts_its_cell_in_view_and_the_mini_map_frame_matches_what_is_seen(string name, int width, int height, int screenWidth, int screenHeight)
    {
        using var game = PlayGame.Playing(BoardPictures.Generated(name, width, height, 2), settings => settings.NavigationMode = true, screenWidth, screenHeight);
        // Both far corners, a mixed corner and an inner cell. The inner one uses integer division:
        // a 100 by 50 board gives cell (33, 33).
        foreach (var (x, y) in new[] { (0, 0), (width - 1, height - 1), (width / 3, height * 2 / 3), (width - 1, 0) })
        {
            // What the hint does: zoom to three quarters of the highest zoom, then centre the cell.
            game.Host.Inside(() =>
            {
                var zoom = game.Zoom;
                zoom.Zoom(zoom.MaxZoom * 0.75f);
                var s = game.Board.GetCellSize();
                // Shifts the board by the distance from the cell's centre to the board's centre.
                // On a board 14 wide, x = 13 gives 7 - 13 - 0.5 = -6.5 cells, so the board moves
                // left and the last column comes towards the middle. The cell size is read after
                // Zoom so that it belongs to the zoom just set.
                zoom.Move((width / 2f - x - 0.5f) * s, (height / 2f - y - 0.5f) * s);
            });
            game.Step();
            var view = VisibleBoard(game);
            Assert.True(view.Contains(game.Host.Inside(() => CellCentre(game, x, y))), $"the hint's cell {x}, {y} is out of view");
            AssertFrameMatches(game, view);
        }
    }

    [Theory]
    [InlineData(576, 1024)]
    [InlineData(1152, 2048)]
    [InlineData(1024, 576)]
    public void A_right_drag_keeps_the_grabbed_cell_under_the_pointer_at_every_window_size(int screenWidth, int screenHeight)
    {
        using var game = PlayGame.Playing(BoardPictures.Wide, width: screenWidth, height: screenHeight);
        game.Wheel(game.Cell(30, 15), 14);
        var grabbed = game.Cell(28, 14);
        // The drag scales with the window, so it covers the same share of each: 576 by 1024 gives
        // (46.08, -51.2), right and down.
        var by = new Vector2(screenWidth * 0.08f, -screenHeight * 0.05f);

        game.Drag(grabbed, grabbed + by, frames: 7, button: PointerButton.Right);

        Assert.True(Vector2.Distance(grabbed + by, game.Cell(28, 14)) < 0.5f);
    }

    [Fact]
    public void The_wheel_zooms_smoothly_about_the_pointer()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide);
        // Off centre across, on the middle row: the picture fits the height at this zoom, so it stays centred that way.
        var pointer = game.CellPoint(21.3f, 15f);
        var zooms = new List<float>();

        game.Host.Wheel(pointer, 4);
        for (var i = 0; i < 12; i++)
        {
            // Sampling after each frame records the glide itself, not just where it ends.
            game.Step();
            zooms.Add(game.Host.Inside(() => game.Zoom.CurrentZoom));
        }

        // It glides over several frames rather than jumping, and ends where four notches take it.
        Assert.True(zooms.Take(4).Zip(zooms.Skip(1)).All(pair => pair.Second > pair.First));
        // Each notch multiplies the zoom, so four notches raise the factor to the fourth power.
        // With a PinchSpeed of 1, for instance, the result would be 1.1 to the fourth, about 1.46.
        Assert.Equal(MathF.Pow(1 + (1.1f - 1) * PlayInputController.PinchSpeed, 4), zooms[^1], 0.05f);
        Assert.True(Vector2.Distance(pointer, game.CellPoint(21.3f, 15f)) < 0.5f);

        // Thirty notches out would go well below the smallest zoom. The zoom must stop at exactly
        // 1, with the content back at its resting position.
        game.Host.Wheel(pointer, -30);
        game.Wait(1);
        Assert.Equal(1f, game.Host.Inside(() => game.Zoom.CurrentZoom));
        Assert.Equal(Vector2.Zero, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));
    }

    [Fact]
    public void Numbers_and_grid_show_from_a_cell_of_twenty_units_and_the_preview_is_gone_from_thirty()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide);
        var start = game.Host.Inside(() => game.Board.GetCellSize());
        Assert.True(start <= PlayController.MAX_STARTING_CELL_SIZE);
        Assert.Equal(PlayController.MAX_CELL_SIZE_ZOOM / start, game.Host.Inside(() => game.Zoom.MaxZoom), 0.01f);

        (float Numbers, float Grid, float Preview, int Labels) At(float cell)
        {
            // The starting cell size corresponds to zoom 1, so dividing the wanted size by it
            // gives the zoom needed: a start of 10 units and a cell of 40 need zoom 4.
            game.Host.Inside(() => game.Zoom.Zoom(cell / start));
            game.Step();
            return game.Host.Inside(() =>
            {
                var text = SceneManager.Current.FindObject("Numbers")!.Get<Engine.Interface.Text>()!;
                var grid = SceneManager.Current.FindFirst<GridLineController>()!;
                var preview = game.Board._grayscaleImage!.Color.A;
                return (text.Color.A, grid.Alpha, preview, text.Mesh.Glyphs.Count);
            });
        }

        var below = At(19.5f);
        Assert.Equal((0f, 0), (below.Grid, below.Labels));
        Assert.True(below.Preview > 0);
        var fading = At(24f);
        // The fade starts at 20 units, so a cell of 24 is 4 units into the range, and the grid
        // must be at the same alpha as the numbers.
        Assert.Equal(4f / PlayController.NUMBERS_FADE_RANGE, fading.Numbers, 0.01f);
        Assert.Equal(fading.Numbers, fading.Grid, 0.01f);
        var shown = At(40f);
        Assert.Equal(1f, shown.Numbers);
        Assert.Equal(1f, shown.Grid);
        Assert.Equal(0f, shown.Preview);
        // Labels must exist at this size, but their count has to stay bounded rather than grow
        // with the picture.
        Assert.InRange(shown.Labels, 1, 2 * 1200);
    }

    /// <summary>The part of the screen where the board is seen, clear of the bar and the palette.</summary>
    private static Rect VisibleBoard(PlayGame game) => game.Host.Inside(() =>
    {
        var view = SceneManager.Current.FindFirst<ZoomController>()!.RectT.WorldBounds;
        foreach (var cover in new[] { "TopBar", "PortraitPalette", "LandscapePalette" })
        {
            var node = SceneManager.Current.FindObject(cover);
            // Covers that the current layout lacks are skipped. Those found must not overlap the
            // view, so a test calling this helper also fails when a bar or palette slides over the
            // board.
            if (node is not null)
            {
                Assert.False(node.Rect.WorldBounds.Overlaps(view), $"{cover} covers the board");
            }
        }

        return view;
    });

    private static Vector2 CellCentre(PlayGame game, int x, int y) => game.Host.Inside(() =>
    {
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        // Adding half a cell aims at the centre: on a board 14 wide, x = 0 lies 0.5 / 14 of the
        // way across. The world matrix then carries the point through the current zoom and pan.
        var local = rect.Rect.Min + new Vector2((x + 0.5f) / game.Picture.Width * rect.Size.X, (y + 0.5f) / game.Picture.Height * rect.Size.Y);
        return Vector2.Transform(local, rect.WorldMatrix);
    });

    /// <summary>The frame on the mini-map encloses, on the map's scale, exactly the part of the picture the view shows.</summary>
    private static void AssertFrameMatches(PlayGame game, Rect view) => game.Host.Inside(() =>
    {
        var map = SceneManager.Current.FindFirst<MiniMap>()!;
        Assert.True(map.contents!.ActiveInHierarchy, "the mini-map is hidden while zoomed in");
        var content = game.Zoom.ContentRectT;
        var picture = map.pictureContents!;
        // Turns a screen point into a fraction of the zoomed content, then places the same
        // fraction on the map's picture. A point halfway across the content lands halfway across
        // the map, whatever the two sizes are.
        Vector2 OnMap(Vector2 screen)
        {
            var local = content.ScreenToLocal(screen)!.Value;
            var fraction = (local - content.Rect.Min) / content.Size;
            return Vector2.Transform(picture.Rect.Min + fraction * picture.Size, picture.WorldMatrix);
        }

        var expectedMin = OnMap(view.Min);
        var expectedMax = OnMap(view.Max);
        var lines = map.grids.Select(line => line.WorldBounds).ToArray();
        // The order of the grids matters here: 0 is the top line, 1 the bottom, 2 the right and 3
        // the left. Line centres are used so that line thickness does not count.
        var frameMin = new Vector2(lines[3].Center.X, lines[1].Center.Y);
        var frameMax = new Vector2(lines[2].Center.X, lines[0].Center.Y);
        // The allowance grows with the frame: a diagonal of 100 permits 2.5 units, and a tiny
        // frame still gets half a unit.
        var tolerance = 0.02f * (expectedMax - expectedMin).Length() + 0.5f;
        Assert.True(Vector2.Distance(expectedMin, frameMin) < tolerance && Vector2.Distance(expectedMax, frameMax) < tolerance,
            $"the frame spans {frameMin}..{frameMax}, the view shows {expectedMin}..{expectedMax}");
    });
}
