namespace Mossbury.Game.Foundation.Events;

/// <summary>What happens on the play screen and its lists.</summary>
/// <param name="payload">Empty except for <see cref="Action.OnZoom"/>, which carries the board's scale as a Vector3.</param>
public readonly record struct GameEvent(GameEvent.Action action, object? payload = null) : IEvent
{
    public enum Action
    {
        Replay = 0,
        End = 1,
        OnMove = 2,
        OnClick = 3,
        OnDragStart = 4,
        OnDragged = 5,
        OnDragEnd = 6,
        OnZoom = 7,
        ClickPalettePrevButton = 8,
        ClickPaletteNextButton = 9,
        ClickPaletteButton = 10,
    }
}
