using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Services.Lifecycle;

namespace Mossbury.Game.Services.Ads;

/// <summary>
/// The spacer at the bottom of the layout that keeps the game's interface clear of the banner: as tall as the banner
/// while the network is up, and flat otherwise. Screens lay themselves out above <see cref="Height"/>.
/// </summary>
public sealed class BottomBanner : Singleton<BottomBanner>
{
    /// <summary>Density-independent units are pixels at this many dots per inch.</summary>
    public const float ReferenceDpi = 160f;

    /// <summary>The spacer's rectangle, anchored along the bottom of its canvas.</summary>
    public LayoutRect? rt;

    /// <summary>The spacer height last computed, in canvas units.</summary>
    public float lastHeight;

    private (int Width, int Height, float Dpi, float Scale) measuredFor;

    /// <summary>The spacer's height now, in canvas units: 0 while it is hidden or the network is down.</summary>
    public float Height => rt is { } spacer && spacer.Object.ActiveInHierarchy ? spacer.SizeDelta.Y : 0f;

    /// <summary>Opens the spacer and, once the network has answered, the banner.</summary>
    public void Show(AdPosition position, AdSize size)
    {
        rt?.Object.SetActive(true);
        StartRoutine(NetworkUtils.checkInternetConnection(connected =>
        {
            if (!connected)
            {
                GameHelper.isNetworkAvailable = false;
                SetHeight(0);
                return;
            }

            lastHeight = BannerUnits(size);
            SetHeight(lastHeight);
            AdHelper.Instance.ShowBannerAd(position, size);
        }));
    }

    public void Hide()
    {
        rt?.Object.SetActive(false);
        AdHelper.Instance.HideBannerAd();
    }

    /// <summary>Sets the spacer's height; the screens' layouts keep above it.</summary>
    public void SetHeight(float height)
    {
        if (rt is { } spacer)
        {
            spacer.SizeDelta = spacer.SizeDelta with { Y = height };
        }
    }

    /// <summary>Recomputes the spacer for the screen as it is now.</summary>
    public void UpdateBannerSize() => SetHeight(GameHelper.isNetworkAvailable ? BannerUnits(AdSize.Banner) : 0f);

    public void OnChangedOrientation(ScreenOrientation orientation) => UpdateBannerSize();

    /// <summary>The screen's height in density-independent units.</summary>
    public float GetDp() => Screen.Height / (Screen.Dpi / ReferenceDpi);

    /// <summary>The adaptive banner's height in pixels for this screen's height.</summary>
    public float AdHeight()
    {
        var dp = GetDp();
        var units = dp <= 400 ? 32 : dp <= 720 ? 50 : 90;
        return Screen.Dpi / ReferenceDpi * units;
    }

    protected override void OnStart() => OrientationManager.orientationChangedEvent += OnChangedOrientation;

    // A window resized without turning changes the banner's height as a turn does, and the spacer follows it.
    protected override void OnLateUpdate()
    {
        // The canvas may take the new size a frame after the screen does, so its scale is watched too.
        var screen = (Screen.Width, Screen.Height, Screen.Dpi, RootCanvas()?.ScaleFactor ?? 1f);
        if (screen != measuredFor)
        {
            var first = measuredFor == default;
            measuredFor = screen;
            if (!first)
            {
                UpdateBannerSize();
            }
        }
    }

    /// <summary>The banner's pixel height in the units of the spacer's canvas.</summary>
    private float BannerUnits(AdSize size)
    {
        var pixels = AdHelper.Instance.Layer.BannerHeightPixels(size);
        var scale = RootCanvas()?.ScaleFactor ?? 1f;
        return pixels / (scale > 0 ? scale : 1f);
    }

    private Canvas? RootCanvas()
    {
        var node = (rt ?? Rect).Object;
        while (node.Parent is not null)
        {
            node = node.Parent;
        }

        return node.Get<Canvas>();
    }
}
