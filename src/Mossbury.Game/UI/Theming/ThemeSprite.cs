using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.UI.Theming;

/// <summary>Gives an image its drawn light or dark sprite: panels and buttons have a dark look of their own.</summary>
public sealed class ThemeSprite : ThemeReceiver
{
    public Image? image;
    public Sprite? lightSprite;
    public Sprite? darkSprite;

    public override void Recolor()
    {
        if (image is not null && (IsDark ? darkSprite ?? lightSprite : lightSprite) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    protected override void OnCreate() => image ??= Object.Get<Image>();
}
