using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.Screens;

/// <summary>Keeps its object's bottom edge above the banner while one shows, so that the banner covers nothing.</summary>
public sealed class KeepAboveBanner : Component
{
    private float reserved = float.NaN;

    protected override void OnActivate()
    {
        reserved = float.NaN;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        // The banner's spacer is measured in canvas units, as the screens are; none placed means no banner.
        var height = SceneManager.Current.FindFirst<BottomBanner>()?.Height ?? 0f;
        if (height != reserved)
        {
            reserved = height;
            Rect.OffsetMin = Rect.OffsetMin with { Y = height };
        }
    }
}
