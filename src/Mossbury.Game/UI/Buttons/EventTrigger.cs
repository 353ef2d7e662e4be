/*
 * Turns the engine's pointer callbacks into calls on a list of actions. Each handler passes its
 * event type and the pointer data to Fire, which calls the matching entries.
 * SelectableEx.AddTriggersEvents puts a trigger on a control with its first entry, and callers can
 * add more to the list.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Buttons;

/// <summary>The pointer events a trigger can answer.</summary>
public enum EventTriggerType
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}

/// <summary>Calls its entries' actions for the pointer events they name, in the order they were added.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Several entries may name the same type; with no entries, events do nothing.
    /// </summary>
    public List<(EventTriggerType Type, Action<PointerData> Callback)> triggers { get; } = [];

    public void OnPointerEnter(PointerData pointer) => Fire(EventTriggerType.PointerEnter, pointer);

    public void OnPointerExit(PointerData pointer) => Fire(EventTriggerType.PointerExit, pointer);

    public void OnPointerDown(PointerData pointer) => Fire(EventTriggerType.PointerDown, pointer);

    public void OnPointerUp(PointerData pointer) => Fire(EventTriggerType.PointerUp, pointer);

    public void OnPointerClick(PointerData pointer) => Fire(EventTriggerType.PointerClick, pointer);

    public void OnBeginDrag(PointerData pointer) => Fire(EventTriggerType.BeginDrag, pointer);

    public void OnDrag(PointerData pointer) => Fire(EventTriggerType.Drag, pointer);

    public void OnEndDrag(PointerData pointer) => Fire(EventTriggerType.EndDrag, pointer);

    public void OnScroll(PointerData pointer) => Fire(EventTriggerType.Scroll, pointer);

    private void Fire(EventTriggerType type, PointerData pointer)
    {
        // Callbacks must not add or remove entries here: the list would throw when the loop takes
        // its next step.
        foreach (var (entryType, callback) in triggers)
        {
            // With entries PointerDown, PointerUp, PointerDown, a press calls the first and the
            // third.
            if (entryType == type)
            {
                callback(pointer);
            }
        }
    }
}
