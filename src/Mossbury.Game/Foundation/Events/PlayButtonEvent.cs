namespace Mossbury.Game.Foundation.Events;

/// <summary>The item controller tells the hint and paint buttons what happened to their items.</summary>
/// <param name="payload">Every raiser leaves it empty.</param>
public readonly record struct PlayButtonEvent(PlayButtonEvent.Action action, object? payload = null) : IEvent
{
    public enum Action
    {
        ClickFindButton = 0,
        ClickPaintButton = 1,
        UsePaintDone = 2,
        OpenFindPopUp = 3,
        CloseFindPopUp = 4,
        OpenPaintPopUp = 5,
        ClosePaintPopUp = 6,
    }
}
