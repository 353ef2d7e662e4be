using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Tweens;

namespace Mossbury.Game.UI.Settings;

/// <summary>A switch of the settings panel: a knob that slides and a face that cross-fades between on and off.</summary>
public sealed class SettingsOption : Selectable, IPointerClickHandler
{
    /// <summary>The knob's sideways offset: on one side when on, the other when off.</summary>
    public const float KnobOffset = 20f;

    public bool _isOn;
    public LayoutRect? toggleImgTransform;
    public Image? toggleImg;
    public Sprite? onImage;
    public Sprite? offImage;
    public float duration = 0.35f;

    private Tween? knobTween;
    private Tween? faceTween;

    /// <summary>Raised with the new state.</summary>
    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void Set(bool value, bool sendCallback)
    {
        if (value == _isOn)
        {
            return;
        }

        _isOn = value;
        PlayEffect();
        if (sendCallback)
        {
            onValueChanged?.Invoke(_isOn);
        }
    }

    /// <summary>Animates the knob and the face to the present state.</summary>
    public void PlayEffect()
    {
        if (toggleImgTransform is { } knob)
        {
            knobTween?.Kill();
            knobTween = knob.MoveAnchoredXTo(_isOn ? -KnobOffset : KnobOffset, duration);
        }

        if (toggleImg is { } face && (_isOn ? onImage : offImage) is { } sprite && face.Sprite != sprite)
        {
            // A fade still running would land on the old face when it ends.
            faceTween?.Kill();
            face.SetAlpha(1);
            faceTween = face.DOCrossfadeImage(sprite, duration, isCrossOver: true, Ease.Linear);
        }
    }

    public void InternalToggle()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Set(!_isOn, sendCallback: true);
        }
    }

    public void OnPointerClick(PointerData pointer)
    {
        if (pointer.IsPrimary)
        {
            InternalToggle();
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        PlayEffect();
    }
}
