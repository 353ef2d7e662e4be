using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>Tweens of the things the interface moves: rectangles, graphics' colours, groups' alpha.</summary>
public static class TweenShortcuts
{
    /// <summary>Tweens the alpha of a graphic's colour; red, green and blue stay.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, graphic);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration, graphic);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);

    /// <summary>Tweens the offset of the pivot from its anchors.</summary>
    public static Tween MoveAnchoredTo(this LayoutRect rect, Vector2 position, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration, rect);

    public static Tween MoveAnchoredXTo(this LayoutRect rect, float x, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration, rect);

    public static Tween MoveAnchoredYTo(this LayoutRect rect, float y, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration, rect);

    /// <summary>Tweens the pivot's height in the parent's space.</summary>
    public static Tween MoveLocalYTo(this LayoutRect rect, float y, float duration) =>
        Tween.To(() => rect.LocalPosition.Y, v => rect.LocalPosition = rect.LocalPosition with { Y = v }, y, duration, rect);

    /// <summary>Tweens the pivot's position on the screen.</summary>
    public static Tween MoveTo(this LayoutRect rect, Vector2 position, float duration) =>
        Tween.To(() => rect.Position, p => rect.Position = p, position, duration, rect);

    /// <summary>Moves the pivot from where it stands through <paramref name="points"/> in the parent's space, at even speed.</summary>
    public static Tween MoveLocalAlong(this LayoutRect rect, Vector2[] points, float duration) =>
        new PathTween(rect, (Vector2[])points.Clone(), duration);

    public static Tween ScaleTo(this LayoutRect rect, Vector2 scale, float duration) =>
        Tween.To(() => rect.Scale, s => rect.Scale = s, scale, duration, rect);

    public static Tween ScaleTo(this LayoutRect rect, float scale, float duration) => rect.ScaleTo(new Vector2(scale), duration);

    /// <summary>Tweens the size beyond the anchors' span (the size itself when both anchors are one point).</summary>
    public static Tween SizeTo(this LayoutRect rect, Vector2 size, float duration) =>
        Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, duration, rect);
}
