/*
 * Supplies the arithmetic for ValueTween, one stateless struct per value type. The struct is
 * passed as a type argument and its static members are called, so no instance is needed. Add turns
 * a relative end into an absolute one when the tween begins; Lerp then gives the value to set.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation;

/// <summary>How a kind of value is blended and offset; <c>t</c> may leave 0..1 for overshooting eases and loops.</summary>
internal interface ITweenMath<T>
{
    /// <summary>
    /// Must not clamp t: an incremental float tween from 0 to 10, half eased in pass 2, passes 2.5
    /// and expects 25.
    /// </summary>
    static abstract T Lerp(T from, T to, float t);

    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Add(float a, float b) => a + b;
}

internal readonly struct DoubleMath : ITweenMath<double>
{
    public static double Lerp(double from, double to, float t) => from + (to - from) * t;

    public static double Add(double a, double b) => a + b;
}

/// <summary>Whole numbers round to the nearest, so a count from 0 to 100 shows only whole steps and ends on 100.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Subtracting in double keeps a wide range from overflowing int. Halves round away from zero:
    /// 0 to 5 at 0.5 gives 3.
    /// </summary>
    public static int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    public static int Add(int a, int b) => a + b;
}

internal readonly struct LongMath : ITweenMath<long>
{
    /// <summary>
    /// Only the offset is rounded from double; from is added as a long, so t = 0 returns it
    /// exactly, even beyond double's 53 bits.
    /// </summary>
    public static long Lerp(long from, long to, float t) => from + (long)Math.Round(((double)to - from) * t, MidpointRounding.AwayFromZero);

    public static long Add(long a, long b) => a + b;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
