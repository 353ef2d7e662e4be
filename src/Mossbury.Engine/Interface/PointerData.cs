using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// One pointer as the interface sees it, passed to every handler: where it is and was pressed, what it pressed,
/// what it drags. Screen positions are pixels with y up.
/// </summary>
public sealed class PointerData
{
    internal PointerData(int id) => Id = id;

    public int Id { get; }

    public PointerButton Button { get; internal set; }

    /// <summary>The left mouse button or a finger: the pointer that presses buttons and drags lists.</summary>
    public bool IsPrimary => Button is PointerButton.Left or PointerButton.Touch;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Game time of the press, in seconds.</summary>
    public float PressTime { get; internal set; }

    /// <summary>Wheel notches of a scroll event, positive away from the player (y).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object under the pointer, as of its last event.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object of the graphic the pointer went down on, whether or not it handles anything.</summary>
    public SceneObject? PressedGraphic { get; internal set; }

    /// <summary>The object that took the press (a down or click handler); null once a drag took over.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that receives the drag, when one has begun or may begin.</summary>
    public SceneObject? Dragged { get; internal set; }

    internal SceneObject? ClickTarget { get; set; }

    internal bool EligibleForClick { get; set; }

    /// <summary>The screen point in the rectangle's own space, where it can be mapped.</summary>
    public Vector2? LocalPosition(LayoutRect rect) => rect.ScreenToLocal(Position);
}
