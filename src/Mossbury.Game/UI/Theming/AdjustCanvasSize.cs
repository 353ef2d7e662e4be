using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.UI.Theming;

/// <summary>Widens a portrait canvas's reference width on screens wider than 37:18, up to 768 units.</summary>
public sealed class AdjustCanvasSize : Component
{
    public const float NarrowWidth = 576f;
    public const float WideWidth = 700f;
    public const float WidestWidth = 768f;

    public Canvas? canvasScaler;

    /// <summary>The reference width for a screen of that aspect (height over width).</summary>
    public static float ReferenceWidthFor(float heightOverWidth) =>
        Math.Clamp(NumberUtils.LerpRange(heightOverWidth, GameHelper.thresholdMaxRatio, GameHelper.thresholdMinRatio, NarrowWidth, WideWidth), NarrowWidth, WidestWidth);

    protected override void OnStart()
    {
        if (Screen.Orientation == ScreenOrientation.LandscapeLeft)
        {
            return;
        }

        canvasScaler = Object.Get<Canvas>();
        if (canvasScaler is null || Screen.Width <= 0)
        {
            return;
        }

        var reference = canvasScaler.ReferenceResolution;
        canvasScaler.ReferenceResolution = reference with { X = ReferenceWidthFor(Screen.Height / (float)Screen.Width) };
    }
}
