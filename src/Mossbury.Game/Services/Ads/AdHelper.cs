using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Ads;

/// <summary>
/// What screens call for advertisements: interstitials at natural breaks, held back by a cool-down after each one,
/// and rewarded videos that refill the items. It remembers what is showing; <see cref="AdController"/> turns the
/// layer's notices into events.
/// </summary>
public sealed partial class AdHelper : Singleton<AdHelper>
{
    /// <summary>Seconds after an interstitial before the next may show.</summary>
    public const int TARGET_DURATION_SEC = 240;

    /// <summary>The cool-down is over: an interstitial may show. The first may show at once.</summary>
    public bool isReady = true;

    /// <summary>Seconds of cool-down left at the last start.</summary>
    public float timeRemaining;

    public bool isShowingInterstital;
    public bool isShowingReward;

    private IAdvertising layer = new NoAdvertising();
    private DateTime _startTime;
    private InterstitialAdState _adState;
    private RewardedAd _rewardAdStage;

    /// <summary>Why a screen shows an interstitial.</summary>
    public enum InterstitialAdState
    {
        Back = 0,
        Play = 1,
        Replay = 2,
        Completed = 3,
        PaletteClear = 4,
    }

    /// <summary>What a rewarded video pays for.</summary>
    public enum RewardedAd
    {
        Hint = 0,
        Paint = 1,
    }

    /// <summary>The advertising layer; the controller listens to the notices of the one set here.</summary>
    public IAdvertising Layer
    {
        get => layer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            layer = value;
            AdController.Instance.Listen(value);
        }
    }

    /// <summary>The reason given with the last interstitial.</summary>
    public InterstitialAdState AdState => _adState;

    /// <summary>When the running cool-down began.</summary>
    public DateTime CoolDownStart => _startTime;

    /// <summary>True when an interstitial is loaded and the cool-down is over; asks for one when the cool-down is over but none is loaded.</summary>
    public bool IsInterstitialAdReadyShow()
    {
        if (isReady && !layer.IsInterstitialLoaded)
        {
            layer.LoadInterstitial();
        }

        return layer.IsInterstitialLoaded && isReady;
    }

    /// <summary>Shows the loaded interstitial; callers ask <see cref="IsInterstitialAdReadyShow"/> first.</summary>
    public void ShowInterstitialAd(InterstitialAdState adState)
    {
        layer.ShowInterstitial();
        SoundMgr.Instance?.PauseBgm();
        _adState = adState;
        isShowingInterstital = true;
    }

    /// <summary>Loads the next interstitial; forced, it may show at once, otherwise the cool-down starts.</summary>
    public void LoadInterstitialAd(bool forceLoad)
    {
        layer.Muted = !GameHelper.IsEffectSoundOn();
        layer.LoadInterstitial();
        if (forceLoad)
        {
            isReady = true;
        }
        else
        {
            StartTimer();
        }
    }

    public void LoadRewardedAd()
    {
        layer.Muted = !GameHelper.IsEffectSoundOn();
        layer.LoadRewarded();
    }

    /// <summary>
    /// Shows a rewarded video for the items; the reward comes later, as an event, when it has been watched. With
    /// none ready the player is told why, and the counts stay as they are.
    /// </summary>
    public void ShowRewardedAd(RewardedAd adState)
    {
        if (layer.IsRewardedLoaded)
        {
            layer.ShowRewarded();
            SoundMgr.Instance?.PauseBgm();
            _rewardAdStage = adState;
            isShowingReward = true;
        }
        else if (NetworkHelper.IsConnectedNetwork())
        {
            LoadRewardedAd();
            Toast.Show(Localized.GetString("no_video_available"));
        }
        else
        {
            Toast.Show(Localized.GetString("please_check_the_network_status"));
        }
    }

    /// <summary>Starts the cool-down: no interstitial for <see cref="TARGET_DURATION_SEC"/> seconds.</summary>
    public void StartTimer()
    {
        isReady = false;
        isShowingInterstital = false;
        timeRemaining = TARGET_DURATION_SEC;
        _startTime = Time.LocalNow;
        // An earlier end that is still due stays due: the earliest ends the cool-down.
        Invoke(_tick, timeRemaining);
    }

    /// <summary>The end of the cool-down.</summary>
    public void _tick() => isReady = true;

    public bool IsShowingInterstitialAd() => isShowingInterstital;

    public bool IsShowingRewardedAd() => isShowingReward;

    public RewardedAd RewardedAdState() => _rewardAdStage;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this)
        {
            AdController.Instance.Listen(layer);
        }
    }
}
