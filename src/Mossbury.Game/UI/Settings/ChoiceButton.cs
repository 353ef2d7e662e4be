using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Settings;

/// <summary>A settings button that is on or off: a click changes its state, redraws it, then tells the panel.</summary>
public abstract class ChoiceButton : Selectable, IPointerClickHandler
{
    public bool selected;
    public Image? image;

    public event Action? m_OnClick;

    /// <summary>Shows the state in the button's look.</summary>
    public abstract void UpdateLayout();

    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            m_OnClick?.Invoke();
        }
    }

    public void OnPointerClick(PointerData pointer)
    {
        if (!pointer.IsPrimary)
        {
            return;
        }

        Choose();
        UpdateLayout();
        Press();
    }

    /// <summary>What a click does to the state.</summary>
    protected abstract void Choose();

    protected override void OnActivate()
    {
        base.OnActivate();
        UpdateLayout();
    }
}
