using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Tweens;

/// <summary>
/// Cross-fades of an element to new content, and alpha on any graphic. A cross-fade lays a temporary child exactly
/// over the element, fades the new content in on it (fading the element out too when asked), and at the end gives the
/// element the new content and removes the child.
/// </summary>
public static partial class TweenEx
{
    private const string TempChildImageName = "TempCloneChild";

    /// <summary>Fades <paramref name="image"/> over to the sprite <paramref name="to"/>.</summary>
    /// <param name="isCrossOver">Fades the image out while the new sprite fades in; otherwise the new one covers it.</param>
    /// <returns>The running tween; the caller may delay or kill it, and killing it removes the temporary child.</returns>
    public static Tween DOCrossfadeImage(this Image image, Sprite to, float duration, bool isCrossOver, Ease ease, Action? OnComplete = null)
    {
        var child = CreateTempChildImage(image);
        var progress = 0f;
        child.SetAlpha(0);
        child.Sprite = to;
        return Tween.To(
                () => progress,
                p =>
                {
                    progress = p;
                    if (isCrossOver)
                    {
                        image.SetAlpha(1 - p);
                    }

                    child.SetAlpha(p);
                },
                1f,
                duration,
                image)
            .SetEase(ease)
            .OnComplete(() =>
            {
                image.Sprite = to;
                image.SetAlpha(child.GetAlpha());
                RemoveTempChildImage(child);
                OnComplete?.Invoke();
            })
            .OnKill(() => RemoveTempChildImage(child));
    }

    public static float GetAlpha(this Graphic image) => image.Color.A;

    /// <summary>Sets the alpha of the graphic's colour; red, green and blue stay.</summary>
    public static void SetAlpha(this Graphic image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>A white, transparent image over the whole of <paramref name="target"/>, drawn above its other children.</summary>
    public static Image CreateTempChildImage(Image target)
    {
        var child = CoverChild(target.Object, TempChildImageName).Add<Image>();
        child.Color = Color.White.WithAlpha(0);
        child.PreserveAspect = target.PreserveAspect;
        return child;
    }

    public static void RemoveTempChildImage(Image? child) => RemoveTempChild(child);

    /// <summary>A last child stretched exactly over its parent.</summary>
    private static SceneObject CoverChild(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent);
        var rect = child.Rect;
        rect.Scale = Vector2.One;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return child;
    }

    private static void RemoveTempChild(Component? child)
    {
        if (child is { IsAlive: true })
        {
            child.Object.Destroy();
        }
    }
}
