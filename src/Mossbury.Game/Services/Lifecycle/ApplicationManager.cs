using Mossbury.Engine.Input;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Lifecycle;

/// <summary>
/// Turns the back key (Esc, the mouse's back button) into a button event for the screens, and saves the progress
/// when the game goes to the background or quits.
/// </summary>
public sealed class ApplicationManager : Singleton<ApplicationManager>
{
    protected override void OnUpdate()
    {
        if (Pointers.Current.BackReleased)
        {
            EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickHardwareBackButton, isBusy: false));
        }
    }

    /// <summary>An advertisement that takes the screen pauses the game too; that pause saves nothing.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && !AdvertisingState.IsShowing)
        {
            SaveProgress();
        }
    }

    protected override void OnQuit() => SaveProgress();

    private static void SaveProgress()
    {
        if (GameHelper.progressData is not null)
        {
            GameHelper.SaveProgressData();
        }
    }
}
