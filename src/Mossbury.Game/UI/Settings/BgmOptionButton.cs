/*
 * Flips its own flag on each click, independently of the other chips, and draws the box and its
 * text from one of two colour pairs.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Settings;

/// <summary>A music-track chip: an on/off switch of its own, coloured by its state.</summary>
public sealed class BgmOptionButton : ChoiceButton
{
    public Color defaultBgColor;
    public Color selectedBgColor;
    public Color defaultTextColor;
    public Color selectedTextColor;
    public Text? text;

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            UpdateLayout();
        }
    }

    public override void UpdateLayout()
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

    /// <summary>
    /// Sets the field without redrawing, since the base's click handler calls UpdateLayout straight
    /// after this and then Press.
    /// </summary>
    protected override void Choose() => selected = !selected;
}
