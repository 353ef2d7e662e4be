using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Theming;

/// <summary>
/// Keeps its rectangle inside the screen's safe area, edge by edge: each edge that follows the safe area is anchored
/// to it, the others to the screen's edge. It follows changes of the safe area and of the orientation.
/// </summary>
public sealed class SafeAreaAdjust : Component
{
    public bool top = true;
    public bool bottom = true;
    public bool left = true;
    public bool right = true;

    private LayoutRect? _rectTransform;
    private ScreenOrientation? orientation;
    private Rect lastSafeArea;

    /// <summary>Fits the rectangle to the safe area as it is now.</summary>
    public void Apply()
    {
        UpdateTracker();
        var rect = _rectTransform!;
        rect.SizeDelta = Vector2.Zero;
        var safe = Screen.SafeArea;
        float width = Math.Max(1, Screen.Width);
        float height = Math.Max(1, Screen.Height);
        rect.AnchorMax = new Vector2(right ? safe.XMax / width : 1f, top ? safe.YMax / height : 1f);
        rect.AnchorMin = new Vector2(left ? safe.X / width : 0f, bottom ? safe.Y / height : 0f);
        lastSafeArea = safe;
    }

    /// <summary>Sets the rectangle to a plain full stretch, the state <see cref="Apply"/> starts from.</summary>
    public void UpdateTracker()
    {
        var rect = _rectTransform ??= Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Rotation = 0;
        rect.Scale = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnCreate() => _rectTransform = Rect;

    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        if (Screen.SafeArea != lastSafeArea || Screen.Orientation != orientation)
        {
            orientation = Screen.Orientation;
            Apply();
        }
    }
}
