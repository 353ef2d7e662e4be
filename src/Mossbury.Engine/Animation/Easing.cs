/*
 * Turns a tween's linear progress into its eased value by pure arithmetic: no state is kept, so
 * calls may come in any order. Evaluate picks the formula by ease and writes simple curves inline.
 * Back, elastic and bounce curves lean on the shared constants and private helpers, where
 * in-bounce is out-bounce turned round.
 */
namespace Mossbury.Engine.Animation;

/// <summary>
/// The curves behind <see cref="Ease"/>: progress from 0 to 1 in, eased progress out. Back and elastic curves
/// overshoot; exponential ones stop 2^-10 short of their ends, as their formula gives.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Sets how far back curves swing past their ends: with this value InBack dips to about -0.1
    /// near v = 0.42.
    /// </summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The in-out back curve overshoots half as much again on each side.</summary>
    public const float BackInOutOvershoot = BackOvershoot * 1.525f;

    public const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period makes Wave(0) equal -1, which lets OutElastic start at -1 + 1 = 0.
    /// </summary>
    public const float ElasticPhase = ElasticPeriod / 4;
    /// <summary>
    /// BounceScale is this number squared, so the first bounce arc reaches exactly 1 at v = 1 /
    /// 2.75; change both together.
    /// </summary>
    public const float BounceDivisor = 2.75f;
    public const float BounceScale = 7.5625f;

    /// <summary>
    /// Progress is not clamped: the circular curves give NaN once their square root goes negative,
    /// as InCirc does above 1. In-out curves split at 0.5 and feed the second half 2v - 2, running
    /// from -1 to 0: InOutCubic at 0.75 gives (-0.125 + 2) / 2 = 0.9375.
    /// </summary>
    public static float Evaluate(Ease ease, float v) => ease switch
    {
        Ease.Linear or Ease.Flash => v,
        Ease.InSine => 1 - MathF.Cos(v * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(v * MathF.PI / 2),
        Ease.InOutSine or Ease.InOutFlash => -(MathF.Cos(v * MathF.PI) - 1) / 2,
        Ease.InQuad or Ease.InFlash => v * v,
        Ease.OutQuad or Ease.OutFlash => -v * (v - 2),
        Ease.InOutQuad => v < 0.5f ? 2 * v * v : -((2 * v - 1) * (2 * v - 3) - 1) / 2,
        Ease.InCubic => v * v * v,
        Ease.OutCubic => Cube(v - 1) + 1,
        Ease.InOutCubic => v < 0.5f ? Cube(2 * v) / 2 : (Cube(2 * v - 2) + 2) / 2,
        Ease.InQuart => Square(v * v),
        Ease.OutQuart => -(Square(Square(v - 1)) - 1),
        Ease.InOutQuart => v < 0.5f ? Square(Square(2 * v)) / 2 : -(Square(Square(2 * v - 2)) - 2) / 2,
        Ease.InQuint => Square(v * v) * v,
        Ease.OutQuint => Square(Square(v - 1)) * (v - 1) + 1,
        Ease.InOutQuint => v < 0.5f ? Square(Square(2 * v)) * 2 * v / 2 : (Square(Square(2 * v - 2)) * (2 * v - 2) + 2) / 2,
        Ease.InExpo => MathF.Pow(2, 10 * (v - 1)),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * v),
        Ease.InOutExpo => v < 0.5f ? MathF.Pow(2, 10 * (2 * v - 1)) / 2 : (2 - MathF.Pow(2, -10 * (2 * v - 1))) / 2,
        Ease.InCirc => -(MathF.Sqrt(1 - v * v) - 1),
        Ease.OutCirc => MathF.Sqrt(1 - Square(v - 1)),
        Ease.InOutCirc => v < 0.5f ? -(MathF.Sqrt(1 - Square(2 * v)) - 1) / 2 : (MathF.Sqrt(1 - Square(2 * v - 2)) + 1) / 2,
        Ease.InBack => v * v * ((BackOvershoot + 1) * v - BackOvershoot),
        Ease.OutBack => Square(v - 1) * ((BackOvershoot + 1) * (v - 1) + BackOvershoot) + 1,
        Ease.InOutBack => v < 0.5f ? InBackHalf(2 * v) / 2 : (OutBackHalf(2 * v - 2) + 2) / 2,
        Ease.InElastic => v is 0 or 1 ? v : -MathF.Pow(2, 10 * (v - 1)) * Wave(v - 1),
        Ease.OutElastic => v is 0 or 1 ? v : MathF.Pow(2, -10 * v) * Wave(v) + 1,
        Ease.InOutElastic => InOutElastic(v),
        Ease.InBounce => 1 - OutBounce(1 - v),
        Ease.OutBounce => OutBounce(v),
        Ease.InOutBounce => v < 0.5f ? (1 - OutBounce(1 - 2 * v)) / 2 : OutBounce(2 * v - 1) / 2 + 0.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Wave(float x) => MathF.Sin((x - ElasticPhase) * 2 * MathF.PI / ElasticPeriod);

    /// <summary>The first half of the in-out back curve, over w = 2v: it dips below 0 before rising.</summary>
    private static float InBackHalf(float w) => w * w * ((BackInOutOvershoot + 1) * w - BackInOutOvershoot);

    /// <summary>The second half, over u = 2v - 2: it rises past 0 and settles back, meeting the first half at 0.</summary>
    private static float OutBackHalf(float u) => u * u * ((BackInOutOvershoot + 1) * u + BackInOutOvershoot);

    private static float InOutElastic(float v)
    {
        // The formula misses both ends by about 0.00024, so they are returned exactly.
        if (v == 0 || v == 1)
        {
            return v;
        }

        var u = 2 * v - 1;
        // Both halves give 0.5 at u = 0, so the curve joins without a jump.
        return u < 0 ? -MathF.Pow(2, 10 * u) * Wave(u) / 2 : MathF.Pow(2, -10 * u) * Wave(u) / 2 + 1;
    }

    /// <summary>
    /// Four parabolas of equal steepness, touching 1 where they meet, with low points rising from 0
    /// to 0.75, 0.9375 and 0.984375.
    /// </summary>
    private static float OutBounce(float v)
    {
        if (v < 1 / BounceDivisor)
        {
            return BounceScale * v * v;
        }

        if (v < 2 / BounceDivisor)
        {
            // At v = 0.5 this is 7.5625 * 0.002066 + 0.75, about 0.7656.
            return BounceScale * Square(v - 1.5f / BounceDivisor) + 0.75f;
        }

        if (v < 2.5f / BounceDivisor)
        {
            return BounceScale * Square(v - 2.25f / BounceDivisor) + 0.9375f;
        }

        return BounceScale * Square(v - 2.625f / BounceDivisor) + 0.984375f;
    }
}
