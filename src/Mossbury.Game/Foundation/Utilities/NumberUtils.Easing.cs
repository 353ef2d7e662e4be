/*
 * Computes a number on the way from start to end for a given progress along an easing curve. The
 * quadratic to elastic methods pass an Ease to the four-parameter Eased, which asks
 * Easing.Evaluate for the curve's shape and leaves the scaling to the three-parameter Eased.
 * Linear and Spring work out their shape here and call that scaling step directly. The methods
 * keep no state, so they can be called in any order, and each curve has its slope in a method of
 * the same name ending in D.
 */
using Mossbury.Engine.Animation;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>
/// Easing curves from <c>start</c> to <c>end</c> as <c>value</c> runs from 0 to 1, on the tweens' own curves. The
/// exponential curves have no special case at their ends, so they stop 2^-10 of the way short of them; the elastic
/// ones land on <c>start</c> and <c>end</c> exactly.
/// </summary>
public static partial class NumberUtils
{
    /// <summary>
    /// The shape is a fraction of the distance and may leave 0..1: from 100 to 200, 0.25 gives 125
    /// and 1.05 gives 205. An end below the start needs no special case, since the difference is
    /// then negative.
    /// </summary>
    private static float Eased(float start, float end, float shape) => start + (end - start) * shape;

    /// <summary>
    /// Unlike Linear and Spring, this does not clamp: the value reaches the curve just as the
    /// caller gave it.
    /// </summary>
    private static float Eased(float start, float end, Ease ease, float value) => Eased(start, end, Easing.Evaluate(ease, value));

    /// <summary>
    /// A value past either end holds the result there, which is why LinearD is zero outside 0..1.
    /// </summary>
    public static float Linear(float start, float end, float value) => Eased(start, end, Math.Clamp(value, 0f, 1f));

    /// <summary>Overshoots the end and settles back, as a spring would.</summary>
    public static float Spring(float start, float end, float value)
    {
        // Beyond 1 the base 1 - v below would be negative, and MathF.Pow gives NaN for a negative
        // base with a fractional exponent.
        var v = Math.Clamp(value, 0f, 1f);
        // The sine swings faster as v grows while the power of 1 - v damps it to nothing at 1, so
        // the shape starts at 0 and finishes at 1. Halfway it is already past the end: 1.6 * (0.5
        // + 0.721 * 0.218) is about 1.05, or 105 on the way from 0 to 100.
        return Eased(start, end, (1 + 1.2f * (1 - v)) * (v + MathF.Sin(MathF.PI * v * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f)));
    }

    public static float EaseInQuad(float start, float end, float value) => Eased(start, end, Ease.InQuad, value);

    public static float EaseOutQuad(float start, float end, float value) => Eased(start, end, Ease.OutQuad, value);

    public static float EaseInOutQuad(float start, float end, float value) => Eased(start, end, Ease.InOutQuad, value);

    public static float EaseInCubic(float start, float end, float value) => Eased(start, end, Ease.InCubic, value);

    public static float EaseOutCubic(float start, float end, float value) => Eased(start, end, Ease.OutCubic, value);

    public static float EaseInOutCubic(float start, float end, float value) => Eased(start, end, Ease.InOutCubic, value);

    public static float EaseInQuart(float start, float end, float value) => Eased(start, end, Ease.InQuart, value);

    public static float EaseOutQuart(float start, float end, float value) => Eased(start, end, Ease.OutQuart, value);

    public static float EaseInOutQuart(float start, float end, float value) => Eased(start, end, Ease.InOutQuart, value);

    public static float EaseInQuint(float start, float end, float value) => Eased(start, end, Ease.InQuint, value);

    public static float EaseOutQuint(float start, float end, float value) => Eased(start, end, Ease.OutQuint, value);

    public static float EaseInOutQuint(float start, float end, float value) => Eased(start, end, Ease.InOutQuint, value);

    public static float EaseInSine(float start, float end, float value) => Eased(start, end, Ease.InSine, value);

    public static float EaseOutSine(float start, float end, float value) => Eased(start, end, Ease.OutSine, value);

    public static float EaseInOutSine(float start, float end, float value) => Eased(start, end, Ease.InOutSine, value);

    /// <summary>
    /// The gap at the start shows on large distances: from 0 to 1024 a value of 0 gives 1, not 0.
    /// </summary>
    public static float EaseInExpo(float start, float end, float value) => Eased(start, end, Ease.InExpo, value);

    public static float EaseOutExpo(float start, float end, float value) => Eased(start, end, Ease.OutExpo, value);

    public static float EaseInOutExpo(float start, float end, float value) => Eased(start, end, Ease.InOutExpo, value);

    public static float EaseInCirc(float start, float end, float value) => Eased(start, end, Ease.InCirc, value);

    public static float EaseOutCirc(float start, float end, float value) => Eased(start, end, Ease.OutCirc, value);

    public static float EaseInOutCirc(float start, float end, float value) => Eased(start, end, Ease.InOutCirc, value);

    public static float EaseInBounce(float start, float end, float value) => Eased(start, end, Ease.InBounce, value);

    public static float EaseOutBounce(float start, float end, float value) => Eased(start, end, Ease.OutBounce, value);

    public static float EaseInOutBounce(float start, float end, float value) => Eased(start, end, Ease.InOutBounce, value);

    /// <summary>
    /// Runs backwards first, so early results lie on the far side of start; the caller's target
    /// must accept that.
    /// </summary>
    public static float EaseInBack(float start, float end, float value) => Eased(start, end, Ease.InBack, value);

    public static float EaseOutBack(float start, float end, float value) => Eased(start, end, Ease.OutBack, value);

    public static float EaseInOutBack(float start, float end, float value) => Eased(start, end, Ease.InOutBack, value);

    /// <summary>
    /// Only exactly 0 and 1 take the shortcuts; 0.9999 still goes through the curve. Returning the
    /// argument itself also avoids the rounding in start + (end - start).
    /// </summary>
    public static float EaseInElastic(float start, float end, float value) => value switch
    {
        0 => start,
        1 => end,
        _ => Eased(start, end, Ease.InElastic, value),
    };

    public static float EaseOutElastic(float start, float end, float value) => value switch
    {
        0 => start,
        1 => end,
        _ => Eased(start, end, Ease.OutElastic, value),
    };

    public static float EaseInOutElastic(float start, float end, float value) => value switch
    {
        0 => start,
        1 => end,
        _ => Eased(start, end, Ease.InOutElastic, value),
    };
}
