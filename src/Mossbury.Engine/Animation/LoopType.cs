namespace Mossbury.Engine.Animation;

/// <summary>How a looping tween begins each pass after the first.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Passes alternate: out to the end value, back to the start value.</summary>
    Yoyo,

    /// <summary>Every pass starts where the last one ended and goes as far again.</summary>
    Incremental,
}
