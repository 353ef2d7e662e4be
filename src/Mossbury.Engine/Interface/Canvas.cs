using System.Numerics;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

public enum CanvasScaling
{
    /// <summary>One unit is one pixel.</summary>
    ConstantPixelSize,

    /// <summary>Units follow the screen, so that the reference resolution fills it by width, height or a blend.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of a tree of interface elements, drawn over the screen. Canvases draw in ascending
/// <see cref="SortOrder"/>; within one, children draw after (above) their parents and in sibling order.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    public CanvasScaling Scaling { get; set; } = CanvasScaling.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(576, 1024);

    /// <summary>0 fits the reference width, 1 the reference height, between them a blend in log space.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Sizes the root rectangle to the screen: called before every layout and draw.</summary>
    public void Fit()
    {
        if (Object.Parent is not null)
        {
            return;
        }

        ScaleFactor = Scaling == CanvasScaling.ConstantPixelSize ? 1f : ScaleFor(Screen.Width, Screen.Height);
        Rect.AnchorMin = Rect.AnchorMax = Vector2.Zero;
        Rect.Pivot = new Vector2(0.5f, 0.5f);
        Rect.Scale = new Vector2(ScaleFactor);
        Rect.Rotation = 0;
        Rect.SizeDelta = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
        Rect.AnchoredPosition = new Vector2(Screen.Width, Screen.Height) / 2;
    }

    /// <summary>The scale that maps the reference resolution onto a screen of that size.</summary>
    public float ScaleFor(float width, float height)
    {
        var logWidth = MathF.Log2(width / ReferenceResolution.X);
        var logHeight = MathF.Log2(height / ReferenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * MatchWidthOrHeight);
    }

    protected internal override void OnCreate()
    {
        EventSystem.Ensure();
        Fit();
    }
}
