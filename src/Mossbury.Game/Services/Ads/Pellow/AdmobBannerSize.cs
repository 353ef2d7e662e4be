using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Ads.Pellow;

/// <summary>
/// Tells how tall a banner of its size type is, in the units of its root canvas: when it starts, when the size type
/// changes and when the orientation does. No screen holds one.
/// </summary>
public sealed class AdmobBannerSize : Component
{
    public AdPosition adPosition = AdPosition.Bottom;
    public int type = (int)AdSize.AnchoredAdaptive;

    private ScreenOrientation _currentOrientation;

    /// <summary>Called with the banner's height in canvas units.</summary>
    public event Action<float>? onHeightChanged;

    public void SetAdSizeType(int sizeType)
    {
        if (sizeType != type)
        {
            type = sizeType;
            Report();
        }
    }

    protected override void OnStart()
    {
        _currentOrientation = Screen.Orientation;
        Report();
    }

    protected override void OnUpdate()
    {
        if (Screen.Orientation != _currentOrientation)
        {
            _currentOrientation = Screen.Orientation;
            Report();
        }
    }

    private void Report()
    {
        var pixels = AdHelper.Instance.Layer.BannerHeightPixels(AdmobBannerController.SizeOf(type));
        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var scale = root.Get<Canvas>()?.ScaleFactor ?? 1f;
        onHeightChanged?.Invoke(pixels / (scale > 0 ? scale : 1f));
    }
}
