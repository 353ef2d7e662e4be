using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.UI.Theming;

/// <summary>
/// What the dark-mode components share: they listen while active and recolour on every change of dark mode, and
/// again each time they show, so an element hidden while the theme changed never shows the old one.
/// </summary>
public abstract class ThemeReceiver : Component, IEventReceiver<SettingsEvent>
{
    /// <summary>Dark mode as the settings record has it; light while no record is loaded.</summary>
    public static bool IsDark => GameHelper.gameData?.Settings?.IsDarkMode ?? false;

    public void OnEvent(SettingsEvent e)
    {
        // The colour comes from the record, which the panel writes before it raises the event.
        if (e.action == SettingsEvent.Action.ToggleDarkMode)
        {
            Recolor();
        }
    }

    /// <summary>Applies the colours of the current theme.</summary>
    public abstract void Recolor();

    protected override void OnActivate()
    {
        EventBus.Register(this);
        Recolor();
    }

    protected override void OnDeactivate() => EventBus.UnRegister(this);
}
