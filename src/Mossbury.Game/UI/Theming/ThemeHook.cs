namespace Mossbury.Game.UI.Theming;

/// <summary>Runs an action with the theme (true for dark) whenever it may have changed: for controls whose looks are pairs of sprites.</summary>
public sealed class ThemeHook : ThemeReceiver
{
    public Action<bool>? apply;

    public override void Recolor() => apply?.Invoke(IsDark);
}
