using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>A control that is on or off: each click flips it, and its mark shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Mark { get; set; }

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state and its mark without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerData pointer)
    {
        if (pointer.IsPrimary && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnActivate()
    {
        base.OnActivate();
        ShowMark();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowMark();
        if (notify)
        {
            try
            {
                OnValueChanged?.Invoke(value);
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }
    }

    private void ShowMark()
    {
        if (Mark is { } mark)
        {
            mark.Enabled = isOn;
        }
    }
}
