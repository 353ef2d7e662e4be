namespace Mossbury.Game.Foundation.Utilities;

/// <summary>
/// Easing curves from <c>start</c> to <c>end</c> as <c>value</c> runs from 0 to 1. The exponential curves have no
/// special case at their ends, so they stop 2^-10 of the way short of them.
/// </summary>
public static partial class NumberUtils
{
    private const float BackOvershoot = 1.70158f;

    // The in-out back curve overshoots half as much again on each side.
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;

    private const float ElasticPeriod = 0.3f;
    private const float ElasticPhase = ElasticPeriod / 4;
    private const float ElasticFrequency = 2 * MathF.PI / ElasticPeriod;

    private const float BounceScale = 7.5625f;
    private const float BounceDivision = 2.75f;

    private static float Eased(float start, float end, float shape) => start + (end - start) * shape;

    public static float Linear(float start, float end, float value) => Eased(start, end, Math.Clamp(value, 0f, 1f));

    /// <summary>Overshoots the end and settles back, as a spring would.</summary>
    public static float Spring(float start, float end, float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        return Eased(start, end, (1 + 1.2f * (1 - v)) * (v + MathF.Sin(MathF.PI * v * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f)));
    }

    public static float EaseInQuad(float start, float end, float value) => Eased(start, end, value * value);

    public static float EaseOutQuad(float start, float end, float value) => Eased(start, end, -value * (value - 2));

    public static float EaseInOutQuad(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? w * w / 2 : -((w - 1) * (w - 3) - 1) / 2);
    }

    public static float EaseInCubic(float start, float end, float value) => Eased(start, end, value * value * value);

    public static float EaseOutCubic(float start, float end, float value) => Eased(start, end, Cube(value - 1) + 1);

    public static float EaseInOutCubic(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? Cube(w) / 2 : (Cube(w - 2) + 2) / 2);
    }

    public static float EaseInQuart(float start, float end, float value) => Eased(start, end, Square(Square(value)));

    public static float EaseOutQuart(float start, float end, float value) => Eased(start, end, -(Square(Square(value - 1)) - 1));

    public static float EaseInOutQuart(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? Square(Square(w)) / 2 : -(Square(Square(w - 2)) - 2) / 2);
    }

    public static float EaseInQuint(float start, float end, float value) => Eased(start, end, Fifth(value));

    public static float EaseOutQuint(float start, float end, float value) => Eased(start, end, Fifth(value - 1) + 1);

    public static float EaseInOutQuint(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? Fifth(w) / 2 : (Fifth(w - 2) + 2) / 2);
    }

    public static float EaseInSine(float start, float end, float value) => Eased(start, end, 1 - MathF.Cos(value * MathF.PI / 2));

    public static float EaseOutSine(float start, float end, float value) => Eased(start, end, MathF.Sin(value * MathF.PI / 2));

    public static float EaseInOutSine(float start, float end, float value) => Eased(start, end, -(MathF.Cos(value * MathF.PI) - 1) / 2);

    public static float EaseInExpo(float start, float end, float value) => Eased(start, end, MathF.Pow(2, 10 * (value - 1)));

    public static float EaseOutExpo(float start, float end, float value) => Eased(start, end, 1 - MathF.Pow(2, -10 * value));

    public static float EaseInOutExpo(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? MathF.Pow(2, 10 * (w - 1)) / 2 : (2 - MathF.Pow(2, -10 * (w - 1))) / 2);
    }

    public static float EaseInCirc(float start, float end, float value) => Eased(start, end, -(MathF.Sqrt(1 - value * value) - 1));

    public static float EaseOutCirc(float start, float end, float value) => Eased(start, end, MathF.Sqrt(1 - Square(value - 1)));

    public static float EaseInOutCirc(float start, float end, float value)
    {
        var w = 2 * value;
        return Eased(start, end, w < 1 ? -(MathF.Sqrt(1 - w * w) - 1) / 2 : (MathF.Sqrt(1 - Square(w - 2)) + 1) / 2);
    }

    public static float EaseInBounce(float start, float end, float value) => Eased(start, end, BounceIn(value));

    public static float EaseOutBounce(float start, float end, float value) => Eased(start, end, BounceOut(value));

    public static float EaseInOutBounce(float start, float end, float value) =>
        Eased(start, end, value < 0.5f ? BounceIn(2 * value) / 2 : BounceOut(2 * value - 1) / 2 + 0.5f);

    public static float EaseInBack(float start, float end, float value) =>
        Eased(start, end, value * value * ((BackOvershoot + 1) * value - BackOvershoot));

    public static float EaseOutBack(float start, float end, float value)
    {
        var u = value - 1;
        return Eased(start, end, u * u * ((BackOvershoot + 1) * u + BackOvershoot) + 1);
    }

    public static float EaseInOutBack(float start, float end, float value)
    {
        const float s = BackInOutOvershoot;
        var w = 2 * value;
        if (w < 1)
        {
            return Eased(start, end, w * w * ((s + 1) * w - s) / 2);
        }

        var u = w - 2;
        return Eased(start, end, (u * u * ((s + 1) * u + s) + 2) / 2);
    }

    public static float EaseInElastic(float start, float end, float value) => value switch
    {
        0 => start,
        1 => end,
        _ => Eased(start, end, -MathF.Pow(2, 10 * (value - 1)) * MathF.Sin((value - 1 - ElasticPhase) * ElasticFrequency)),
    };

    public static float EaseOutElastic(float start, float end, float value) => value switch
    {
        0 => start,
        1 => end,
        _ => Eased(start, end, MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticPhase) * ElasticFrequency) + 1),
    };

    public static float EaseInOutElastic(float start, float end, float value)
    {
        var w = 2 * value;
        if (value == 0)
        {
            return start;
        }

        if (w == 2)
        {
            return end;
        }

        var u = w - 1;
        var wave = MathF.Sin((u - ElasticPhase) * ElasticFrequency);
        return Eased(start, end, w < 1 ? -MathF.Pow(2, 10 * u) * wave / 2 : MathF.Pow(2, -10 * u) * wave / 2 + 1);
    }

    private static float BounceOut(float v)
    {
        if (v < 1 / BounceDivision)
        {
            return BounceScale * v * v;
        }

        if (v < 2 / BounceDivision)
        {
            return BounceScale * Square(v - 1.5f / BounceDivision) + 0.75f;
        }

        if (v < 2.5f / BounceDivision)
        {
            return BounceScale * Square(v - 2.25f / BounceDivision) + 0.9375f;
        }

        return BounceScale * Square(v - 2.625f / BounceDivision) + 0.984375f;
    }

    private static float BounceIn(float v) => 1 - BounceOut(1 - v);

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Fifth(float x) => Square(Square(x)) * x;
}
