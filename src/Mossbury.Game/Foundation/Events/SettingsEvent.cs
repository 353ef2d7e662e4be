namespace Mossbury.Game.Foundation.Events;

/// <summary>A setting changed; raised after the new value is in the settings record.</summary>
/// <param name="toggle">The setting's value after the change.</param>
public readonly record struct SettingsEvent(SettingsEvent.Action action, bool toggle) : IEvent
{
    public enum Action
    {
        ClickSettings = 0,
        ToggleBgmPlay = 1,
        ToggleEffectSound = 2,
        ToggleHaptic = 3,
        ToggleLandscapeMode = 4,
        ToggleNavigationMode = 5,
        ToggleDarkMode = 6,
        ToggleColorHighlighted = 7,
        ToggleOneFingerMode = 8,
        TogglePaletteLeftMode = 9,
        RefreshMap = 11,
    }
}
