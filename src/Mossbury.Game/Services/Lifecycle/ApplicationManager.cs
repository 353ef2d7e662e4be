using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Ads;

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
        if (paused && !AdvertisementShowing())
        {
            SaveProgress();
        }
    }

    protected override void OnQuit() => SaveProgress();

    /// <summary>Asked of the advertising service where one runs; none is made just to ask.</summary>
    private static bool AdvertisementShowing() =>
        SceneManager.Current.FindFirst<AdHelper>() is { } ads && (ads.IsShowingInterstitialAd() || ads.isShowingReward);

    private static void SaveProgress()
    {
        if (GameHelper.progressData is not null)
        {
            GameHelper.SaveProgressData();
        }
    }
}
