using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>A control that does something when clicked: a press and a release over it, with no drag between.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click while the button is interactable.</summary>
    public event Action? OnClick;

    /// <summary>Clicks the button as the player would, when it is interactable.</summary>
    public void Press()
    {
        if (!IsInteractable() || OnClick is not { } listeners)
        {
            return;
        }

        // One listener failing does not keep the others from their click.
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }
    }

    public virtual void OnPointerClick(PointerData pointer)
    {
        if (pointer.IsPrimary)
        {
            Press();
        }
    }
}
