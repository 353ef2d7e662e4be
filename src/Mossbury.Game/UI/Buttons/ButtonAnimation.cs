using System.Collections;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Buttons;

/// <summary>A click effect: a fill that grows over the button in 0.7 s, then clears.</summary>
public sealed class ButtonAnimation : Component
{
    public const float EFFECT_TIME = 0.7f;

    /// <summary>How long the full fill stays before it clears.</summary>
    public const float ClearDelaySeconds = 0.01f;

    /// <summary>A filled image; its fill amount runs from 0 to 1.</summary>
    public Image? effectImage;

    public bool isPlaying;

    /// <summary>Called when the fill is complete.</summary>
    public Action? OnEndEffect { get; set; }

    /// <summary>Starts the fill, unless one is running.</summary>
    public void ButtonClick()
    {
        if (!isPlaying)
        {
            StartRoutine(Fill());
        }
    }

    public void ResetFillAmount()
    {
        if (effectImage is not null)
        {
            effectImage.FillAmount = 0;
        }
    }

    protected override void OnCreate()
    {
        if (Object.Get<Button>() is { } button)
        {
            button.OnClick += ButtonClick;
        }
    }

    private IEnumerator Fill()
    {
        isPlaying = true;
        var elapsed = 0f;
        while (elapsed <= EFFECT_TIME)
        {
            elapsed += Time.Delta;
            if (effectImage is not null)
            {
                effectImage.FillAmount = elapsed / EFFECT_TIME;
            }

            yield return null;
        }

        OnEndEffect?.Invoke();
        Invoke(ResetFillAmount, ClearDelaySeconds);
        isPlaying = false;
    }
}
