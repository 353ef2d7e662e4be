using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.UI.Buttons;

/// <summary>
/// A scene button that tells the screen through the event bus: a tap plays the click sound and raises its action, at
/// once or, when the button shows a click effect, once the effect has been seen.
/// </summary>
public sealed class CustomButton : Component, IPointerClickHandler
{
    /// <summary>How long a button with a click effect waits before it raises its event.</summary>
    public const float EffectDelaySeconds = 0.56f;

    public ButtonEvent.Action actionType;

    public void OnPointerClick(PointerData pointer)
    {
        if (!Enabled || !pointer.IsPrimary)
        {
            return;
        }

        SoundMgr.Instance?.PlayButtonEfx();
        var e = new ButtonEvent(actionType, isBusy: false);
        if (Object.Get<ButtonAnimation>() is not null || Object.Parent?.Get<ButtonEffect>() is not null)
        {
            Invoke(() => EventBus<ButtonEvent>.Raise(e), EffectDelaySeconds);
        }
        else
        {
            EventBus<ButtonEvent>.Raise(e);
        }
    }
}
