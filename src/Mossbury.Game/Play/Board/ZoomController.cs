using System.Numerics;
using Mossbury.Engine.Input.Gestures;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Items;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// Scales and moves the board's content inside its view, keeps it within reach, and tells the board and the mini-map
/// after every change: zoom callbacks first, then move callbacks, each in the order they subscribed.
/// </summary>
/// <remarks>
/// The view is the part of the board the player sees. Whatever the zoom, the content may be moved until its edge
/// lies <see cref="EDGE_MARGIN"/> units inside the view's edge, and no further; while it fits with that margin it
/// stays centred. So every cell can be brought into view, and the picture cannot be pushed out of sight.
/// </remarks>
public sealed partial class ZoomController : Component, IBoardZoom
{
    /// <summary>Lowest zoom, kept as the content's uniform scale.</summary>
    public const float MinZoom = 1f;

    /// <summary>The paper left around the picture at the limits of a pan, in the view's units.</summary>
    public const float EDGE_MARGIN = 25f;

    /// <summary>The content that is scaled and moved; set in the scene.</summary>
    public ScrollContent? _target;

    public float minScale = 1f;

    /// <summary>How far the content moves for the pointer's movement: 1 keeps the picture under the pointer.</summary>
    public float moveSpeed = 0.925f;

    /// <summary>Raised with the new zoom after each zoom.</summary>
    public Action<float>? OnZoom;

    /// <summary>Raised after each move, and after each zoom's own callbacks.</summary>
    public Action? OnMove;

    /// <summary>Highest zoom; the board sets it so that a cell is 70 units there.</summary>
    public float MaxZoom { get; set; } = 2f;

    public float CurrentZoom
    {
        get => ContentRectT.Scale.X;
        set => ContentRectT.Scale = new Vector2(value, value);
    }

    /// <summary>The view rectangle.</summary>
    public LayoutRect RectT => Rect;

    /// <summary>The content's rectangle.</summary>
    public LayoutRect ContentRectT => ScrollContent.Rect;

    public ScrollContent ScrollContent => _target ?? throw new InvalidOperationException("The zoom has no content to move.");

    public Vector2 GetContentScale() => ContentRectT.Scale;

    /// <summary>Zooms to a scale within the limits, keeps the content in reach and tells the listeners.</summary>
    public void Zoom(float scale)
    {
        CurrentZoom = Math.Clamp(scale, minScale, Math.Max(minScale, MaxZoom));
        KeepInScrollArea();
        OnZoom?.Invoke(CurrentZoom);
        OnMove?.Invoke();
        PlayController.RaiseActivity();
    }

    /// <summary>Puts the content's centre at an offset from the view's centre, as far as it may go.</summary>
    public void Move(float x, float y)
    {
        ContentRectT.AnchoredPosition = new Vector2(x, y);
        KeepInScrollArea();
        OnMove?.Invoke();
        PlayController.RaiseActivity();
    }

    /// <summary>Zooms by a pinch's change of spread, keeping the point under the fingers (or the pointer) in place.</summary>
    public void Zoom2(Gesture pinch)
    {
        var zoom = CurrentZoom;
        var scale = Math.Clamp(zoom * pinch.ScaleMultiplier, minScale, Math.Max(minScale, MaxZoom));
        if (ContentRectT.ScreenToLocal(pinch.FocusPoint) is { } focus)
        {
            CurrentZoom = scale;
            ContentRectT.AnchoredPosition -= (scale - zoom) * focus;
        }

        Zoom(scale);
    }

    /// <summary>Moves the content with a pan's movement, converted from screen pixels into the view's units.</summary>
    public void Move2(Gesture pan)
    {
        ContentRectT.AnchoredPosition += ToViewUnits(pan.Delta) * moveSpeed;
        KeepInScrollArea();
        OnMove?.Invoke();
        PlayController.RaiseActivity();
    }

    /// <summary>Keeps the content in reach: centred on an axis where it fits, else with no more than the margin beyond.</summary>
    public void KeepInScrollArea()
    {
        if (_target is null)
        {
            return;
        }

        var view = RectT.Size;
        var content = ContentRectT.Size * ContentRectT.Scale + new Vector2(2 * EDGE_MARGIN);
        var position = ContentRectT.AnchoredPosition;
        ContentRectT.AnchoredPosition = new Vector2(Limit(position.X, view.X, content.X), Limit(position.Y, view.Y, content.Y));
    }

    /// <summary>A movement on the screen, in pixels, as a movement in the view's units.</summary>
    public Vector2 ToViewUnits(Vector2 screenDelta) =>
        Matrix3x2.Invert(RectT.WorldMatrix, out var toView) ? Vector2.TransformNormal(screenDelta, toView) : screenDelta;

    protected override void OnStart() => KeepInScrollArea();

    private static float Limit(float position, float view, float extent)
    {
        if (extent <= view)
        {
            return 0f;
        }

        var reach = (extent - view) / 2f;
        return Math.Clamp(position, -reach, reach);
    }
}
