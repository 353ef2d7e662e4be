using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Ads.Pellow;

/// <summary>
/// A banner of its own over the advertising layer, at a place and of a size type set in the scene: 0 the standard
/// banner, 1 the smart banner, 2 the adaptive one. It asks again when the size type or the orientation changes.
/// No screen holds one; the game's banner is <see cref="AdHelper"/>'s.
/// </summary>
public sealed class AdmobBannerController : Component
{
    public int type = (int)AdSize.AnchoredAdaptive;
    public AdPosition adPosition = AdPosition.Bottom;

    private ScreenOrientation _currentOrientation;
    private IBannerView? bannerView;

    public event Action? OnAdLoadedEvent;

    public event Action<string>? OnAdFailedToLoadEvent;

    public event Action? OnAdOpeningEvent;

    public event Action? OnAdClosedEvent;

    /// <summary>Never raised: a house banner leads nowhere outside the game.</summary>
    public event Action? OnAdLeavingApplicationEvent
    {
        add { }
        remove { }
    }

    /// <summary>The banner shown now, if any.</summary>
    public IBannerView? BannerView => bannerView;

    public void RequestBannerAd() => Request(adPosition);

    public void RequestBannerAdForTop() => Request(AdPosition.Top);

    public void RequestBannerAdForBottom() => Request(AdPosition.Bottom);

    /// <summary>Takes a new size type, and asks again when a banner is up.</summary>
    public void SetAdSizeType(int sizeType)
    {
        type = sizeType;
        if (bannerView is not null)
        {
            Request(bannerView.Position);
        }
    }

    public void BannerHide() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>The banner size of a size type.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The type is none of 0, 1 and 2.</exception>
    public static AdSize SizeOf(int sizeType) => sizeType switch
    {
        0 => AdSize.Banner,
        1 => AdSize.SmartBanner,
        2 => AdSize.AnchoredAdaptive,
        _ => throw new ArgumentOutOfRangeException(nameof(sizeType), sizeType, "A banner size type is 0, 1 or 2."),
    };

    protected override void OnStart() => _currentOrientation = Screen.Orientation;

    protected override void OnUpdate()
    {
        if (Screen.Orientation != _currentOrientation)
        {
            _currentOrientation = Screen.Orientation;
            if (bannerView is not null)
            {
                Request(bannerView.Position);
            }
        }
    }

    protected override void OnDestroyed() => DestroyBannerAd();

    private void Request(AdPosition position)
    {
        var size = SizeOf(type);
        DestroyBannerAd();
        var view = AdHelper.Instance.Layer.CreateBanner(position, size);
        view.Loaded += () => OnAdLoadedEvent?.Invoke();
        view.FailedToLoad += reason => OnAdFailedToLoadEvent?.Invoke(reason);
        view.Opening += () => OnAdOpeningEvent?.Invoke();
        view.Closed += () => OnAdClosedEvent?.Invoke();
        bannerView = view;
        view.Load();
        view.Show();
    }
}
