namespace Mossbury.Engine.Input;

// An overlay that takes all input: while it holds the capture the game sees no pointer, wheel or back key, and
// strokes in progress end as if cancelled. The interface still gets every event, so the overlay's own buttons
// work, and being on top it is the only one they reach.
public sealed partial class Pointers
{
    private readonly List<PointerEvent> gameEvents = [];

    // Pointers the game does not see: pressed while captured, or cancelled for it when the capture began. Each
    // stays hidden until it goes up, even when the capture ends first, so the game never sees half a press.
    private readonly HashSet<int> hidden = [];
    private readonly HashSet<int> cancelling = [];
    private readonly HashSet<int> cancelledNow = [];
    private readonly List<int> unhide = [];
    private object? captor;
    private bool backTaken;

    /// <summary>Every pointer event of this frame, captured or not: what the interface works from.</summary>
    public IReadOnlyList<PointerEvent> AllEvents => frameEvents;

    /// <summary>
    /// Gives all input to <paramref name="owner"/> until it releases it. Pointers that are down are cancelled for the
    /// game at the next frame.
    /// </summary>
    public void Capture(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (captor == owner)
        {
            return;
        }

        captor = owner;
        foreach (var (id, touch) in down)
        {
            if (!hidden.Contains(id) && !ended.Contains(id) && cancelling.Add(id))
            {
                queue.Enqueue(new PointerEvent(PointerEventKind.Cancel, id, touch.Button, touch.Position, System.Numerics.Vector2.Zero));
            }
        }
    }

    /// <summary>Gives the input back to the game, when <paramref name="owner"/> holds it.</summary>
    public void Release(object owner)
    {
        if (captor == owner)
        {
            captor = null;
        }
    }

    /// <summary>
    /// True once, in the frame after the back key was released, for the overlay that holds the input: it takes the
    /// press, so nothing else sees it in this frame even when the overlay lets go of the input.
    /// </summary>
    public bool TakeBack(object owner)
    {
        if (captor != owner || backPresses == 0 || backTaken)
        {
            return false;
        }

        backTaken = true;
        return true;
    }

    private void BeginCaptureFrame()
    {
        gameEvents.Clear();
        cancelledNow.Clear();
        foreach (var id in unhide)
        {
            hidden.Remove(id);
        }

        unhide.Clear();
    }

    private bool ShownToGame(PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Cancel && cancelling.Remove(e.Id))
        {
            // The game sees the stroke end here, and nothing more of this pointer until it is pressed again.
            hidden.Add(e.Id);
            cancelledNow.Add(e.Id);
            return true;
        }

        if (e.Kind == PointerEventKind.Down && hidden.Contains(e.Id) && !down.ContainsKey(e.Id))
        {
            // A new press of a pointer whose release never came: the old press is over.
            hidden.Remove(e.Id);
        }

        if (hidden.Contains(e.Id))
        {
            if (e.Kind is PointerEventKind.Up or PointerEventKind.Cancel)
            {
                unhide.Add(e.Id);
            }

            return false;
        }

        if (captor is null)
        {
            return true;
        }

        if (e.Kind == PointerEventKind.Down)
        {
            hidden.Add(e.Id);
        }

        return false;
    }

    private bool IsTouchShown(int id) => !hidden.Contains(id) || cancelledNow.Contains(id);
}
