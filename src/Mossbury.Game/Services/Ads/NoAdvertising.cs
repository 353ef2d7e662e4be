namespace Mossbury.Game.Services.Ads;

/// <summary>The layer of a game that has no advertisements to show: nothing ever loads, so nothing shows.</summary>
public sealed class NoAdvertising : IAdvertising
{
    public bool Muted { get; set; }

    public bool IsInterstitialLoaded => false;

    public bool IsRewardedLoaded => false;

    // Nothing shows, so nothing ever ends.
    public event Action? InterstitialCompleted
    {
        add { }
        remove { }
    }

    public event Action? RewardedCompleted
    {
        add { }
        remove { }
    }

    public event Action? RewardedSkipped
    {
        add { }
        remove { }
    }

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void LoadRewarded()
    {
    }

    public void ShowRewarded()
    {
    }
}
