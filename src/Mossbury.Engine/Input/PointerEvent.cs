using System.Numerics;

namespace Mossbury.Engine.Input;

/// <summary>Which button a pointer is; a finger on a touch screen is <see cref="Touch"/>.</summary>
public enum PointerButton
{
    Touch,
    Left,
    Right,
    Middle,
}

public enum PointerEventKind
{
    Down,
    Move,
    Up,

    /// <summary>The pointer left the game's control (a focus loss, a window hidden): treat as up, doing nothing.</summary>
    Cancel,

    /// <summary>The wheel turned: <see cref="PointerEvent.Delta"/>.Y is notches, positive away from the player.</summary>
    Wheel,

    /// <summary>A touchpad pinch: <see cref="PointerEvent.Delta"/>.X is the change of scale, positive to zoom in.</summary>
    Pinch,
}

/// <summary>
/// One thing a pointer did, in screen pixels with y up. <see cref="Id"/> tells fingers and buttons apart:
/// the mouse's buttons are ids 1 to 3, fingers count from 100.
/// </summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int Id, PointerButton Button, Vector2 Position, Vector2 Delta);
