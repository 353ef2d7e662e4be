using System.Numerics;
using Mossbury.Engine.Input.Gestures;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Items;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// Turns touches on the board into painting, panning and zooming. With one-finger control off (the default) one
/// finger, or the left button, paints; two fingers, or the right or middle button, pan; a pinch, the wheel or a
/// touchpad pinch zooms about the pointer. With it on, a finger that rests <see cref="DELAY_TILL_DRAG"/> and then
/// moves paints, and one that moves sooner pans. A stroke paints every cell it crosses, however fast it goes.
/// </summary>
public sealed class PlayInputController : Component, IEventReceiver<SettingsEvent>
{
    /// <summary>How long a finger must rest before a one-finger drag paints instead of panning.</summary>
    public const float DELAY_TILL_DRAG = 0.175f;

    /// <summary>Inches a pan must move before it begins.</summary>
    public const float PanThreshold = 0.05f;

    public const float PinchSpeed = 1.125f;

    public TouchController? touchController;
    public ZoomController? zoomController;
    public PlayController? playController;
    public ItemController? itemController;

    private readonly List<(int X, int Y)> crossed = [];
    private LongPressGesture? longPressGesture;
    private TapGesture? tapGesture;
    private PanGesture? oneFingerPanGesture;
    private PanGesture? twoFingerPanGesture;
    private PinchGesture? scaleGesture;
    private TapGesture? shortTapGesture;
    private bool isLongPressed;
    private bool isMoved;
    private bool strokePainted;
    private bool strokeMovedBoard;

    public enum State
    {
        None = 0,
        DragFill = 1,
        Move = 2,
        Zoom = 3,
    }

    /// <summary>What the last gesture report did.</summary>
    public State CurrentState { get; private set; }

    private static bool OneFingerMode => GameHelper.gameData?.Settings?.OneFingerMove ?? false;

    private static bool PaintArmed => PlayManager.Instance?.IsUsePaint ?? false;

    public void OnEvent(SettingsEvent e)
    {
        if (e.action != SettingsEvent.Action.ToggleOneFingerMode || shortTapGesture is null)
        {
            return;
        }

        // The panel says so again when its chosen control is tapped once more: both controls' gestures go first,
        // so that none is made twice and left behind to drive a board that has gone.
        EndStroke();
        var recognizer = GestureRecognizer.Current;
        Drop(ref twoFingerPanGesture, TwoFingerPanGestureCallback);
        Drop(ref longPressGesture, PanGestureCallback);
        Drop(ref oneFingerPanGesture, PanGestureCallback);
        if (e.toggle)
        {
            MakeOneFingerGestures(recognizer);
        }
        else
        {
            MakeTwoFingerGesture(recognizer);
        }
    }

    protected override void OnActivate()
    {
        EventBus.Register(this);
        var recognizer = GestureRecognizer.Current;
        shortTapGesture = Make(recognizer, new TapGesture { MinimumTouches = 1 }, TapGestureCallback);
        tapGesture = Make(recognizer, new TapGesture { MinimumTouches = 1 }, PanGestureCallback);
        scaleGesture = Make(recognizer, new PinchGesture { ZoomSpeed = PinchSpeed }, ScaleGestureCallback);
        if (OneFingerMode)
        {
            MakeOneFingerGestures(recognizer);
        }
        else
        {
            MakeTwoFingerGesture(recognizer);
        }
    }

    protected override void OnDeactivate()
    {
        EventBus.UnRegister(this);
        // A stroke cut short by leaving still reaches the progress record.
        EndStroke();
        Drop(ref shortTapGesture, TapGestureCallback);
        Drop(ref tapGesture, PanGestureCallback);
        Drop(ref scaleGesture, ScaleGestureCallback);
        Drop(ref longPressGesture, PanGestureCallback);
        Drop(ref oneFingerPanGesture, PanGestureCallback);
        Drop(ref twoFingerPanGesture, TwoFingerPanGestureCallback);
    }

    private void MakeOneFingerGestures(GestureRecognizer recognizer)
    {
        longPressGesture = Make(recognizer, new LongPressGesture { MinimumDuration = DELAY_TILL_DRAG, MinimumTouches = 1 }, PanGestureCallback);
        oneFingerPanGesture = Make(recognizer, new PanGesture { MinimumTouches = 1, Threshold = PanThreshold }, PanGestureCallback);
        recognizer.AllowTogether(oneFingerPanGesture, scaleGesture!);
    }

    private void MakeTwoFingerGesture(GestureRecognizer recognizer)
    {
        twoFingerPanGesture = Make(recognizer, new PanGesture { MinimumTouches = 1, MaximumTouches = 2, Threshold = PanThreshold }, TwoFingerPanGestureCallback);
        recognizer.AllowTogether(twoFingerPanGesture, scaleGesture!);
    }

    private T Make<T>(GestureRecognizer recognizer, T gesture, Action<Gesture> handler)
        where T : Gesture
    {
        // A press on a button, the palette, a dialog or the input blocker never reaches the board, nor one beside it.
        gesture.IgnoreWhere = point => touchController?.ContainsTouchField(point) == false
            || EventSystem.Current.IsOverInterface(point);
        gesture.StateUpdated += handler;
        recognizer.Add(gesture);
        return gesture;
    }

    private static void Drop<T>(ref T? gesture, Action<Gesture> handler)
        where T : Gesture
    {
        if (gesture is null)
        {
            return;
        }

        gesture.StateUpdated -= handler;
        GestureRecognizer.Current.Remove(gesture);
        gesture = null;
    }

    /// <summary>A finished tap paints its cell, or fills its region while the paint item is armed.</summary>
    private void TapGestureCallback(Gesture gesture)
    {
        if (gesture.State != GestureState.Ended || CellAt(gesture.FocusPoint) is not { } cell)
        {
            return;
        }

        if (PaintArmed && itemController is { } item)
        {
            item.UsePaint(cell.X, cell.Y, false);
            return;
        }

        Paint(cell);
        CopyProgress();
    }

    /// <summary>The tap, the long press and the pan of one-finger control.</summary>
    private void PanGestureCallback(Gesture gesture)
    {
        if (!OneFingerMode)
        {
            return;
        }

        if (gesture == oneFingerPanGesture && gesture.TouchCount >= 2)
        {
            // Two fingers, or the right or middle button, move the board in either control.
            PanWithTwo(gesture);
            return;
        }

        if (gesture.TouchCount != 1)
        {
            return;
        }

        switch (gesture.State)
        {
            case GestureState.Ended:
                if (isLongPressed)
                {
                    isLongPressed = false;
                    EndStroke(copy: true);
                }
                else if (isMoved)
                {
                    isMoved = false;
                    EndStroke();
                }
                else
                {
                    CurrentState = State.DragFill;
                    var onCell = !PaintArmed && CellAt(gesture.FocusPoint) is { } cell && Paint(cell);
                    EndStroke(copy: onCell);
                }

                break;
            case GestureState.Executing when gesture == longPressGesture:
                isLongPressed = true;
                CurrentState = State.DragFill;
                PaintStroke(gesture);
                break;
            case GestureState.Executing:
                if (isLongPressed)
                {
                    isLongPressed = false;
                    break;
                }

                isMoved = true;
                CurrentState = State.Move;
                zoomController?.Move2(gesture);
                break;
            case GestureState.Failed:
                isLongPressed = false;
                isMoved = false;
                CurrentState = State.None;
                EndStroke();
                break;
            default:
                CurrentState = State.None;
                break;
        }
    }

    /// <summary>The pan of two-finger control: one finger paints, two move the board.</summary>
    private void TwoFingerPanGestureCallback(Gesture gesture)
    {
        if (gesture.TouchCount == 2)
        {
            PanWithTwo(gesture);
            return;
        }

        if (gesture.TouchCount != 1)
        {
            CurrentState = State.None;
            return;
        }

        switch (gesture.State)
        {
            case GestureState.Ended:
                var onCell = !strokeMovedBoard && !PaintArmed && CellAt(gesture.FocusPoint) is { } cell && Paint(cell);
                EndStroke(copy: onCell);
                break;
            case GestureState.Began or GestureState.Executing:
                // Once two fingers have moved the board, the finger left behind does not start painting.
                if (!strokeMovedBoard)
                {
                    CurrentState = State.DragFill;
                    PaintStroke(gesture);
                }

                break;
            default:
                CurrentState = State.None;
                EndStroke();
                break;
        }
    }

    private void ScaleGestureCallback(Gesture gesture)
    {
        if (gesture.State == GestureState.Executing)
        {
            CurrentState = State.Zoom;
            zoomController?.Zoom2(gesture);
        }
        else
        {
            CurrentState = State.None;
        }
    }

    private void PanWithTwo(Gesture gesture)
    {
        if (gesture.State == GestureState.Executing)
        {
            CurrentState = State.Move;
            strokeMovedBoard = true;
            zoomController?.Move2(gesture);
        }
        else
        {
            CurrentState = State.None;
            if (gesture.State is GestureState.Ended or GestureState.Failed)
            {
                EndStroke();
            }
        }
    }

    /// <summary>Paints the cells between the last report's point and this one's.</summary>
    private void PaintStroke(Gesture gesture)
    {
        var picture = playController?.PictureInfo;
        if (touchController is null || picture is not { HasProgress: true })
        {
            return;
        }

        var to = gesture.FocusPoint;
        var from = to - gesture.Delta;
        if (touchController.CellPoint(from) is not { } a || touchController.CellPoint(to) is not { } b)
        {
            return;
        }

        CellLine.Cross(a, b, picture.Width, picture.Height, crossed);
        if (crossed.Count > 0 && playController is { IsCompleted: false } board)
        {
            board.ColorSet(crossed);
            strokePainted = true;
        }
    }

    /// <summary>Paints one cell with the selected colour; true when the board took it.</summary>
    private bool Paint((int X, int Y) cell)
    {
        if (playController is null || playController.IsCompleted)
        {
            return false;
        }

        playController.ColorSet(cell.X, cell.Y);
        strokePainted = true;
        return true;
    }

    /// <summary>
    /// The end of a touch, however it ended: whatever it painted goes into the progress record (and with
    /// <paramref name="copy"/> the record takes the picture even when nothing was painted).
    /// </summary>
    private void EndStroke(bool copy = false)
    {
        if (strokePainted || copy)
        {
            CopyProgress();
        }

        strokePainted = false;
        strokeMovedBoard = false;
    }

    private void CopyProgress()
    {
        strokePainted = false;
        if (GameHelper.selectedStageItem is { } tile && GameHelper.progressData is not null && playController is not { IsCompleted: true })
        {
            GameHelper.SaveProgress(tile, fileSave: false, async: false);
        }
    }

    private (int X, int Y)? CellAt(Vector2 screen) =>
        touchController?.TouchedCellIndex(screen) is (true, var x, var y) ? (x, y) : null;
}
