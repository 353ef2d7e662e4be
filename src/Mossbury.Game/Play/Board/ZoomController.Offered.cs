using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Input.Gestures;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Board;

// Zoom and pan straight from the raw pointers, and scaling about a point: offered, but the board zooms and pans
// through its gestures.
public sealed partial class ZoomController
{
    /// <summary>Pinch factor of the raw two-touch zoom.</summary>
    public float zoomPower = 0.01f;

    /// <summary>The pointer's position at the last raw pan.</summary>
    public Vector2 PrevMousePos;

    private float lastSpread = float.NaN;

    /// <summary>Zooms by the change of distance between the first two touches since the last frame, about their middle.</summary>
    public void Zoom()
    {
        var touches = Pointers.Current.Touches;
        if (touches.Count < 2)
        {
            lastSpread = float.NaN;
            return;
        }

        var (a, b) = (touches[0].Position, touches[1].Position);
        var spread = Vector2.Distance(a, b);
        if (!float.IsNaN(lastSpread))
        {
            var zoom = CurrentZoom;
            var scale = Math.Clamp(zoom + ((spread - lastSpread) * zoomPower * ToViewUnits(Vector2.UnitX).Length()), minScale, MaxZoom);
            if (ContentRectT.ScreenToLocal((a + b) / 2) is { } focus)
            {
                CurrentZoom = scale;
                ContentRectT.AnchoredPosition -= (scale - zoom) * focus;
            }

            Zoom(scale);
        }

        lastSpread = spread;
    }

    /// <summary>Pans by the pointer's movement since the last call, while the left button or a finger is down.</summary>
    public void Move()
    {
        var touches = Pointers.Current.Touches;
        if (touches.Count == 0)
        {
            PrevMousePos = Pointers.Current.Position;
            return;
        }

        var at = touches[0].Position;
        if (touches[0].Phase != TouchPhase.Began)
        {
            ContentRectT.AnchoredPosition += ToViewUnits(at - PrevMousePos) * moveSpeed;
            KeepInScrollArea();
            OnMove?.Invoke();
        }

        PrevMousePos = at;
    }

    /// <summary>Zooms by a pinch about the point under it, through <see cref="ScaleAround"/>.</summary>
    public void Zoom3(Gesture pinch)
    {
        if (ContentRectT.ScreenToLocal(pinch.FocusPoint) is { } local)
        {
            Engine.Log.Info($"localPoint:{local}");
            ScaleAround(ContentRectT, local, Math.Clamp(CurrentZoom * pinch.ScaleMultiplier, minScale, MaxZoom));
        }

        Zoom(CurrentZoom);
    }

    /// <summary>Sets an object's uniform scale, moving it so that a point of its own space stays where it is.</summary>
    public static void ScaleAround(LayoutRect target, Vector2 pivot, float scale)
    {
        var before = target.Scale.X;
        target.Scale = new Vector2(scale);
        target.AnchoredPosition -= (scale - before) * pivot;
    }

    /// <summary>Multiplies an object's scale, and its offset from a point of its parent's space, by a factor.</summary>
    public static void ScaleAroundRelative(LayoutRect target, Vector2 pivot, float factor)
    {
        target.Scale *= factor;
        target.LocalPosition = pivot + ((target.LocalPosition - pivot) * factor);
    }
}
