using System.Numerics;

namespace Mossbury.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A pointer that is down, as of this frame: where it is, where it was last frame, and where it went down.</summary>
public readonly record struct Touch(int Id, PointerButton Button, TouchPhase Phase, Vector2 Position, Vector2 PreviousPosition, Vector2 StartPosition, float StartTime)
{
    public Vector2 Delta => Position - PreviousPosition;
}
