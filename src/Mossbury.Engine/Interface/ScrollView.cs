using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>How a scroll view treats its content's edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>The content can be pulled past an edge, resisting more the further it goes, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A view onto content larger than itself: dragged with a finger or the mouse, gliding on after a flick and slowing
/// down, springing back from its edges, and scrolled smoothly by the mouse wheel. The content is a child of the
/// viewport (which carries a mask); positions are the content's anchored position in the viewport's units.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Beyond an edge, the pull is divided down: at a view's length past the edge it gives a little over a third.
    private const float RubberFactor = 0.55f;

    // Speeds below this (units a second) count as stopped.
    private const float RestSpeed = 1f;

    // How fast the wheel's glide closes on its target: the gap shrinks by e every this many seconds.
    private const float WheelGlide = 0.05f;

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition = new(float.NaN);
    private Vector2 wheelPending;
    private int dragPointer = -1;

    public LayoutRect? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public LayoutRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>About how long, in seconds, the content takes to spring back from an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the gliding content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the mouse wheel scrolls, in the viewport's units.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>The content's speed, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragPointer >= 0;

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Raised when the player starts dragging the content.</summary>
    public event Action? DragBegan;

    /// <summary>0 at the left or bottom edge of the content, 1 at the right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    protected LayoutRect View => Viewport ?? Rect;

    /// <summary>Stops any glide, spring or wheel scroll where the content is.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        wheelPending = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerData pointer)
    {
        if (!pointer.IsPrimary || Content is null || IsDragging)
        {
            return;
        }

        dragPointer = pointer.Id;
        StopMovement();
        pointerStart = ViewPoint(pointer.PressPosition);
        contentStart = Content.AnchoredPosition;
        try
        {
            DragBegan?.Invoke();
        }
        catch (Exception error)
        {
            Failures.Report(this, error);
        }

        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerData pointer)
    {
        if (pointer.Id != dragPointer || Content is not { } content)
        {
            return;
        }

        var delta = ViewPoint(pointer.Position) - pointerStart;
        var position = contentStart + Mask(delta);
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = View.Rect.Size;
            // Pulled past an edge, the content follows less and less.
            position -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }

        SetContent(position);
    }

    public virtual void OnEndDrag(PointerData pointer)
    {
        if (pointer.Id == dragPointer)
        {
            dragPointer = -1;
        }
    }

    public virtual void OnScroll(PointerData pointer)
    {
        if (Content is null || IsDragging)
        {
            return;
        }

        // Away from the player scrolls towards the top (or the start of a row): the content moves down (or right).
        var notches = pointer.ScrollDelta;
        var delta = new Vector2(notches.X, -notches.Y);
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0);
        }

        Velocity = Vector2.Zero;
        wheelPending += delta * WheelStep;
        // The wheel never pulls past an edge: the glide aims at the nearest place within them.
        wheelPending += Offset(wheelPending);
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }

        var dt = Time.Delta;
        if (!IsDragging)
        {
            Settle(content, dt);
        }
        else if (dt > 0)
        {
            var measured = (content.AnchoredPosition - previousPosition) / dt;
            if (!float.IsNaN(measured.X))
            {
                Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
            }
        }

        var now = content.AnchoredPosition;
        if (now != previousPosition)
        {
            var first = float.IsNaN(previousPosition.X);
            previousPosition = now;
            if (!first)
            {
                Raise();
            }
        }
    }

    /// <summary>Moves the content when no drag holds it: the wheel's glide, the spring at the edges, the flick's glide.</summary>
    protected virtual void Settle(LayoutRect content, float dt)
    {
        var position = content.AnchoredPosition;
        if (wheelPending != Vector2.Zero)
        {
            var step = wheelPending * (1f - MathF.Exp(-dt / WheelGlide));
            if (wheelPending.Length() < 0.5f)
            {
                step = wheelPending;
            }

            wheelPending -= step;
            SetContent(position + step);
            return;
        }

        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && Velocity == Vector2.Zero)
        {
            return;
        }

        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            var value = axis == 0 ? position.X : position.Y;
            var speed = axis == 0 ? velocity.X : velocity.Y;
            var over = axis == 0 ? offset.X : offset.Y;
            if (Movement == MovementType.Elastic && over != 0)
            {
                value = SmoothDamp(value, value + over, ref speed, Elasticity, dt);
                if (MathF.Abs(speed) < RestSpeed)
                {
                    speed = 0;
                }
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(speed) < RestSpeed)
                {
                    speed = 0;
                }

                value += speed * dt;
            }
            else
            {
                speed = 0;
            }

            if (axis == 0)
            {
                position.X = value;
                velocity.X = speed;
            }
            else
            {
                position.Y = value;
                velocity.Y = speed;
            }
        }

        Velocity = Mask(velocity);
        if (Movement == MovementType.Clamped)
        {
            position += Offset(position - content.AnchoredPosition);
        }

        SetContent(position);
    }

    protected void SetContent(Vector2 position)
    {
        if (Content is not { } content)
        {
            return;
        }

        var current = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move to lie within its edges.</summary>
    protected Vector2 Offset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var view = View.Rect;
        var content = ContentBounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = min.X > view.X ? view.X - min.X : max.X < view.XMax ? view.XMax - max.X : 0;
        }

        if (Vertical)
        {
            offset.Y = max.Y < view.YMax ? view.YMax - max.Y : min.Y > view.Y ? view.Y - min.Y : 0;
        }

        return offset;
    }

    /// <summary>The content's rectangle in the viewport's space, at least as large as the viewport.</summary>
    protected Rect ContentBounds()
    {
        var content = Content!;
        var rect = content.Rect;
        var scale = content.Scale;
        var min = content.LocalPosition + rect.Min * scale;
        var size = rect.Size * scale;
        var view = View.Rect.Size;
        // Content smaller than the view counts as filling it, growing about its pivot.
        var excess = Vector2.Max(view - size, Vector2.Zero);
        min -= excess * content.Pivot;
        return new Rect(min.X, min.Y, size.X + excess.X, size.Y + excess.Y);
    }

    private float Normalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        var view = View.Rect;
        var content = ContentBounds();
        var room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 0.001f)
        {
            return 0f;
        }

        var value = axis == 0 ? (view.X - content.X) / room : (view.Y - content.Y) / room;
        return value;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content)
        {
            return;
        }

        var view = View.Rect;
        var bounds = ContentBounds();
        var room = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        var newMin = (axis == 0 ? view.X : view.Y) - value * MathF.Max(room, 0f);
        var shift = newMin - (axis == 0 ? bounds.X : bounds.Y);
        var position = content.AnchoredPosition + (axis == 0 ? new Vector2(shift, 0) : new Vector2(0, shift));
        content.AnchoredPosition = position;
        StopMovement();
    }

    private Vector2 ViewPoint(Vector2 screen) => View.ScreenToLocal(screen) ?? Vector2.Zero;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void Raise()
    {
        try
        {
            OnValueChanged?.Invoke(NormalizedPosition);
        }
        catch (Exception error)
        {
            Failures.Report(this, error);
        }
    }

    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(over) * RubberFactor / viewSize) + 1))) * viewSize * MathF.Sign(over);

    /// <summary>A critically damped spring towards a target, as for a camera that follows.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (speed + (omega * change)) * dt;
        speed = (speed - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }

        return result;
    }
}
