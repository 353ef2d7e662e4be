namespace Mossbury.Engine.Interface;

/// <summary>One of nine places in a rectangle: a text's lines, or a layout group's children.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>0 for the left, 0.5 for the centre, 1 for the right.</summary>
    public static float Horizontal(this Alignment alignment) => (int)alignment % 3 / 2f;

    /// <summary>0 for the top, 0.5 for the middle, 1 for the bottom, measured downwards.</summary>
    public static float Vertical(this Alignment alignment) => (int)alignment / 3 / 2f;
}
