using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.Screens;

/// <summary>
/// Keeps a screen's middle, laid out about the screen's centre, between the top of the screen and a foot of fixed
/// height that stands on the banner: lifted while there is room above, and made a little smaller once there is not,
/// so that the banner pushes the foot up without the foot covering the middle. Its object is stretched over the canvas.
/// </summary>
public sealed class FitAboveBanner : Component
{
    /// <summary>The middle's lowest edge, in units below the screen's centre as laid out.</summary>
    public float reach;

    /// <summary>The middle's top edge, in units above the screen's centre as laid out.</summary>
    public float top;

    /// <summary>The height of the foot under the middle, above the banner.</summary>
    public float foot;

    private (float Height, float Banner) placed = (float.NaN, float.NaN);

    protected override void OnLateUpdate()
    {
        var height = Rect.Parent?.Size.Y ?? Rect.Size.Y;
        var banner = SceneManager.Current.FindFirst<BottomBanner>()?.Height ?? 0f;
        if (placed == (height, banner))
        {
            return;
        }

        placed = (height, banner);
        var (lift, scale) = Fit(height, banner);
        Rect.Scale = new System.Numerics.Vector2(scale);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = lift };
    }

    /// <summary>How far the middle rises and how much it shrinks on a screen of this height over a banner of that.</summary>
    public (float Lift, float Scale) Fit(float height, float banner)
    {
        var floor = banner + foot;
        var lift = MathF.Max(0f, floor - ((height / 2) - reach));
        if (lift <= (height / 2) - top)
        {
            return (lift, 1f);
        }

        // No room to rise: the middle shrinks to fill the height from the foot to the top, its top at the screen's.
        var scale = Math.Clamp((height - floor) / (reach + top), 0.5f, 1f);
        return ((height / 2) - (top * scale), scale);
    }
}
