using Mossbury.Engine.Platform;

namespace Mossbury.Game.Services.Ads.House;

/// <summary>The kinds of full-screen house card.</summary>
public enum HouseCardKind
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}

/// <summary>
/// The advertising layer of our own: house cards made from the game's pictures, drawn by the game, with nothing
/// sent anywhere. Loading picks a picture, so a loaded card shows at once. While a card shows, nothing else counts
/// as loaded, so no second card can stack on it.
/// </summary>
public sealed class HouseAds(HousePictures pictures, Func<HouseCardKind, HouseCard> buildCard, Func<AdPosition, AdSize, HouseBanner> buildBanner) : IAdvertising
{
    /// <summary>A standard banner is at least this tall, in density-independent units.</summary>
    public const float BannerDp = 50f;

    /// <summary>…and at least this share of the screen's shorter side, so it reads on a large window.</summary>
    public const float BannerShareOfShortSide = 0.1f;

    private readonly Dictionary<HouseCardKind, HouseCard> cards = [];
    private HousePicture? interstitial;
    private HousePicture? rewarded;
    private HousePicture? rewardedInterstitial;

    public event Action? InterstitialCompleted;

    public event Action? RewardedCompleted;

    public event Action? RewardedSkipped;

    public event Action? RewardedInterstitialCompleted;

    public event Action? RewardedInterstitialSkipped;

    public bool Muted { get; set; }

    public bool IsInterstitialLoaded => interstitial is not null && !IsShowingCard;

    public bool IsRewardedLoaded => rewarded is not null && !IsShowingCard;

    public bool IsRewardedInterstitialLoaded => rewardedInterstitial is not null && !IsShowingCard;

    /// <summary>Whether a card covers the game now.</summary>
    public bool IsShowingCard => cards.Values.Any(card => card.IsShowing);

    /// <summary>The card of a kind, made the first time it is asked for.</summary>
    public HouseCard Card(HouseCardKind kind)
    {
        if (!cards.TryGetValue(kind, out var card) || !card.IsAlive)
        {
            card = buildCard(kind);
            cards[kind] = card;
        }

        return card;
    }

    /// <summary>The pixel height of a banner of that size on the screen as it is now.</summary>
    public static float BannerPixels(AdSize size)
    {
        var standard = MathF.Round(MathF.Max(BannerDp * Screen.Dpi / BottomBanner.ReferenceDpi, BannerShareOfShortSide * Math.Min(Screen.Width, Screen.Height)));
        return size == AdSize.AnchoredAdaptive ? MathF.Max(standard, MathF.Round(BottomBanner.Instance.AdHeight())) : standard;
    }

    public void LoadInterstitial() => interstitial ??= pictures.Next();

    public void LoadRewarded() => rewarded ??= pictures.Next();

    public void LoadRewardedInterstitial() => rewardedInterstitial ??= pictures.Next();

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded)
        {
            return;
        }

        var picture = interstitial!;
        interstitial = null;
        Card(HouseCardKind.Interstitial).Present(picture, Muted, _ => InterstitialCompleted?.Invoke());
    }

    public void ShowRewarded()
    {
        if (!IsRewardedLoaded)
        {
            return;
        }

        var picture = rewarded!;
        rewarded = null;
        Card(HouseCardKind.Rewarded).Present(picture, Muted, completed => (completed ? RewardedCompleted : RewardedSkipped)?.Invoke());
    }

    public void ShowRewardedInterstitial()
    {
        if (!IsRewardedInterstitialLoaded)
        {
            return;
        }

        var picture = rewardedInterstitial!;
        rewardedInterstitial = null;
        Card(HouseCardKind.RewardedInterstitial).Present(picture, Muted, completed => (completed ? RewardedInterstitialCompleted : RewardedInterstitialSkipped)?.Invoke());
    }

    public IBannerView CreateBanner(AdPosition position, AdSize size)
    {
        var banner = buildBanner(position, size);
        banner.Position = position;
        banner.Size = size;
        return banner;
    }

    public float BannerHeightPixels(AdSize size) => BannerPixels(size);
}
