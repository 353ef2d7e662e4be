/*
 * Meets the whole IAdvertising contract with constant answers and empty bodies, so callers need no
 * special case for a game without advertisements. Full-screen requests end silently, since their
 * events drop each handler given to them. Banners do answer: CreateBanner hands out a NoBanner,
 * and its Load reports a failure to whoever has subscribed.
 */
namespace Mossbury.Game.Services.Ads;

/// <summary>The layer of a game that has no advertisements to show: nothing ever loads, so nothing shows.</summary>
public sealed class NoAdvertising : IAdvertising
{
    /// <summary>
    /// Keeps what was set, but no load here consults it.
    /// </summary>
    public bool Muted { get; set; }

    public bool IsInterstitialLoaded => false;

    public bool IsRewardedLoaded => false;

    public bool IsRewardedInterstitialLoaded => false;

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

    public event Action? RewardedInterstitialCompleted
    {
        add { }
        remove { }
    }

    public event Action? RewardedInterstitialSkipped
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

    public void LoadRewardedInterstitial()
    {
    }

    public void ShowRewardedInterstitial()
    {
    }

    public IBannerView CreateBanner(AdPosition position, AdSize size) => new NoBanner(position, size);

    /// <summary>
    /// Zero stays zero at any canvas scale, so AdmobBannerSize reports a height of 0.
    /// </summary>
    public float BannerHeightPixels(AdSize size) => 0f;

    private sealed class NoBanner(AdPosition position, AdSize size) : IBannerView
    {
        public event Action? Loaded
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Unlike its neighbours this event stores its handlers, because Load raises it.
        /// </summary>
        public event Action<string>? FailedToLoad;

        public event Action? Opening
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public AdPosition Position => position;

        public AdSize Size => size;

        public bool IsShowing => false;

        /// <summary>
        /// Raised inside the call itself, so a handler must be attached before Load, as
        /// AdmobBannerController does; with none attached, nothing happens.
        /// </summary>
        public void Load() => FailedToLoad?.Invoke("this game shows no advertisements");

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void Destroy()
        {
        }
    }
}
