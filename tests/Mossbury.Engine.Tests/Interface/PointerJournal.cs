using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

/// <summary>Writes every pointer event its object receives into a shared journal, as "name:event".</summary>
internal sealed class PointerJournal(List<string> journal) : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Leave out drag and hover events, which come once a frame and crowd the journal.</summary>
    public bool Quiet { get; init; }

    public void OnPointerEnter(PointerData pointer) => Write("enter", loud: true);

    public void OnPointerExit(PointerData pointer) => Write("exit", loud: true);

    public void OnPointerDown(PointerData pointer) => Write("down");

    public void OnPointerUp(PointerData pointer) => Write("up");

    public void OnPointerClick(PointerData pointer) => Write("click");

    public void OnBeginDrag(PointerData pointer) => Write("begin-drag");

    public void OnDrag(PointerData pointer) => Write("drag", loud: true);

    public void OnEndDrag(PointerData pointer) => Write("end-drag");

    public void OnScroll(PointerData pointer) => Write("scroll");

    private void Write(string what, bool loud = false)
    {
        if (!(loud && Quiet))
        {
            journal.Add($"{Name}:{what}");
        }
    }
}

/// <summary>Receives only clicks: for checking which object a click reaches.</summary>
internal sealed class ClickJournal(List<string> journal, string label) : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerData pointer) => journal.Add(label);
}

/// <summary>Receives presses, releases and clicks only, so that drags pass it by to the objects above.</summary>
internal sealed class PressJournal(List<string> journal) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerData pointer) => journal.Add($"{Name}:down");

    public void OnPointerUp(PointerData pointer) => journal.Add($"{Name}:up");

    public void OnPointerClick(PointerData pointer) => journal.Add($"{Name}:click");
}
