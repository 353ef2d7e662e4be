using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Settings;

/// <summary>A music-track chip: an on/off switch of its own, coloured by its state.</summary>
public sealed class BgmOptionButton : Selectable, IPointerClickHandler
{
    public Color defaultBgColor;
    public Color selectedBgColor;
    public Color defaultTextColor;
    public Color selectedTextColor;
    public bool selected;
    public Image? image;
    public Text? text;

    public event Action? m_OnClick;

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            UpdateLayout();
        }
    }

    public void UpdateLayout()
    {
        if (image is null)
        {
            return;
        }

        image.Color = selected ? selectedBgColor : defaultBgColor;
        if (text is not null)
        {
            text.Color = selected ? selectedTextColor : defaultTextColor;
        }
    }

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

        selected = !selected;
        UpdateLayout();
        Press();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        UpdateLayout();
    }
}
