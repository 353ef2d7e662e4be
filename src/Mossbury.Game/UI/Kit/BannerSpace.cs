using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.UI;

/// <summary>
/// Keeps its object's bottom edge above the banner's spacer, so that the banner covers nothing of the screen. The
/// spacer lives on a canvas of its own, so the height is carried over in pixels.
/// </summary>
public sealed class BannerSpace : Component
{
    private BottomBanner? banner;
    private Canvas? canvas;
    private float reserved = float.NaN;

    /// <summary>The banner's height in this canvas's units; 0 while no banner shows.</summary>
    public float Reserved => float.IsNaN(reserved) ? 0f : reserved;

    protected override void OnLateUpdate()
    {
        if (banner is not { IsAlive: true })
        {
            // Looked up, never made: a screen without advertising keeps all its room.
            banner = SceneManager.Current.FindFirst<BottomBanner>();
        }

        var pixels = banner?.rt is { } spacer && spacer.Object.ActiveInHierarchy ? spacer.WorldBounds.Height : 0f;
        canvas ??= RootCanvas();
        var scale = canvas?.ScaleFactor ?? 1f;
        var height = pixels / (scale > 0 ? scale : 1f);
        if (MathF.Abs(height - reserved) > 0.01f || float.IsNaN(reserved))
        {
            reserved = height;
            Rect.OffsetMin = Rect.OffsetMin with { Y = height };
        }
    }

    protected override void OnActivate()
    {
        reserved = float.NaN;
        OnLateUpdate();
    }

    private Canvas? RootCanvas()
    {
        var node = Object;
        while (node.Parent is not null)
        {
            node = node.Parent;
        }

        return node.Get<Canvas>();
    }
}
