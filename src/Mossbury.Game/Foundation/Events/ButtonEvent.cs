namespace Mossbury.Game.Foundation.Events;

/// <summary>A scene button, the settings button or the back key was pressed.</summary>
/// <param name="isBusy">Receivers ignore a busy click; every raiser leaves it false.</param>
public readonly record struct ButtonEvent(ButtonEvent.Action action, bool isBusy = false) : IEvent
{
    public enum Action
    {
        ClickSettingsButton = 0,
        ClickBackButton = 1,
        ClickBookButton = 2,
        ClickCenterButton = 3,
        ClickBoomButton = 4,
        ClickReplayButton = 6,
        ClickDownButton = 7,
        ClickShareButton = 8,

        /// <summary>The back key (Esc, the mouse's back button) was released.</summary>
        ClickHardwareBackButton = 9,
        ClickCloudButton = 10,
    }
}
