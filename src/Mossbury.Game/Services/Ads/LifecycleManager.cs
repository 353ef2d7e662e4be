using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Cloud;

namespace Mossbury.Game.Services.Ads;

/// <summary>
/// Starts the advertisements once the prologue has been watched, and refreshes them a while after each return to
/// the game: the banner, the interstitial gate and the rewarded video follow the network as it is then.
/// </summary>
public sealed class LifecycleManager : Singleton<LifecycleManager>, IEventReceiver<ProEpilogueEvent>
{
    /// <summary>Seconds after start before the first advertisements load.</summary>
    public const float StartDelay = 0.1f;

    /// <summary>Seconds after a return to the game before the refresh.</summary>
    public const float RefreshDelay = 7f;

    /// <summary>Set once it has started, which waits for the records to be loaded.</summary>
    public bool isInit;

    /// <summary>The pending refresh.</summary>
    public ScheduledCall? timer;

    public void OnEvent(ProEpilogueEvent e)
    {
        if (e.action == ProEpilogueEvent.Action.EndPrologue)
        {
            StartAdvertising();
        }
    }

    /// <summary>After <paramref name="duration"/> seconds, asks the network and follows its answer.</summary>
    public void RefreshBanner(float duration, bool forceLoad)
    {
        if (!isInit)
        {
            return;
        }

        timer?.Cancel();
        timer = Invoke(() => StartRoutine(NetworkUtils.checkInternetConnection(connected =>
        {
            var ads = AdHelper.Instance;
            if (connected)
            {
                ads.LoadInterstitialAd(forceLoad);
                ads.LoadRewardedAd();
                GameHelper.isNetworkAvailable = true;
                BottomBanner.Instance.Show(AdPosition.Bottom, AdSize.Banner);
            }
            else
            {
                BottomBanner.Instance.SetHeight(0);
                BottomBanner.Instance.Hide();
                GameHelper.isNetworkAvailable = false;
            }
        })), duration);
    }

    /// <summary>Whether the device reports a network at all, asking it nothing.</summary>
    public bool IsConnectedNetwork() => NetworkHelper.IsConnectedNetwork();

    protected override void OnUpdate()
    {
        // It starts on the first frame that has the records: only they tell whether the prologue was watched.
        if (!isInit && GameHelper.gameData is { } game)
        {
            Begin(game);
        }
    }

    protected override void OnFocus(bool focused)
    {
        var ads = AdHelper.Instance;
        if (focused && !ads.IsShowingInterstitialAd() && !ads.isShowingReward)
        {
            RefreshBanner(RefreshDelay, forceLoad: !GameHelper.isNetworkAvailable);
        }
    }

    private void Begin(GameData game)
    {
        isInit = true;
        if (game.IsShowPrologue)
        {
            Invoke(StartAdvertising, StartDelay);
        }

        EventBus.Register(this);
    }

    private static void StartAdvertising()
    {
        BottomBanner.Instance.Show(AdPosition.Bottom, AdSize.Banner);
        var ads = AdHelper.Instance;
        ads.LoadInterstitialAd(forceLoad: true);
        ads.LoadRewardedAd();
    }
}
