using Mossbury.Engine.Interface;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Play.Palette;

/// <summary>Draws an image with its drawn sprite by day and the sprite's "-dark" look in dark mode, where there is one.</summary>
public sealed class ThemedSprite : ThemeReceiver
{
    public const string DarkSuffix = "-dark";

    public Image? image;

    /// <summary>The sprite's name under "Sprites/", without the dark suffix.</summary>
    public string sprite = "";

    public override void Recolor()
    {
        var drawn = (IsDark ? SpriteLibrary.Find(sprite + DarkSuffix) : null) ?? SpriteLibrary.Find(sprite);
        if (image is not null && drawn is not null)
        {
            image.Sprite = drawn;
        }
    }

    protected override void OnCreate() => image ??= Object.Get<Image>();
}
