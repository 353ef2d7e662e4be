using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Input;

/// <summary>
/// The pointer, mouse wheel and back key as of the current frame. The host queues what happened between frames;
/// each frame starts by taking the queue, so every event is seen in order and none is lost between two frames.
/// </summary>
public sealed partial class Pointers
{
    private static readonly RunLocal<Pointers> Instance = new(() => new Pointers());

    private readonly Queue<PointerEvent> queue = new();
    private readonly List<PointerEvent> frameEvents = [];
    private readonly List<Touch> touches = [];
    private readonly Dictionary<int, Touch> down = [];
    private readonly List<int> ended = [];
    private readonly List<int> ids = [];
    private int backPresses;

    public static Pointers Current => Instance.Value;

    /// <summary>What the pointers did since the last frame, in order, as the game sees it (see <see cref="Capture"/>).</summary>
    public IReadOnlyList<PointerEvent> Events => gameEvents;

    /// <summary>Pointers that are down this frame, with those that went up or were cancelled this frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the mouse (or last finger) was last seen.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Touchpad pinch this frame: the change of scale, positive to zoom in.</summary>
    public float Pinch { get; private set; }

    /// <summary>True in the frame after the back key was released, unless an overlay has the input.</summary>
    public bool BackReleased => backPresses > 0 && captor is null && !backTaken;

    public void Queue(PointerEvent pointerEvent) => queue.Enqueue(pointerEvent);

    /// <summary>The back key (Esc, the mouse's back button, a phone's back key) was released.</summary>
    public void QueueBack() => backPresses++;

    /// <summary>Cancels every pointer that is down, as when the window loses focus.</summary>
    public void CancelAll()
    {
        foreach (var id in down.Keys)
        {
            var touch = down[id];
            queue.Enqueue(new PointerEvent(PointerEventKind.Cancel, id, touch.Button, touch.Position, Vector2.Zero));
        }
    }

    internal void BeginFrame()
    {
        frameEvents.Clear();
        touches.Clear();
        Wheel = 0;
        Pinch = 0;
        BeginCaptureFrame();
        foreach (var id in ended)
        {
            down.Remove(id);
        }

        ended.Clear();
        ids.Clear();
        ids.AddRange(down.Keys);
        foreach (var id in ids)
        {
            var touch = down[id];
            down[id] = touch with { Phase = TouchPhase.Stationary, PreviousPosition = touch.Position };
        }

        while (queue.TryDequeue(out var next))
        {
            frameEvents.Add(next);
            var shown = ShownToGame(next);
            if (shown)
            {
                gameEvents.Add(next);
            }

            Apply(next, shown);
        }

        foreach (var touch in down.Values)
        {
            if (IsTouchShown(touch.Id))
            {
                touches.Add(touch);
            }
        }
    }

    internal void EndFrame()
    {
        backPresses = Math.Max(0, backPresses - 1);
        backTaken = false;
    }

    private void Apply(PointerEvent e, bool shown)
    {
        Position = e.Position;
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                down[e.Id] = new Touch(e.Id, e.Button, TouchPhase.Began, e.Position, e.Position, e.Position, Time.Now);
                ended.Remove(e.Id);
                break;
            case PointerEventKind.Move when down.TryGetValue(e.Id, out var touch):
                down[e.Id] = touch with { Position = e.Position, Phase = touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved };
                break;
            case PointerEventKind.Up when down.TryGetValue(e.Id, out var touch):
                down[e.Id] = touch with { Position = e.Position, Phase = TouchPhase.Ended };
                ended.Add(e.Id);
                break;
            case PointerEventKind.Cancel when down.TryGetValue(e.Id, out var touch):
                down[e.Id] = touch with { Phase = TouchPhase.Canceled };
                ended.Add(e.Id);
                break;
            case PointerEventKind.Wheel when shown:
                Wheel += e.Delta.Y;
                break;
            case PointerEventKind.Pinch when shown:
                Pinch += e.Delta.X;
                break;
        }
    }
}
