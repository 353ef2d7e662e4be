using System.Globalization;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Foundation.Tweens;

public static partial class TweenEx
{
    private const string TempChildTextName = "TempCloneChildText";

    /// <summary>Fades <paramref name="text"/> over to the string <paramref name="to"/>, outline and all.</summary>
    /// <param name="isCrossOver">Fades the old string out while the new one fades in; otherwise the new one covers it.</param>
    public static Tween DOCrossfadeText(this Text text, string to, float duration, bool isCrossOver, Ease ease, Action? OnComplete = null)
    {
        var child = CreateTempChildText(text);
        var hasOutline = text.OutlineDistance > 0;
        if (hasOutline)
        {
            child.OutlineColor = ColorHelper.GetColor(text.OutlineColor, 0);
            child.OutlineDistance = text.OutlineDistance;
        }

        child.SetAlpha(0);
        child.Value = to;
        child.Font = text.Font;
        child.FontSize = text.FontSize;
        child.Alignment = text.Alignment;
        child.LineSpacing = text.LineSpacing;
        // The new string keeps its own size, centred over the old one, so that it wraps as it will once it is in place.
        child.Rect.SetWidth(child.PreferredWidth);
        child.Rect.SetHeight(child.PreferredHeightAt(child.PreferredWidth));

        var progress = 0f;
        return Tween.To(
                () => progress,
                p =>
                {
                    progress = p;
                    if (text.Value == to)
                    {
                        return;
                    }

                    if (isCrossOver)
                    {
                        text.SetAlpha(1 - p);
                        if (hasOutline)
                        {
                            text.OutlineColor = ColorHelper.GetColor(text.OutlineColor, 1 - p);
                        }
                    }

                    child.SetAlpha(p);
                    if (hasOutline)
                    {
                        child.OutlineColor = ColorHelper.GetColor(child.OutlineColor, p);
                    }
                },
                1f,
                duration,
                text)
            .SetEase(ease)
            .OnComplete(() =>
            {
                text.Value = to;
                text.SetAlpha(1);
                if (hasOutline)
                {
                    text.OutlineColor = ColorHelper.GetColor(text.OutlineColor, 1);
                    child.OutlineColor = ColorHelper.GetColor(child.OutlineColor, 1);
                }

                RemoveTempChildText(child);
                OnComplete?.Invoke();
            })
            .OnKill(() => RemoveTempChildText(child));
    }

    /// <summary>Counts the text up (or down) in whole numbers from one value to another.</summary>
    /// <param name="convertor">What the text shows for a value; by default the number's plain digits.</param>
    public static Tween DOTextInt(this Text text, int initialValue, int finalValue, float duration, Func<int, string>? convertor = null)
    {
        var current = initialValue;
        var show = convertor ?? (value => value.ToString(CultureInfo.InvariantCulture));
        return Tween.To(() => current, value => text.Value = show(current = value), finalValue, duration, text);
    }

    public static Tween DOTextLong(this Text text, long initialValue, long finalValue, float duration, Func<long, string>? convertor = null)
    {
        var current = initialValue;
        var show = convertor ?? (value => value.ToString(CultureInfo.InvariantCulture));
        return Tween.To(() => current, value => text.Value = show(current = value), finalValue, duration, text);
    }

    public static Tween DOTextFloat(this Text text, float initialValue, float finalValue, float duration, Func<float, string>? convertor = null)
    {
        var current = initialValue;
        var show = convertor ?? (value => value.ToString(CultureInfo.InvariantCulture));
        return Tween.To(() => current, value => text.Value = show(current = value), finalValue, duration, text);
    }

    public static Tween DOTextDouble(this Text text, double initialValue, double finalValue, float duration, Func<double, string>? convertor = null)
    {
        var current = initialValue;
        var show = convertor ?? (value => value.ToString(CultureInfo.InvariantCulture));
        return Tween.To(() => current, value => text.Value = show(current = value), finalValue, duration, text);
    }

    /// <summary>An empty, transparent text over the middle of <paramref name="target"/>, drawn above its other children.</summary>
    public static Text CreateTempChildText(Text target)
    {
        var child = CoverChild(target.Object, TempChildTextName).Add<Text>();
        // The same ink, so the new string does not change colour when it takes the old one's place.
        child.Color = target.Color.WithAlpha(0);
        return child;
    }

    public static void RemoveTempChildText(Text? child) => RemoveTempChild(child);
}
