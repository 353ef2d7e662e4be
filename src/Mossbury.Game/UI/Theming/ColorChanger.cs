/*
 * Recolours a single graphic, the assigned one or else the one found on its own object at
 * creation, whenever ThemeReceiver calls Recolor: on activation and on a dark-mode event.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Theming;

/// <summary>Gives one graphic its light or dark colour.</summary>
public sealed class ColorChanger : ThemeReceiver
{
    public Color lightColor = Color.White;
    public Color darkColor = Color.Black;
    public Graphic? graphic;

    public void ChangeGraphicColor()
    {
        if (graphic is not null)
        {
            graphic.Color = IsDark ? darkColor : lightColor;
        }
    }

    public override void Recolor() => ChangeGraphicColor();

    protected override void OnCreate() => graphic ??= Object.Get<Graphic>();
}
