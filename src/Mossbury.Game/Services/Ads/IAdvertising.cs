namespace Mossbury.Game.Services.Ads;

/// <summary>
/// The advertising layer under <see cref="AdHelper"/>: it loads and shows interstitials and rewarded videos, and
/// tells how each ended, on the main thread, once the advertisement has closed.
/// </summary>
public interface IAdvertising
{
    /// <summary>Whether advertisements play their sound.</summary>
    bool Muted { get; set; }

    bool IsInterstitialLoaded { get; }

    bool IsRewardedLoaded { get; }

    event Action? InterstitialCompleted;

    /// <summary>The player watched the rewarded video to its end: the reward is due.</summary>
    event Action? RewardedCompleted;

    /// <summary>The player left the rewarded video early: no reward.</summary>
    event Action? RewardedSkipped;

    void LoadInterstitial();

    void ShowInterstitial();

    void LoadRewarded();

    void ShowRewarded();
}
