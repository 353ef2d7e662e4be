/*
 * Checks how touches, strokes and the wheel turn into painted cells, pans and zooms, in both the
 * normal and the one-finger control. Tests open a board, choose a colour and act through PlayGame,
 * then compare painted cells, the progress record and the board's position. Screen points from
 * game.Cell depend on the current zoom and pan, so they are asked for again after each move of the
 * board. SwitchOneFinger changes the control while a board is open, and BoardGestures picks out
 * the gestures that belong to it.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Input.Gestures;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class PaintingTests
{
    [Fact]
    public void Tapping_a_cell_with_its_colour_paints_it_and_puts_it_in_the_progress_record()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Choose(1);
        var before = game.Host.Inside(() => game.Board.PictureInfo.ColorInfos[1].Left);

        game.Tap(game.Cell(2, 0));

        Assert.True(game.IsPainted(2, 0));
        Assert.Equal(before - 1, game.Host.Inside(() => game.Board.PictureInfo.ColorInfos[1].Left));
        Assert.Equal(new Color32(0xd0, 0x9c, 0xa2, 255), game.Host.Inside(() => game.Board.ColoredTexture.GetPixel(2, 0)));
        // Progress is indexed by row, then column, and holds the colour painted: cell (2, 0) is
        // Progress[0][2], with colour 1.
        Assert.Equal(1, game.Recorded()!.Progress![0][2]);
    }

    [Fact]
    public void A_wrong_colour_shows_faintly_keeps_the_count_and_buzzes_once_and_can_be_painted_over()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Choose(0);
        var left = game.Host.Inside(() => game.Board.PictureInfo.ColorInfos[1].Left);

        game.Tap(game.Cell(1, 0));
        // The second tap repeats the same wrong colour on the same cell, and the single vibration
        // checked below shows that it is not treated as a new mistake.
        game.Tap(game.Cell(1, 0));

        Assert.Equal(0, game.PaintAt(1, 0));
        // An alpha of 76 out of 255 is about 30 percent, against 255 for a correctly painted cell.
        Assert.Equal(76, game.Host.Inside(() => game.Board.ColoredTexture.GetPixel(1, 0)).A);
        Assert.Equal(left, game.Host.Inside(() => game.Board.PictureInfo.ColorInfos[1].Left));
        Assert.Equal([45], game.Host.Vibrations);

        game.Choose(1);
        game.Tap(game.Cell(1, 0));
        Assert.True(game.IsPainted(1, 0));
        Assert.Equal(left - 1, game.Host.Inside(() => game.Board.PictureInfo.ColorInfos[1].Left));
    }

    [Fact]
    public void A_tap_on_a_blank_cell_or_beside_the_picture_does_nothing()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Choose(0);

        game.Tap(game.Cell(0, 0));
        game.Tap(game.OutsideBoard);

        Assert.Equal(-1, game.PaintAt(0, 0));
        // The record stays null because neither tap painted anything.
        Assert.Null(game.Recorded());
        Assert.Empty(game.Host.Vibrations);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_fast_diagonal_stroke_paints_every_cell_it_crosses(int frames)
    {
        // With a single colour in the picture, no crossed cell can be the wrong one, so an
        // unpainted cell means a gap in the stroke.
        var picture = BoardPictures.Generated("field", 24, 24, 1);
        using var game = PlayGame.Playing(picture);
        game.Choose(0);
        // Points are in cell units with fractions: (1.5, 2.3) lies inside cell (1, 2), and the end
        // point inside cell (20, 14).
        var from = new Vector2(1.5f, 2.3f);
        var to = new Vector2(20.6f, 14.4f);

        game.Drag(game.CellPoint(from.X, from.Y), game.CellPoint(to.X, to.Y), frames);

        var crossed = new List<(int X, int Y)>();
        // Samples the line at 2001 points to get the expected cells without the board's own code.
        // The x step is 19.1 / 2000, under a hundredth of a cell, so at most a tiny clipped corner
        // can slip between samples.
        for (var i = 0; i <= 2000; i++)
        {
            var at = Vector2.Lerp(from, to, i / 2000f);
            crossed.Add(((int)at.X, (int)at.Y));
        }

        foreach (var (x, y) in crossed.Distinct())
        {
            Assert.True(game.IsPainted(x, y), $"cell {x}, {y} was crossed but not painted");
        }

        var painted = Enumerable.Range(0, 24).SelectMany(y => Enumerable.Range(0, 24).Select(x => (x, y))).Count(c => game.IsPainted(c.x, c.y));
        // The lower bound asks for the crossed cells and the upper one keeps the stroke thin; the
        // two spare cells allow for corners that the sampling missed.
        Assert.InRange(painted, crossed.Distinct().Count(), crossed.Distinct().Count() + 2);
        Assert.NotNull(game.Recorded());
    }

    [Fact]
    public void With_one_finger_control_a_finger_that_rests_then_moves_paints_and_a_quick_one_pans()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide, settings => settings.OneFingerMove = true);
        game.Choose(0);
        game.Wheel(game.Cell(30, 15), 12);
        var start = game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition);

        // Without a hold the finger counts as quick, so the same kind of drag that paints in the
        // normal control moves the board here.
        game.Drag(game.Cell(28, 15), game.Cell(31, 15), frames: 6);
        Assert.False(game.IsPainted(28, 15));
        Assert.NotEqual(start, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));

        // Row 20 is untouched so far. Just the two end cells are checked, because the cells
        // between them may have other colours.
        var cells = BoardPictures.Wide.CellsOf(0).Where(c => c.Y == 20).Take(2).ToArray();
        var moved = game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition);
        // Resting 0.05 seconds longer than DELAY_TILL_DRAG turns the drag into a painting stroke,
        // and the position checked below must then stay as it was.
        game.Drag(game.Cell(cells[0].X, 20), game.Cell(cells[1].X, 20), frames: 4, holdSeconds: PlayInputController.DELAY_TILL_DRAG + 0.05f);
        Assert.True(game.IsPainted(cells[0].X, 20));
        Assert.True(game.IsPainted(cells[1].X, 20));
        Assert.Equal(moved, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));
    }

    [Fact]
    public void Switching_the_control_while_the_board_is_open_takes_the_next_touch_and_leaving_takes_every_gesture_away()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide);
        // Three cells of colour 3 in each of two rows, near the zoom's centre.
        var low = BoardPictures.Wide.CellsOf(3).Where(c => c.Y == 15 && c.X > 20).Select(c => c.X).ToArray();
        var high = BoardPictures.Wide.CellsOf(3).Where(c => c.Y == 16 && c.X > 20).Select(c => c.X).ToArray();
        game.Choose(3);
        game.Wheel(game.Cell(low[0], 15), 12);
        Assert.Equal(4, BoardGestures(game).Length);

        SwitchOneFinger(game, true);
        // One-finger control has one gesture more than the normal control, five against four.
        // Going back to four later shows that the switch replaces the set and does not pile up
        // gestures.
        Assert.Equal(5, BoardGestures(game).Length);
        var before = game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition);
        game.Drag(game.Cell(low[0], 15), game.Cell(low[1], 15), frames: 6);
        Assert.False(game.IsPainted(low[0], 15));
        Assert.NotEqual(before, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));
        game.Tap(game.Cell(low[2], 15));
        Assert.True(game.IsPainted(low[2], 15));

        SwitchOneFinger(game, false);
        Assert.Equal(4, BoardGestures(game).Length);
        // Uses the second row, whose cells are still unpainted, so the paint found there can only
        // come from this stroke.
        game.Drag(game.Cell(high[0], 16), game.Cell(high[1], 16), frames: 6);
        Assert.True(game.IsPainted(high[0], 16));
        Assert.True(game.IsPainted(high[1], 16));
        var zoom = game.Host.Inside(() => game.Zoom.CurrentZoom);
        // A negative wheel step zooms out; it shows that the wheel still works after the gestures
        // were swapped twice.
        game.Wheel(game.Cell(high[1], 16), -3);
        Assert.True(game.Host.Inside(() => game.Zoom.CurrentZoom) < zoom);

        // The gestures are captured before leaving, as the check afterwards looks for these same
        // ones in the recognizer.
        var gestures = BoardGestures(game);
        game.Back();
        game.Step(2);
        Assert.Equal("Floor_1", game.Screen);
        Assert.Empty(game.Host.Inside(() => GestureRecognizer.Current.Gestures.Intersect(gestures).ToArray()));
    }

    /// <summary>The gestures the board made: they alone keep presses on buttons and the palette off the board.</summary>
    private static Gesture[] BoardGestures(PlayGame game) =>
        game.Host.Inside(() => GestureRecognizer.Current.Gestures.Where(gesture => gesture.IgnoreWhere is not null).ToArray());

    private static void SwitchOneFinger(PlayGame game, bool on)
    {
        game.Host.Inside(() =>
        {
            // The setting is stored before the event is raised, so a listener that reads either
            // one finds the new value.
            GameHelper.gameData!.Settings!.OneFingerMove = on;
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleOneFingerMode, on));
        });
        game.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_right_drag_moves_the_board_and_paints_nothing_in_either_control(bool oneFinger)
    {
        using var game = PlayGame.Playing(BoardPictures.Wide, settings => settings.OneFingerMove = oneFinger);
        game.Choose(0);
        game.Wheel(game.Cell(30, 15), 12);
        var grabbed = game.Cell(30, 15);

        game.Drag(grabbed, grabbed + new Vector2(-60, 40), button: PointerButton.Right);

        Assert.Null(game.Recorded());
        // The cell that was grabbed has to lie under the pointer at the end, to within half a
        // unit, so the board moves exactly as far as the drag.
        Assert.Equal(grabbed + new Vector2(-60, 40), game.Cell(30, 15), new Vector2Comparer(0.5f));
    }

    [Fact]
    public void A_press_that_starts_on_a_button_or_the_palette_never_reaches_the_board()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide);
        game.Choose(0);
        var before = game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition);
        var palette = game.Host.Inside(() => Engine.Scenes.SceneManager.Current.FindObject("PortraitPalette")!.Rect.WorldBounds.Center);
        var back = game.Host.Inside(() => Engine.Scenes.SceneManager.Current.FindObject("Back")!.Rect.WorldBounds.Center);

        // Each press starts on the palette or the Back button and ends over the board, so where it
        // starts has to decide, not where it goes.
        game.Drag(palette, game.Cell(10, 10));
        game.Drag(back, game.Cell(12, 12));
        game.Drag(palette, game.Cell(20, 10), button: PointerButton.Right);
        game.Wheel(palette, 5);

        Assert.Null(game.Recorded());
        Assert.Equal(before, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));
        Assert.Equal(1f, game.Host.Inside(() => game.Zoom.CurrentZoom));
    }

    /// <summary>Compares points to within a distance.</summary>
    internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal but may differ in value, so a constant hash
        /// keeps equal points from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
