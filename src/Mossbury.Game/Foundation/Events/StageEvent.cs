namespace Mossbury.Game.Foundation.Events;

/// <summary>A picture tile was tapped, or a chapter's story popup closed.</summary>
/// <param name="payload">The object that raised it: the tile, or the popup.</param>
public readonly record struct StageEvent(StageEvent.Action action, object? payload = null) : IEvent
{
    public enum Action
    {
        ClickStageItem = 0,
        CloseStoryPopup = 1,
    }
}
