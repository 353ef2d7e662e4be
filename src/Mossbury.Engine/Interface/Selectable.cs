using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A control the player can press: it tints its graphic for its state (normal, highlighted under the mouse, pressed,
/// disabled), fading between tints, and knows whether it may be used now.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private Color fadeFrom = Color.White;
    private float fadeStart;
    private SelectionState shown = SelectionState.Normal;

    /// <summary>Whether the control responds; a canvas group above it can also turn it off.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>The graphic that shows the state: by default the first graphic on the control's object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState State
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself, active, and under no canvas group that turns controls off.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var node = Object; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerEnter(PointerData pointer)
    {
        IsPointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerData pointer)
    {
        IsPointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerDown(PointerData pointer)
    {
        if (pointer.IsPrimary && IsInteractable())
        {
            IsPointerDown = true;
            Refresh(instant: false);
        }
    }

    public virtual void OnPointerUp(PointerData pointer)
    {
        if (pointer.IsPrimary)
        {
            IsPointerDown = false;
            Refresh(instant: false);
        }
    }

    protected internal override void OnCreate() => TargetGraphic ??= Object.Get<Graphic>();

    protected internal override void OnActivate() => Refresh(instant: true);

    protected internal override void OnDeactivate()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        Refresh(instant: true);
    }

    protected internal override void OnUpdate()
    {
        // A canvas group can change the state without telling the control: follow it.
        if (State != shown)
        {
            Refresh(instant: false);
        }

        if (TargetGraphic is not { } graphic)
        {
            return;
        }

        var target = Colors.For(shown);
        var duration = Colors.FadeDuration;
        var t = duration <= 0f ? 1f : Math.Clamp((Time.Now - fadeStart) / duration, 0f, 1f);
        graphic.StateTint = Color.Lerp(fadeFrom, target, t);
    }

    private void Refresh(bool instant)
    {
        var next = IsAlive && Object is not null ? State : SelectionState.Normal;
        if (TargetGraphic is { } graphic)
        {
            fadeFrom = instant ? Colors.For(next) : graphic.StateTint;
            graphic.StateTint = fadeFrom;
        }

        fadeStart = Time.Now;
        shown = next;
    }
}
