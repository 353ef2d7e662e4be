using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.UI.Settings;

/// <summary>The gear button of the screens: it opens the settings panel through the bus, and makes no sound of its own.</summary>
public sealed class SettingsButton : Component, IPointerClickHandler
{
    /// <summary>With a click animation, the panel opens once the fill has run.</summary>
    public const float AnimatedDelaySeconds = 0.7f;

    public void OnPointerClick(PointerData pointer)
    {
        if (!Enabled || !pointer.IsPrimary)
        {
            return;
        }

        var e = new ButtonEvent(ButtonEvent.Action.ClickSettingsButton);
        if (Object.Get<ButtonAnimation>() is not null)
        {
            Invoke(() => EventBus<ButtonEvent>.Raise(e), AnimatedDelaySeconds);
        }
        else
        {
            EventBus<ButtonEvent>.Raise(e);
        }
    }
}
