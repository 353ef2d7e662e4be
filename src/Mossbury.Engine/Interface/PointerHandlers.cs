namespace Mossbury.Engine.Interface;

// What a component can receive from the pointer. The event system finds the graphic under the pointer and walks up
// from its object to the nearest object with a component that handles the event; every enabled handler of that
// kind on that one object receives it, in the order of the object's components.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerData pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerData pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerData pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerData pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerData pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerData pointer);
}

/// <summary>The mouse wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerData pointer);
}
