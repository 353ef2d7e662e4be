using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Buttons;

/// <summary>
/// A click effect on a button's parent: a thick border shrinks to nothing over 0.7 s while a result image shows,
/// holds for 2 s, and grows back. Only the effect started last counts as running, for the frame pacer.
/// </summary>
public sealed class ButtonEffect : Component
{
    public const float EffectSeconds = 0.7f;
    public const float FullBorder = 35f;
    public const float ThinnestBorder = 0.001f;
    public const float HoldSeconds = 2f;

    /// <summary>When the button's own image goes, into the shrink.</summary>
    public const float HideButtonImageSeconds = 0.546f;

    private static readonly RunLocal<Holder> Selected = new(() => new Holder());

    /// <summary>A rounded image whose border width is animated.</summary>
    public Image? effectImage;

    public Button? button;

    /// <summary>Shown while the effect holds its result.</summary>
    public Image? effectResultImage;

    public float fadeInDelay = 0.4f;
    public float fadeOutDelay = 0.4f;
    public bool hideButtonImage;
    public bool isPlaying;

    private Tween? tween1;
    private Tween? tween2;

    /// <summary>The effect started last; one that has been destroyed counts as none.</summary>
    public static ButtonEffect? selectedButton
    {
        get => Selected.Value.Effect is { IsAlive: true } effect ? effect : null;
        set => Selected.Value.Effect = value;
    }

    public Action? OnEndEffect { get; set; }

    public void ButtonClick()
    {
        tween1?.Kill();
        tween2?.Kill();
        if (selectedButton is { } previous)
        {
            previous.isPlaying = false;
        }

        selectedButton = this;
        SetBorder(FullBorder);
        SetResult(false);
        isPlaying = true;
        Invoke(() => SetResult(true), fadeInDelay * EffectSeconds);
        if (hideButtonImage)
        {
            Invoke(() => SetButtonImage(false), HideButtonImageSeconds);
        }

        if (effectImage is not { } image)
        {
            return;
        }

        tween1 = Tween.To(() => image.BorderWidth, v => image.BorderWidth = v, ThinnestBorder, EffectSeconds, image)
            .SetEase(Ease.OutSine)
            .OnComplete(() =>
            {
                OnEndEffect?.Invoke();
                tween2 = Tween.To(() => image.BorderWidth, v => image.BorderWidth = v, FullBorder, EffectSeconds, image)
                    .SetEase(Ease.OutSine)
                    .SetDelay(HoldSeconds)
                    .OnStart(() =>
                    {
                        SetButtonImage(true);
                        Invoke(() => SetResult(false), fadeOutDelay * EffectSeconds);
                    })
                    .OnComplete(() =>
                    {
                        SetBorder(FullBorder);
                        SetResult(false);
                        isPlaying = false;
                    });
            });
    }

    protected override void OnStart()
    {
        if (button is not null)
        {
            button.OnClick += ButtonClick;
        }
    }

    protected override void OnDestroyed()
    {
        tween1?.Kill();
        tween2?.Kill();
    }

    private void SetBorder(float width)
    {
        if (effectImage is not null)
        {
            effectImage.BorderWidth = width;
        }
    }

    private void SetResult(bool shown)
    {
        if (effectResultImage is not null)
        {
            effectResultImage.Enabled = shown;
        }
    }

    private void SetButtonImage(bool shown)
    {
        if (button?.Object.Get<Image>() is { } image)
        {
            image.Enabled = shown;
        }
    }

    private sealed class Holder
    {
        public ButtonEffect? Effect { get; set; }
    }
}
