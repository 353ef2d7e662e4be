using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation;

public abstract partial class Tween
{
    /// <summary>Tweens a value from what <paramref name="getter"/> gives when the tween starts to <paramref name="to"/>.</summary>
    /// <param name="target">What the value belongs to: its death ends the tween, and <see cref="Tweens.Kill(object, bool)"/> finds it.</param>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        new ValueTween<float, FloatMath>(getter, setter, to, duration, target);

    public static Tween To(Func<double> getter, Action<double> setter, double to, float duration, object? target = null) =>
        new ValueTween<double, DoubleMath>(getter, setter, to, duration, target);

    /// <summary>Tweens a whole number; it moves in whole steps, rounded to the nearest.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration, object? target = null) =>
        new ValueTween<int, IntMath>(getter, setter, to, duration, target);

    public static Tween To(Func<long> getter, Action<long> setter, long to, float duration, object? target = null) =>
        new ValueTween<long, LongMath>(getter, setter, to, duration, target);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        new ValueTween<Vector2, Vector2Math>(getter, setter, to, duration, target);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        new ValueTween<Vector3, Vector3Math>(getter, setter, to, duration, target);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        new ValueTween<Color, ColorMath>(getter, setter, to, duration, target);

    /// <summary>Types <paramref name="to"/> in over the duration, in place of the text the getter gives at the start.</summary>
    /// <param name="richText">Markup tags appear whole and take no time.</param>
    public static Tween Text(Func<string> getter, Action<string> setter, string to, float duration, bool richText = false, object? target = null) =>
        new TextTween(getter, setter, to, richText, duration, target);

    /// <summary>A tween that changes nothing, for waiting with a tween's callbacks and delay.</summary>
    public static Tween Wait(float duration, object? target = null) =>
        new ValueTween<float, FloatMath>(static () => 0f, static _ => { }, 0f, duration, target);
}
