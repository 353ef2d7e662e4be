/*
 * Gives the slope of each easing curve at a given progress, for callers that need a speed and not
 * a position. The methods differentiate the curve's shape by hand, and Rate then scales the slope
 * by the distance from start to end. The bounce methods share BounceOutSlope, and the back,
 * elastic and bounce formulas take their constants from Easing. A change to a curve's formula must
 * therefore be carried over here by hand, while a change to one of those constants follows by
 * itself.
 */
using Mossbury.Engine.Animation;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>
/// The rate of change of each easing curve with respect to <c>value</c>, named after the curve with a final D.
/// An in-out curve runs its halves at twice the speed, hence the factor 2 folded into their formulas.
/// </summary>
public static partial class NumberUtils
{
    /// <summary>ln 2, the rate of the powers of two in the exponential curves.</summary>
    public const float NATURAL_LOG_OF_2 = 0.6931472f;

    // The curves' own constants, so a slope always matches its curve.
    private const float BackOvershoot = Easing.BackOvershoot;
    /// <summary>
    /// The in-out back curve has an overshoot of its own, so EaseInOutBackD must use this one and
    /// not BackOvershoot.
    /// </summary>
    private const float BackInOutOvershoot = Easing.BackInOutOvershoot;
    /// <summary>
    /// Subtracted from the progress before the frequency is applied, so it is measured in progress
    /// and not in radians.
    /// </summary>
    private const float ElasticPhase = Easing.ElasticPhase;
    /// <summary>
    /// Radians per unit of progress: the sine makes one full turn in each ElasticPeriod.
    /// </summary>
    private const float ElasticFrequency = 2 * MathF.PI / Easing.ElasticPeriod;
    /// <summary>
    /// The factor of the square in each bounce parabola; differentiating doubles it.
    /// </summary>
    private const float BounceScale = Easing.BounceScale;
    /// <summary>
    /// Divides the arc limits and centres in BounceOutSlope, so it sets where along the progress
    /// each arc begins and ends.
    /// </summary>
    private const float BounceDivision = Easing.BounceDivisor;

    /// <summary>
    /// The start drops out when the curve is differentiated; only the distance scales the slope.
    /// With start equal to end, any finite slope gives 0.
    /// </summary>
    private static float Rate(float start, float end, float slope) => (end - start) * slope;

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>Flat outside 0..1, where the curve is clamped.</summary>
    public static float LinearD(float start, float end, float value) => value is < 0 or > 1 ? 0 : end - start;

    public static float SpringD(float start, float end, float value)
    {
        // Spring clamps its value, so it is flat out here; the powers of 1 - v below would also be
        // NaN above 1.
        if (value is < 0 or > 1)
        {
            return 0;
        }

        // The shape is amplitude * body, differentiated by the product rule. At 0 the slope is 2.2
        // * (1 + 0.2 * pi), about 3.58; at 1 it is -1.2 + 1 = -0.2, as the curve comes down to the
        // end from above it.
        var v = value;
        var amplitude = 1 + 1.2f * (1 - v);
        var angle = MathF.PI * v * (0.2f + 2.5f * v * v * v);
        // The angle is pi * (0.2v + 2.5v^4), and 4 * 2.5 gives the 10 here.
        var angleRate = MathF.PI * (0.2f + 10 * v * v * v);
        var decay = MathF.Pow(1 - v, 2.2f);
        var decayRate = -2.2f * MathF.Pow(1 - v, 1.2f);
        var body = v + MathF.Sin(angle) * decay;
        var bodyRate = 1 + MathF.Cos(angle) * angleRate * decay + MathF.Sin(angle) * decayRate;
        // The -1.2 is the rate of change of amplitude.
        return Rate(start, end, -1.2f * body + amplitude * bodyRate);
    }

    public static float EaseInQuadD(float start, float end, float value) => Rate(start, end, 2 * value);

    public static float EaseOutQuadD(float start, float end, float value) => Rate(start, end, 2 * (1 - value));

    public static float EaseInOutQuadD(float start, float end, float value)
    {
        // Each half covers half the distance at double speed, and 0.5 * 2 cancels, so the one-way
        // slopes apply to w as they are. Values of 0.25 and 0.75 both give 1, and the halves meet
        // at 2 in the middle.
        var w = 2 * value;
        return Rate(start, end, w < 1 ? 2 * w : 2 * (2 - w));
    }

    public static float EaseInCubicD(float start, float end, float value) => Rate(start, end, 3 * value * value);

    /// <summary>
    /// The square hides the sign of value - 1, so no minus is needed, unlike in the quartic.
    /// </summary>
    public static float EaseOutCubicD(float start, float end, float value) => Rate(start, end, 3 * Square(value - 1));

    public static float EaseInOutCubicD(float start, float end, float value)
    {
        var w = 2 * value;
        return Rate(start, end, w < 1 ? 3 * w * w : 3 * Square(w - 2));
    }

    public static float EaseInQuartD(float start, float end, float value) => Rate(start, end, 4 * Cube(value));

    /// <summary>
    /// The cube of value - 1 is negative before the end; the minus makes the slope positive, 4 at a
    /// value of 0.
    /// </summary>
    public static float EaseOutQuartD(float start, float end, float value) => Rate(start, end, -4 * Cube(value - 1));

    public static float EaseInOutQuartD(float start, float end, float value)
    {
        var w = 2 * value;
        return Rate(start, end, w < 1 ? 4 * Cube(w) : -4 * Cube(w - 2));
    }

    public static float EaseInQuintD(float start, float end, float value) => Rate(start, end, 5 * Square(Square(value)));

    public static float EaseOutQuintD(float start, float end, float value) => Rate(start, end, 5 * Square(Square(value - 1)));

    public static float EaseInOutQuintD(float start, float end, float value)
    {
        var w = 2 * value;
        return Rate(start, end, w < 1 ? 5 * Square(Square(w)) : 5 * Square(Square(w - 2)));
    }

    public static float EaseInSineD(float start, float end, float value) => Rate(start, end, MathF.PI / 2 * MathF.Sin(value * MathF.PI / 2));

    public static float EaseOutSineD(float start, float end, float value) => Rate(start, end, MathF.PI / 2 * MathF.Cos(value * MathF.PI / 2));

    public static float EaseInOutSineD(float start, float end, float value) => Rate(start, end, MathF.PI / 2 * MathF.Sin(value * MathF.PI));

    /// <summary>
    /// About 6.93 at 1 and 1024 times less at 0: the slope does not reach zero there, just as the
    /// curve does not reach its start.
    /// </summary>
    public static float EaseInExpoD(float start, float end, float value) =>
        Rate(start, end, 10 * NATURAL_LOG_OF_2 * MathF.Pow(2, 10 * (value - 1)));

    public static float EaseOutExpoD(float start, float end, float value) =>
        Rate(start, end, 10 * NATURAL_LOG_OF_2 * MathF.Pow(2, -10 * value));

    public static float EaseInOutExpoD(float start, float end, float value)
    {
        var w = 2 * value;
        return Rate(start, end, 10 * NATURAL_LOG_OF_2 * (w < 1 ? MathF.Pow(2, 10 * (w - 1)) : MathF.Pow(2, -10 * (w - 1))));
    }

    /// <summary>
    /// The circle is vertical at 1, where the slope is infinite; at 0.6 it is 0.6 / 0.8 = 0.75.
    /// </summary>
    public static float EaseInCircD(float start, float end, float value) => Rate(start, end, value / MathF.Sqrt(1 - value * value));

    public static float EaseOutCircD(float start, float end, float value)
    {
        var u = value - 1;
        return Rate(start, end, -u / MathF.Sqrt(1 - u * u));
    }

    public static float EaseInOutCircD(float start, float end, float value)
    {
        var w = 2 * value;
        // Measures from the start in the first half and from the end in the second, where u is
        // negative and its sign is turned below. Values of 0.3 and 0.7 both give 0.75; the
        // vertical point is in the middle.
        var u = w < 1 ? w : w - 2;
        return Rate(start, end, (w < 1 ? u : -u) / MathF.Sqrt(1 - u * u));
    }

    /// <summary>
    /// The curve is the out bounce turned round in both directions, and the two minus signs cancel.
    /// </summary>
    public static float EaseInBounceD(float start, float end, float value) => Rate(start, end, BounceOutSlope(1 - value));

    public static float EaseOutBounceD(float start, float end, float value) => Rate(start, end, BounceOutSlope(value));

    public static float EaseInOutBounceD(float start, float end, float value) =>
        Rate(start, end, value < 0.5f ? BounceOutSlope(1 - 2 * value) : BounceOutSlope(2 * value - 1));

    /// <summary>
    /// Negative at first for a positive overshoot, while the curve backs away from start; at 1 it
    /// is the overshoot plus 3.
    /// </summary>
    public static float EaseInBackD(float start, float end, float value) =>
        Rate(start, end, 3 * (BackOvershoot + 1) * value * value - 2 * BackOvershoot * value);

    public static float EaseOutBackD(float start, float end, float value)
    {
        var u = value - 1;
        return Rate(start, end, 3 * (BackOvershoot + 1) * u * u + 2 * BackOvershoot * u);
    }

    public static float EaseInOutBackD(float start, float end, float value)
    {
        const float s = BackInOutOvershoot;
        var w = 2 * value;
        var u = w < 1 ? w : w - 2;
        // Only the linear term changes sign between the halves, which makes both of them s + 3 in
        // the middle.
        return Rate(start, end, 3 * (s + 1) * u * u + (w < 1 ? -2 : 2) * s * u);
    }

    public static float EaseInElasticD(float start, float end, float value)
    {
        var angle = (value - 1 - ElasticPhase) * ElasticFrequency;
        // Product rule on the growing power and the sine: the first term comes from the power, the
        // second from the sine. The curve's exact ends have no counterpart here, so 0 and 1 use
        // the formula too.
        return Rate(start, end, -MathF.Pow(2, 10 * (value - 1)) * (10 * NATURAL_LOG_OF_2 * MathF.Sin(angle) + ElasticFrequency * MathF.Cos(angle)));
    }

    public static float EaseOutElasticD(float start, float end, float value)
    {
        var angle = (value - ElasticPhase) * ElasticFrequency;
        return Rate(start, end, MathF.Pow(2, -10 * value) * (-10 * NATURAL_LOG_OF_2 * MathF.Sin(angle) + ElasticFrequency * MathF.Cos(angle)));
    }

    public static float EaseInOutElasticD(float start, float end, float value)
    {
        var u = 2 * value - 1;
        var angle = (u - ElasticPhase) * ElasticFrequency;
        var sine = 10 * NATURAL_LOG_OF_2 * MathF.Sin(angle);
        var cosine = ElasticFrequency * MathF.Cos(angle);
        // The power grows up to the middle and decays after it, so the sine term changes sign with
        // u.
        return Rate(start, end, u < 0 ? -MathF.Pow(2, 10 * u) * (sine + cosine) : MathF.Pow(2, -10 * u) * (cosine - sine));
    }

    /// <summary>
    /// Four parabolas, each with slope 2 * BounceScale * (v - centre). The tests run in ascending
    /// order, so each needs only its upper limit, and a limit itself belongs to the next arc.
    /// </summary>
    private static float BounceOutSlope(float v)
    {
        const float slope = 2 * BounceScale;
        if (v < 1 / BounceDivision)
        {
            return slope * v;
        }

        if (v < 2 / BounceDivision)
        {
            // The centre lies midway between the arc's limits, 1 and 2 over the divisor. Before it
            // the slope is negative, as the curve rebounds from the end, so the slope jumps from
            // positive to negative where two arcs meet.
            return slope * (v - 1.5f / BounceDivision);
        }

        if (v < 2.5f / BounceDivision)
        {
            return slope * (v - 2.25f / BounceDivision);
        }

        return slope * (v - 2.625f / BounceDivision);
    }
}
