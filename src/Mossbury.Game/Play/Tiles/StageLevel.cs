using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Layout;

namespace Mossbury.Game.Play.Tiles;

/// <summary>
/// A row of difficulty stars: the first few of its stars show, centred, either at once or popping in one after
/// another. Tiles show it still; the completion screen lets it pop.
/// </summary>
public sealed class StageLevel : Component
{
    /// <summary>How long one pop takes out; it comes back as long again.</summary>
    public const float PopSeconds = 0.185f;

    /// <summary>Each star starts its pop this share of a pop after the one before.</summary>
    public const float PopOverlap = 0.81f;

    public const float PopScale = 2.8f;

    /// <summary>The stars, in order; each carries an image.</summary>
    public List<SceneObject> starList = [];

    /// <summary>Distance between the centres of two stars, in units.</summary>
    public float spacing = 28f;

    /// <summary>
    /// Shows the first <paramref name="difficulty"/> stars (clamped to the row), at once or popping one after another;
    /// with <paramref name="animation"/>, <paramref name="onComplete"/> runs when the last shown star's pop ends.
    /// </summary>
    public void SetDifficulty(int difficulty, bool animation, Action? onComplete = null)
    {
        var shown = Math.Clamp(difficulty, 0, starList.Count);
        if (animation)
        {
            // The frame pacer is made on first request; it keeps idle screens cheap once the stars have landed.
            _ = OldFrameRateManager.Instance;
        }

        for (var i = 0; i < starList.Count; i++)
        {
            var star = starList[i];
            Tweens.Kill(star.Rect);
            star.Rect.Scale = Vector2.One;
            star.SetActive(false);
        }

        for (var i = 0; i < shown; i++)
        {
            var star = starList[i];
            // Centred whatever the count, so that three stars sit in the middle of a row of five.
            star.Rect.AnchoredPosition = star.Rect.AnchoredPosition with { X = (i - (shown - 1) / 2f) * spacing };
            star.SetActive(true);
            var image = star.Get<Image>();
            if (!animation)
            {
                image?.Enabled = true;
                continue;
            }

            image?.Enabled = false;
            star.Name = $"{i + 1}";
            var last = i == shown - 1;
            star.Rect.ScaleTo(new Vector2(PopScale, PopScale), PopSeconds)
                .SetEase(Ease.InOutFlash)
                .SetLoops(2, LoopType.Yoyo)
                .SetDelay((i + 1) * PopSeconds * PopOverlap)
                .OnStart(() => image?.Enabled = true)
                // A pop drawn at the idle rate would jump: every step of it is drawn.
                .OnUpdate(FramePacing.RequestRedraw)
                .OnComplete(() =>
                {
                    if (last)
                    {
                        onComplete?.Invoke();
                    }
                });
        }
    }

    /// <summary>Every star's image white at that opacity, shown or not.</summary>
    public void SetAlpha(float endValue)
    {
        foreach (var star in starList)
        {
            if (star.Get<Image>() is { } image)
            {
                image.Color = ColorHelper.GetColor(Color.White, endValue);
            }
        }
    }
}
