using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Settings;

/// <summary>
/// One button of a radio pair of the settings panel: selecting it unselects the other of its class, and its sprite
/// shows which is selected. A tap on the selected one keeps it selected and still clicks.
/// </summary>
public abstract class OptionButton<TSelf> : Selectable, IPointerClickHandler
    where TSelf : OptionButton<TSelf>
{
    private static readonly RunLocal<Holder> Pair = new(() => new Holder());

    public Sprite? defaultImage;
    public Sprite? selectedImage;
    public bool selected;
    public Image? image;

    public event Action? m_OnClick;

    /// <summary>The selected button of the pair.</summary>
    public static TSelf? selectedButton
    {
        get => Pair.Value.Selected;
        set => Pair.Value.Selected = value;
    }

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (value && selectedButton is { } other && other != this)
            {
                other.Selected = false;
            }

            if (value)
            {
                selectedButton = (TSelf)this;
            }

            UpdateLayout();
        }
    }

    public void UpdateLayout()
    {
        if (image is not null)
        {
            image.Sprite = selected ? selectedImage : defaultImage;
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

        Selected = true;
        UpdateLayout();
        Press();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        image ??= Object.Get<Image>();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        UpdateLayout();
    }

    private sealed class Holder
    {
        public TSelf? Selected { get; set; }
    }
}
