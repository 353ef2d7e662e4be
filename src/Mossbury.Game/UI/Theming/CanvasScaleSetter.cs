using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Theming;

/// <summary>Scales its canvas by width on screens narrower than 9:16, and by height on all others.</summary>
public sealed class CanvasScaleSetter : Component
{
    public Canvas? canvasScaler;

    /// <summary>The match value for a screen of that many pixels: 0 (width) or 1 (height).</summary>
    /// <remarks>In whole numbers with the division truncated, as screens are measured in pixels.</remarks>
    public static float MatchFor(int width, int height) => width < height / 16 * 9 ? 0f : 1f;

    protected override void OnCreate()
    {
        canvasScaler ??= Object.Get<Canvas>();
        if (canvasScaler is not null)
        {
            canvasScaler.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
        }
    }
}
