namespace Mossbury.Engine.Input.Gestures;

public enum GestureState
{
    /// <summary>Waiting for touches, or following them before it can tell.</summary>
    Possible,

    /// <summary>Recognised: the first report of a gesture that goes on.</summary>
    Began,

    /// <summary>Going on: reported with each movement.</summary>
    Executing,

    /// <summary>Done: the touches lifted (a tap reports only this).</summary>
    Ended,

    /// <summary>It turned out not to be this gesture, or another gesture took the touches.</summary>
    Failed,
}
