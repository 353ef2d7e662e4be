using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.Play.Layout;

/// <summary>Keeps its object's bottom edge above the banner, so that the banner covers nothing of the screen.</summary>
public sealed class BannerSpace : Component
{
    private float reserved = float.NaN;

    protected override void OnLateUpdate()
    {
        var height = AdHelper.Instance.BannerHeight;
        if (height != reserved)
        {
            reserved = height;
            var rect = Rect;
            rect.OffsetMin = rect.OffsetMin with { Y = height };
        }
    }

    protected override void OnActivate()
    {
        reserved = float.NaN;
        OnLateUpdate();
    }
}
