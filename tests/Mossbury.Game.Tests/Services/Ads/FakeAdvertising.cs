using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.Tests.Services.Ads;

/// <summary>An advertising layer the test drives: what is loaded, what shows, and how each advertisement ends.</summary>
internal sealed class FakeAdvertising : IAdvertising
{
    public event Action? InterstitialCompleted;

    public event Action? RewardedCompleted;

    public event Action? RewardedSkipped;

    public event Action? RewardedInterstitialCompleted;

    public event Action? RewardedInterstitialSkipped;

    public bool Muted { get; set; }

    public bool IsInterstitialLoaded { get; set; }

    public bool IsRewardedLoaded { get; set; }

    public bool IsRewardedInterstitialLoaded { get; set; }

    /// <summary>Loads asked for land at once.</summary>
    public bool LoadsSucceed { get; set; } = true;

    public int InterstitialLoads { get; private set; }

    public int RewardedLoads { get; private set; }

    public bool ShowingInterstitial { get; private set; }

    public bool ShowingRewarded { get; private set; }

    public int InterstitialsShown { get; private set; }

    public void LoadInterstitial()
    {
        InterstitialLoads++;
        IsInterstitialLoaded |= LoadsSucceed;
    }

    public void ShowInterstitial()
    {
        ShowingInterstitial = true;
        IsInterstitialLoaded = false;
        InterstitialsShown++;
    }

    public void LoadRewarded()
    {
        RewardedLoads++;
        IsRewardedLoaded |= LoadsSucceed;
    }

    public void ShowRewarded()
    {
        ShowingRewarded = true;
        IsRewardedLoaded = false;
    }

    public void LoadRewardedInterstitial() => IsRewardedInterstitialLoaded |= LoadsSucceed;

    public void ShowRewardedInterstitial() => IsRewardedInterstitialLoaded = false;

    public IBannerView CreateBanner(AdPosition position, AdSize size) => new NoAdvertising().CreateBanner(position, size);

    public float BannerHeightPixels(AdSize size) => 0f;

    /// <summary>The player watches the rewarded interstitial to its end, or leaves it early.</summary>
    public void EndRewardedInterstitial(bool watched) =>
        (watched ? RewardedInterstitialCompleted : RewardedInterstitialSkipped)?.Invoke();

    /// <summary>The player closes the interstitial.</summary>
    public void CloseInterstitial()
    {
        ShowingInterstitial = false;
        InterstitialCompleted?.Invoke();
    }

    /// <summary>The player watches the video to its end, or leaves it early.</summary>
    public void EndRewarded(bool watched)
    {
        ShowingRewarded = false;
        (watched ? RewardedCompleted : RewardedSkipped)?.Invoke();
    }
}
