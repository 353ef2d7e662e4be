/*
 * Drives tap, long-press, pan and pinch recognition with simulated mouse and finger input on a
 * headless host, and checks what the gestures report. Each test builds a BoardGestures on a fresh
 * empty stage; its constructor subscribes to the four gestures and registers them with the current
 * recognizer. The test then plays strokes through the host, and the gestures append to the shared
 * Reports journal as their state updates. Assertions read the whole journal, so a test that checks
 * two strokes apart has to clear it in between.
 */
using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Input.Gestures;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Input;

public class GestureTests
{
    private static readonly Vector2 Board = new(288, 500);

    /// <summary>The board's gestures as the play screen sets them up, each writing its reports into one journal.</summary>
    private sealed class BoardGestures
    {
        public readonly TapGesture Tap = new();
        /// <summary>
        /// A hold of 0.2 s passes this limit and a drag that starts at once does not, which is how
        /// the tests choose between long press and pan.
        /// </summary>
        public readonly LongPressGesture LongPress = new() { MinimumDuration = 0.175f };
        public readonly PanGesture Pan = new();
        public readonly PinchGesture Pinch = new() { ZoomSpeed = 1f };
        /// <summary>
        /// Holds values copied at the moment of each update, failures included, so later changes to
        /// a gesture cannot alter what was recorded.
        /// </summary>
        public readonly List<(string Gesture, GestureState State, Vector2 Focus, Vector2 Delta, float Scale, int Touches)> Reports = [];

        public BoardGestures(HeadlessHost host, bool panWithPinch = true) => host.Inside(() =>
        {
            var recognizer = GestureRecognizer.Current;
            foreach (var (name, gesture) in new (string, Gesture)[] { ("tap", Tap), ("long", LongPress), ("pan", Pan), ("pinch", Pinch) })
            {
                gesture.StateUpdated += g => Reports.Add((name, g.State, g.FocusPoint, g.Delta, g.ScaleMultiplier, g.TouchCount));
                recognizer.Add(gesture);
            }

            if (panWithPinch)
            {
                // Without this pairing the pan that starts first keeps the touches, and the pinch
                // never gets as far as Began.
                recognizer.AllowTogether(Pan, Pinch);
            }
        });

        /// <summary>The reports in order, each kind once; failures of gestures that lost the touches are left out.</summary>
        public IEnumerable<string> Names() =>
            Reports.Where(r => r.State != GestureState.Failed).Select(r => $"{r.Gesture} {r.State}").Distinct();

        public IEnumerable<string> Failed() => Reports.Where(r => r.State == GestureState.Failed).Select(r => r.Gesture);
    }

    [Fact]
    public void A_click_is_one_tap_where_the_pointer_lifted_and_nothing_else()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);

        host.Tap(Board);

        // Failures land in the journal too, so a single entry proves that the long press, pan and
        // pinch stayed silent rather than reporting that they lost.
        var report = Assert.Single(board.Reports);
        Assert.Equal(("tap", GestureState.Ended, Board, 1), (report.Gesture, report.State, report.Focus, report.Touches));
    }

    [Fact]
    public void A_finger_that_rests_then_moves_is_a_long_press_reporting_each_move_and_a_quick_drag_is_a_pan()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);

        host.Drag(Board, Board + new Vector2(100, 0), frames: 5, holdSeconds: 0.2f);
        // The list has to be built now: a lazy query would run after the Clear below and find the
        // second stroke's reports instead.
        var resting = board.Reports.Where(r => r.Gesture == "long").ToList();
        Assert.Equal(["long Began", "long Executing", "long Ended"], board.Names());
        Assert.Equal(["tap", "pan"], board.Failed());
        board.Reports.Clear();
        host.Drag(Board, Board + new Vector2(0, -100), frames: 5);

        // resting[0] is the Began report; the next comes while the finger is still at its starting
        // point, hence the Skip(1) below. The 100 units over 5 frames then give steps of 20.
        Assert.Equal(Board, resting[1].Focus);
        Assert.Equal([20f, 40f, 60f, 80f, 100f], resting.Where(r => r.State == GestureState.Executing).Skip(1).Select(r => r.Focus.X - Board.X));
        Assert.Equal(["pan Began", "pan Executing", "pan Ended"], board.Names());
        Assert.Equal(["tap", "long"], board.Failed());
        // Summing over all states shows that no movement is lost while the pan is still being
        // recognised: the deltas add up to the full stroke.
        Assert.Equal(-100f, board.Reports.Sum(r => r.Delta.Y), 3);
    }

    [Fact]
    public void A_fast_stroke_reports_every_position_the_pointer_was_seen_at_in_order()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);
        host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, Board, Vector2.Zero));
        host.Step();
        // Six moves are sent with no Step between them, so they reach the pan in one frame; each
        // must give its own report instead of being merged into the last position.
        for (var i = 1; i <= 6; i++)
        {
            host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, Board + new Vector2(i * 35, 0), Vector2.Zero));
        }

        host.Step();

        Assert.Equal(
            [35f, 70f, 105f, 140f, 175f, 210f],
            board.Reports.Where(r => r.Gesture == "pan" && r.State == GestureState.Executing).Select(r => r.Focus.X - Board.X));
    }

    [Fact]
    public void A_right_or_middle_drag_pans_as_two_fingers_and_taps_nothing()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);

        host.Drag(Board, Board + new Vector2(-60, 40), frames: 4, button: PointerButton.Right);
        host.Tap(Board, PointerButton.Middle);

        Assert.Equal(["pan Began", "pan Executing", "pan Ended"], board.Names());
        Assert.All(board.Reports, r => Assert.Equal(2, r.Touches));
        Assert.Equal(new Vector2(-60, 40), board.Reports.Aggregate(Vector2.Zero, (sum, r) => sum + r.Delta));
    }

    [Theory]
    // The pinch ends as the first finger lifts; the pan goes on until the last.
    [InlineData(true, new[] { "pan Began", "pan Executing", "pinch Began", "pinch Executing", "pinch Ended", "pan Ended" })]
    [InlineData(false, new[] { "pan Began", "pan Executing", "pan Ended" })]
    public void Two_fingers_pan_and_pinch_together_only_when_allowed(bool together, string[] expected)
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host, panWithPinch: together);

        // The fingers spread from 100 apart to 200 apart while their middle moves 50 to the right.
        host.TwoFingers((Board - new Vector2(50, 0), Board + new Vector2(-100 + 50, 0)), (Board + new Vector2(50, 0), Board + new Vector2(100 + 50, 0)), frames: 10);

        Assert.Equal(expected, board.Names());
        if (together)
        {
            // Each report carries the change since the one before, so the factors multiply: 100
            // apart to 200 apart gives 2 in total.
            var zoom = board.Reports.Where(r => r.Gesture == "pinch").Aggregate(1f, (product, r) => product * r.Scale);
            Assert.Equal(2f, zoom, 3);
            Assert.All(board.Reports.Where(r => r.Gesture == "pinch" && r.State == GestureState.Executing), r => Assert.Equal(2, r.Touches));
        }
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_over_several_frames_and_not_over_ignored_places()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);
        var palette = new Vector2(288, 60);
        host.Inside(() => board.Pinch.IgnoreWhere = at => at.Y < 120);

        host.Wheel(Board, 2);
        // At y = 60 this falls under the ignored limit of 120. Had it counted, five notches would
        // give about 1.61 (1.1 to the fifth) instead of the 1.21 expected from two.
        host.Wheel(palette, 3);
        // Thirty frames leave time for the spread-out zoom to finish, without which "pinch Ended"
        // would be missing from the journal.
        host.Step(30);

        var executing = board.Reports.Where(r => r.State == GestureState.Executing).ToList();
        Assert.Equal(["pinch Began", "pinch Executing", "pinch Ended"], board.Names());
        Assert.True(executing.Count >= 4, $"the zoom came in {executing.Count} steps");
        Assert.Equal(1.1f * 1.1f, executing.Aggregate(1f, (product, r) => product * r.Scale), 3);
        Assert.All(executing, r => Assert.Equal(Board, r.Focus));
    }

    [Fact]
    public void A_press_on_an_interface_element_reaches_no_gesture_and_a_removed_gesture_reports_no_more()
    {
        using var host = Stage.Empty();
        var board = new BoardGestures(host);
        var button = new Vector2(500, 950);
        host.Inside(() => GestureRecognizer.Current.IgnoreWhere = at => Vector2.Distance(at, button) < 40);

        // The stroke ends on the board, well outside the 40-unit circle, so it is the place of the
        // press that decides, not where the pointer goes.
        host.Drag(button, Board, frames: 6);
        host.Tap(button);
        Assert.Empty(board.Reports);

        host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, Board, Vector2.Zero));
        host.Step();
        host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, Board + new Vector2(30, 0), Vector2.Zero));
        host.Step();
        // The pan has begun and executed by now, so it is removed in mid-stroke; the move and lift
        // that follow would otherwise add an Ended report.
        host.Inside(() => GestureRecognizer.Current.Remove(board.Pan));
        host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, Board + new Vector2(60, 0), Vector2.Zero));
        host.Send(new PointerEvent(PointerEventKind.Up, 1, PointerButton.Left, Board + new Vector2(60, 0), Vector2.Zero));
        host.Step();

        Assert.Equal(["pan Began", "pan Executing"], board.Names());
    }
}
