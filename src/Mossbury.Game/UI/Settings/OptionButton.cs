using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Settings;

/// <summary>
/// One button of a radio pair of the settings panel: selecting it unselects the other of its class, and its sprite
/// shows which is selected. A tap on the selected one keeps it selected and still clicks.
/// </summary>
public abstract class OptionButton<TSelf> : ChoiceButton
    where TSelf : OptionButton<TSelf>
{
    private static readonly RunLocal<Holder> Pair = new(() => new Holder());

    public Sprite? defaultImage;
    public Sprite? selectedImage;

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

    public override void UpdateLayout()
    {
        if (image is not null)
        {
            image.Sprite = selected ? selectedImage : defaultImage;
        }
    }

    protected override void Choose() => Selected = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        image ??= Object.Get<Image>();
    }

    private sealed class Holder
    {
        public TSelf? Selected { get; set; }
    }
}
