/*
 * Turns each ending the advertising layer reports into an event on the bus, and gives the music
 * back if the player has it on. AdHelper calls Listen when it is created and whenever its Layer is
 * set, so the handlers hear one layer at a time. They keep no state of their own beyond that
 * layer: the reloads, the showing flags and the purpose of the last rewarded video all live in
 * AdHelper.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Ads;

/// <summary>
/// Turns the advertising layer's notices into <see cref="AdEvent"/>s for the screens, reloads what was used up and
/// gives the music back.
/// </summary>
public sealed class AdController : Singleton<AdController>
{
    private IAdvertising? heard;

    /// <summary>Hears the notices of <paramref name="layer"/> from now on, and no longer those of the layer before.</summary>
    public void Listen(IAdvertising layer)
    {
        // Subscribing twice to one layer would run each handler twice per notice, raising every
        // event double.
        if (heard == layer)
        {
            return;
        }

        // Without this, a replaced layer could still raise events and trigger reloads.
        if (heard is { } old)
        {
            old.InterstitialCompleted -= InterstitialAdCompleted;
            old.RewardedSkipped -= OnRewardedAdSkipped;
            old.RewardedCompleted -= OnRewardedAdCompleted;
            old.RewardedInterstitialCompleted -= OnRewardedInterstitialAdCompleted;
            old.RewardedInterstitialSkipped -= OnRewardedInterstitialAdSkipped;
        }

        heard = layer;
        layer.InterstitialCompleted += InterstitialAdCompleted;
        layer.RewardedSkipped += OnRewardedAdSkipped;
        layer.RewardedCompleted += OnRewardedAdCompleted;
        layer.RewardedInterstitialCompleted += OnRewardedInterstitialAdCompleted;
        layer.RewardedInterstitialSkipped += OnRewardedInterstitialAdSkipped;
    }

    public void InterstitialAdCompleted()
    {
        EventBus<AdEvent>.Raise(new AdEvent(AdEvent.Action.InterstitialAdCompleted));
        // Unforced, this also clears isShowingInterstital and starts the 240-second cool-down.
        AdHelper.Instance.LoadInterstitialAd(forceLoad: false);
        ResumeMusic();
    }

    public void OnRewardedAdCompleted()
    {
        var ads = AdHelper.Instance;
        ads.LoadRewardedAd();
        ads.isShowingReward = false;
        // ShowRewardedAd recorded the purpose and the reload leaves it alone, so a video shown for
        // Hint raises RewardHintCompleted; any other value counts as paint.
        EventBus<AdEvent>.Raise(new AdEvent(ads.RewardedAdState() == AdHelper.RewardedAd.Hint
            ? AdEvent.Action.RewardHintCompleted
            : AdEvent.Action.RewardPaintCompleted));
        ResumeMusic();
    }

    public void OnRewardedAdSkipped()
    {
        var ads = AdHelper.Instance;
        ads.LoadRewardedAd();
        ads.isShowingReward = false;
        EventBus<AdEvent>.Raise(new AdEvent(ads.RewardedAdState() == AdHelper.RewardedAd.Hint
            ? AdEvent.Action.RewardHintSkipped
            : AdEvent.Action.RewardPaintSkipped));
        ResumeMusic();
    }

    public void OnRewardedInterstitialAdCompleted()
    {
        EventBus<AdEvent>.Raise(new AdEvent(AdEvent.Action.RewardInterstitialAdCompleted));
        AdHelper.Instance.LoadInterstitialAd(forceLoad: false);
        ResumeMusic();
    }

    public void OnRewardedInterstitialAdSkipped()
    {
        var ads = AdHelper.Instance;
        ads.LoadRewardInterstitialAd();
        ads.isShowingRewardInterstital = false;
        EventBus<AdEvent>.Raise(new AdEvent(ads.RewardedAdState() == AdHelper.RewardedAd.Hint
            ? AdEvent.Action.RewardHintSkipped
            : AdEvent.Action.RewardPaintSkipped));
        ResumeMusic();
    }

    private static void ResumeMusic()
    {
        // Showing an advertisement pauses the music whatever the setting, so the setting is
        // checked before resuming.
        if (GameHelper.IsBGMOn())
        {
            SoundMgr.Instance?.ResumeBgm();
        }
    }
}
