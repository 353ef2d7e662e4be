namespace Mossbury.Game.Services.Ads;

// The banner at the bottom of the screen: once shown it stays across screens until it is hidden.
public sealed partial class AdHelper
{
    /// <summary>The banner has been shown and not hidden since.</summary>
    public bool isShowBanner;

    private IBannerView? banner;

    /// <summary>Shows the banner unless it shows already.</summary>
    public void ShowBannerAd(AdPosition position, AdSize size)
    {
        if (isShowBanner)
        {
            return;
        }

        if (banner is null || banner.Position != position || banner.Size != size)
        {
            banner?.Destroy();
            banner = layer.CreateBanner(position, size);
            banner.Load();
        }

        banner.Show();
        isShowBanner = true;
    }

    public void HideBannerAd()
    {
        banner?.Hide();
        isShowBanner = false;
    }

    public void DestroyBannerAd()
    {
        banner?.Destroy();
        banner = null;
        isShowBanner = false;
    }

    public bool IsShowBanner() => isShowBanner;
}
