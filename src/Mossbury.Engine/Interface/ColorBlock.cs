using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Interface;

/// <summary>The tints a control lays over its graphic in each state, and how long it takes to fade between them.</summary>
public sealed record ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

public enum SelectionState
{
    Normal,

    /// <summary>The mouse is over the control.</summary>
    Highlighted,

    Pressed,

    /// <summary>The control, or a canvas group above it, is not interactable.</summary>
    Disabled,
}
