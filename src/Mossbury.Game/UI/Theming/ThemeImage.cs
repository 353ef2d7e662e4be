using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.UI.Theming;

/// <summary>Tints an image dark grey in dark mode and leaves it untinted (white) otherwise.</summary>
public sealed class ThemeImage : ThemeReceiver
{
    public const string DarkHex = "#282828";
    public const string LightHex = "#FFFFFF";

    public Image? image;

    public static Color GetColor() => ColorHelper.GetColor(IsDark ? DarkHex : LightHex, 1f);

    public override void Recolor()
    {
        if (image is not null)
        {
            image.Color = GetColor();
        }
    }

    protected override void OnCreate() => image ??= Object.Get<Image>();
}
