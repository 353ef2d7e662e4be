namespace Mossbury.Game.Services.Ads;

/// <summary>
/// The advertising layer under <see cref="AdHelper"/>: it loads and shows interstitials, rewarded videos, rewarded
/// interstitials and banners, and tells how each full-screen one ended, on the main thread, once it has closed.
/// </summary>
public interface IAdvertising
{
    /// <summary>Whether advertisements play their sound; each load takes the value as it stands then.</summary>
    bool Muted { get; set; }

    bool IsInterstitialLoaded { get; }

    bool IsRewardedLoaded { get; }

    bool IsRewardedInterstitialLoaded { get; }

    event Action? InterstitialCompleted;

    /// <summary>The player watched the rewarded video to its end: the reward is due.</summary>
    event Action? RewardedCompleted;

    /// <summary>The player left the rewarded video early: no reward.</summary>
    event Action? RewardedSkipped;

    event Action? RewardedInterstitialCompleted;

    event Action? RewardedInterstitialSkipped;

    void LoadInterstitial();

    void ShowInterstitial();

    void LoadRewarded();

    void ShowRewarded();

    void LoadRewardedInterstitial();

    void ShowRewardedInterstitial();

    /// <summary>A banner of that size at that place, not yet loaded.</summary>
    IBannerView CreateBanner(AdPosition position, AdSize size);

    /// <summary>The height in screen pixels that a banner of that size takes on this screen.</summary>
    float BannerHeightPixels(AdSize size);
}
