using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Delivers the pointer to the interface, once a frame after the components' updates, event by event in the order
/// they happened. The target is the topmost graphic under the pointer that takes it, from the same draw list the
/// renderer uses, so canvas groups, rectangle and shape masks and alpha hit tests apply alike.
/// </summary>
/// <remarks>
/// Each kind of event goes to one object: the nearest, from the graphic's object up, that has a handler of that
/// kind; every enabled handler of the kind on that object receives it. For one pointer event the order is:
/// <list type="bullet">
/// <item>a press: exit and enter (as the pointer moves between objects), then down;</item>
/// <item>a move: exit and enter; once the pointer has moved past the drag threshold, begin drag (an up to the pressed
/// object first when a drag handler further up takes over, which then gets no click); then drag;</item>
/// <item>a release: up, then click (when it ends over the object that was pressed and no drag began), then end drag;
/// a finger also exits;</item>
/// <item>a cancel: as a release, without the click;</item>
/// <item>the wheel: scroll, to the object under the mouse.</item>
/// </list>
/// </remarks>
public sealed class EventSystem
{
    /// <summary>How far a pointer moves before a press becomes a drag, in pixels at 96 dots per inch.</summary>
    public const float DragThresholdAt96Dpi = 10f;

    private const int MouseHoverId = 0;
    private const float ReferenceDpi = 96f;
    private const float MaskOpaque = 0.01f;

    private static readonly RunLocal<EventSystem> Instance = new(() =>
    {
        var system = new EventSystem();
        FrameSystems.Register(system.Tick);
        return system;
    });

    private readonly Dictionary<int, PointerData> pointers = [];
    private readonly List<int> released = [];
    private readonly List<DrawItem> items = [];
    private readonly List<MaskEntry> masks = [];
    private readonly Stack<List<Component>> spareLists = new();
    private long collectedFrame = -1;
    private long tickedFrame = -1;

    public static EventSystem Current => Instance.Value;

    /// <summary>The drag threshold for this screen, in pixels.</summary>
    public static float DragThreshold => DragThresholdAt96Dpi * MathF.Max(1f, Screen.Dpi / ReferenceDpi);

    /// <summary>Makes sure the interface receives the pointer in this run; canvases call it when they are made.</summary>
    public static void Ensure() => _ = Instance.Value;

    /// <summary>
    /// Whether the pointer went down over an interface element (a button, the palette, a dialog, a blocking
    /// overlay), so that what lies beneath, like the board, can leave the press alone. Answers for a press of this
    /// frame too, before the interface has handled it.
    /// </summary>
    public bool WentDownOverInterface(int pointerId)
    {
        if (tickedFrame != Time.FrameCount)
        {
            // A press of this frame that the interface has not seen yet: look where it went down.
            var events = Pointers.Current.AllEvents;
            for (var i = events.Count - 1; i >= 0; i--)
            {
                if (events[i].Kind == PointerEventKind.Down && events[i].Id == pointerId)
                {
                    return ObjectAt(events[i].Position) is not null;
                }
            }
        }

        return pointers.TryGetValue(pointerId, out var pointer) && (pointer.IsPressed || released.Contains(pointerId)) && pointer.PressedGraphic is not null;
    }

    /// <summary>Whether an interface element that takes the pointer lies at a screen point.</summary>
    public bool IsOverInterface(Vector2 screen) => ObjectAt(screen) is not null;

    /// <summary>The object of the topmost graphic that takes the pointer at a screen point.</summary>
    public SceneObject? ObjectAt(Vector2 screen)
    {
        if (collectedFrame != Time.FrameCount)
        {
            Collect();
        }

        return Raycast(screen);
    }

    /// <summary>The pointer's state, while it is down or during the frame it was released.</summary>
    public PointerData? Pointer(int id) => pointers.GetValueOrDefault(id);

    private void Tick()
    {
        foreach (var id in released)
        {
            pointers.Remove(id);
        }

        released.Clear();
        tickedFrame = Time.FrameCount;
        var events = Pointers.Current.AllEvents;
        if (events.Count == 0)
        {
            return;
        }

        Collect();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Press(e);
                    break;
                case PointerEventKind.Move:
                    Move(e);
                    break;
                case PointerEventKind.Up:
                    Release(e, click: true);
                    break;
                case PointerEventKind.Cancel:
                    Release(e, click: false);
                    break;
                case PointerEventKind.Wheel:
                    Wheel(e);
                    break;
            }
        }
    }

    private void Press(PointerEvent e)
    {
        if (!pointers.TryGetValue(e.Id, out var pointer))
        {
            pointer = new PointerData(e.Id);
            pointers[e.Id] = pointer;
        }

        released.Remove(e.Id);
        pointer.Button = e.Button;
        pointer.Position = pointer.PressPosition = e.Position;
        pointer.Delta = Vector2.Zero;
        pointer.PressTime = Time.Now;
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.EligibleForClick = true;
        var hit = Raycast(e.Position);
        Hover(pointer, hit);
        pointer.PressedGraphic = hit;
        pointer.ClickTarget = HandlerObject<IPointerClickHandler>(hit);
        pointer.Pressed = Send<IPointerDownHandler>(hit, pointer, static (h, p) => h.OnPointerDown(p)) ?? pointer.ClickTarget;
        pointer.Dragged = HandlerObject<IDragHandler>(hit);
    }

    private void Move(PointerEvent e)
    {
        var pointer = pointers.GetValueOrDefault(e.Id);
        if (pointer is null || !pointer.IsPressed)
        {
            if (IsMouse(e.Id))
            {
                // The mouse moving with no button down: hover only.
                var hover = HoverPointer(e);
                hover.Delta = e.Position - hover.Position;
                hover.Position = e.Position;
                Hover(hover, Raycast(e.Position));
            }

            return;
        }

        pointer.Delta = e.Position - pointer.Position;
        pointer.Position = e.Position;
        Hover(pointer, Raycast(e.Position));
        if (!pointer.IsDragging && pointer.Dragged is not null && Vector2.Distance(e.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            // A drag takes the pointer from the press: the pressed control lets go and will not be clicked.
            pointer.EligibleForClick = false;
            if (pointer.Pressed is { } pressed && pressed != pointer.Dragged)
            {
                Send<IPointerUpHandler>(pressed, pointer, static (h, p) => h.OnPointerUp(p), exact: true);
                pointer.Pressed = null;
            }

            Send<IBeginDragHandler>(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p), exact: true);
        }

        if (pointer.IsDragging && pointer.Dragged is { } dragged)
        {
            Send<IDragHandler>(dragged, pointer, static (h, p) => h.OnDrag(p), exact: true);
        }
    }

    private void Release(PointerEvent e, bool click)
    {
        if (!pointers.TryGetValue(e.Id, out var pointer) || !pointer.IsPressed)
        {
            return;
        }

        if (e.Kind == PointerEventKind.Up)
        {
            pointer.Delta = e.Position - pointer.Position;
            pointer.Position = e.Position;
        }

        pointer.IsPressed = false;
        var hit = Raycast(pointer.Position);
        if (pointer.Pressed is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, pointer, static (h, p) => h.OnPointerUp(p), exact: true);
            if (click && pointer.EligibleForClick && pointer.ClickTarget is { } target && HandlerObject<IPointerClickHandler>(hit) == target)
            {
                Send<IPointerClickHandler>(target, pointer, static (h, p) => h.OnPointerClick(p), exact: true);
            }
        }

        if (pointer.IsDragging && pointer.Dragged is { } dragged)
        {
            Send<IEndDragHandler>(dragged, pointer, static (h, p) => h.OnEndDrag(p), exact: true);
        }

        pointer.IsDragging = false;
        pointer.Pressed = null;
        Hover(pointer, IsMouse(e.Id) ? hit : null);
        released.Add(e.Id);
        if (IsMouse(e.Id))
        {
            HoverPointer(e).Hovered = pointer.Hovered;
        }
    }

    private void Wheel(PointerEvent e)
    {
        var pointer = HoverPointer(e);
        pointer.Position = e.Position;
        pointer.ScrollDelta = e.Delta;
        Send<IScrollHandler>(Raycast(e.Position), pointer, static (h, p) => h.OnScroll(p));
        pointer.ScrollDelta = Vector2.Zero;
    }

    private PointerData HoverPointer(PointerEvent e)
    {
        if (!pointers.TryGetValue(MouseHoverId, out var hover))
        {
            hover = new PointerData(MouseHoverId) { Button = PointerButton.Left, Position = e.Position };
            pointers[MouseHoverId] = hover;
        }

        return hover;
    }

    private static bool IsMouse(int id) => id is >= 1 and <= 3;

    /// <summary>Moves the pointer's hover to a new object: exits from the objects it leaves, enters those it reaches.</summary>
    private void Hover(PointerData pointer, SceneObject? next)
    {
        var previous = pointer.Hovered;
        if (previous == next)
        {
            return;
        }

        pointer.Hovered = next;
        var common = CommonAncestor(previous, next);
        for (var node = previous; node is not null && node != common; node = node.Parent)
        {
            Send<IPointerExitHandler>(node, pointer, static (h, p) => h.OnPointerExit(p), exact: true);
        }

        for (var node = next; node is not null && node != common; node = node.Parent)
        {
            Send<IPointerEnterHandler>(node, pointer, static (h, p) => h.OnPointerEnter(p), exact: true);
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every enabled handler of a kind on the nearest object from <paramref name="from"/> up that has one (or on
    /// <paramref name="from"/> alone when <paramref name="exact"/>); the object, or null when none handled it.
    /// </summary>
    private SceneObject? Send<T>(SceneObject? from, PointerData pointer, Action<T, PointerData> call, bool exact = false)
        where T : class
    {
        var target = exact ? (from is not null && HasHandler<T>(from) ? from : null) : HandlerObject<T>(from);
        if (target is null)
        {
            return null;
        }

        // A handler may add or remove components, or cause another event: each delivery works on its own copy.
        var list = spareLists.Count > 0 ? spareLists.Pop() : [];
        target.GetAll(list);
        foreach (var component in list)
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception error)
                {
                    Failures.Report(component, error);
                }
            }
        }

        list.Clear();
        spareLists.Push(list);
        return target;
    }

    private static SceneObject? HandlerObject<T>(SceneObject? from)
        where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            if (HasHandler<T>(node))
            {
                return node;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(SceneObject node)
        where T : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect()
    {
        InterfaceTree.Collect(items, masks);
        collectedFrame = Time.FrameCount;
    }

    private SceneObject? Raycast(Vector2 screen)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.TakesPointer || item.Step is DrawStep.BeginMask or DrawStep.EndMask)
            {
                continue;
            }

            if (item.Clip is { } clip && !clip.Contains(screen))
            {
                continue;
            }

            if (!Matrix3x2.Invert(item.World, out var toLocal) || !item.Graphic.Hits(Vector2.Transform(screen, toLocal)))
            {
                continue;
            }

            if (InsideMasks(item.Mask, screen))
            {
                return item.Graphic.Object;
            }
        }

        return null;
    }

    private bool InsideMasks(int mask, Vector2 screen)
    {
        for (var m = mask; m >= 0; m = masks[m].Parent)
        {
            var entry = masks[m];
            if (!Matrix3x2.Invert(entry.World, out var toLocal) || entry.Shape.CoverageAt(Vector2.Transform(screen, toLocal)) < MaskOpaque)
            {
                return false;
            }
        }

        return true;
    }
}
