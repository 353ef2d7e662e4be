namespace Mossbury.Game.Foundation.Utilities;

/// <summary>Numeric helpers: remapping between ranges, easing curves, distinct random numbers, Roman numerals.</summary>
public static partial class NumberUtils
{
    /// <summary>
    /// Maps <paramref name="t"/> from the range a1..a2 onto b1..b2, linearly and without clamping, so values outside
    /// the first range carry on past the second. a1 and a2 must differ.
    /// </summary>
    public static float LerpRange(float t, float a1, float a2, float b1, float b2) => (t - a1) * ((b2 - b1) / (a2 - a1)) + b1;
}
