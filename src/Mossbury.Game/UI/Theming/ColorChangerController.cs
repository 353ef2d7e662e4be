using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Theming;

/// <summary>Gives a list of graphics one light or dark colour, in list order.</summary>
public sealed class ColorChangerController : ThemeReceiver
{
    public Color lightColor = Color.White;
    public Color darkColor = Color.Black;

    public List<Graphic> Graphics { get; } = [];

    public void ChangeGraphicColor()
    {
        var color = IsDark ? darkColor : lightColor;
        foreach (var graphic in Graphics)
        {
            graphic.Color = color;
        }
    }

    public override void Recolor() => ChangeGraphicColor();
}
