using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Screens.Startup;
using Mossbury.Game.UI;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The title screen: the houses under the moon and the game's name where the splash painted them, and the cue to
/// tap below; the whole screen takes the tap.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    /// <summary>The tap cue's centre below the screen's centre, in units.</summary>
    public const float TapCueY = -330f;

    public static void Build()
    {
        var canvas = Kit.Canvas("Canvas");
        var title = new SceneObject("Title", canvas);
        title.Rect.Stretch();
        var group = title.Add(new CanvasGroup { Alpha = 0 });

        var night = new SceneObject("Night", title);
        night.Rect.Stretch();
        night.Add(new Image { Color = SplashScene.Night });
        var tapArea = night.Add(new Button());

        var art = new SceneObject("Art", title);
        art.Rect.Place(new Vector2(0.5f, 0.5f), TitleArt.SplashSize, new Vector2(0, TitleArt.RaisedBy));
        var houses = Logo(art, "pixel-art", TitleArt.CentreOf(TitleArt.HousesAt, TitleArt.HousesCells), TitleArt.HousesCells * TitleArt.UnitsPerCell);
        var name = Logo(art, "mossbury", TitleArt.CentreOf(TitleArt.NameAt, TitleArt.NameCells), TitleArt.NameCells * TitleArt.UnitsPerCell);
        // The cue is an interface sprite, at the interface's own four units a cell.
        var tap = Logo(title, "tap-to-start", new Vector2(0, TapCueY), TitleArt.TapCueCells / SpriteLibrary.PixelsPerUnit);

        var launch = canvas.Add(new LaunchController { canvasGroup = group, mossburyLogo = name, pixelArtLogo = houses, tapLogo = tap });
        tapArea.OnClick += launch.OnTapToStartClick;
    }

    /// <summary>One title image, transparent until the title fades it in.</summary>
    private static Image Logo(SceneObject parent, string sprite, Vector2 centre, Vector2 size)
    {
        var node = new SceneObject(sprite, parent);
        node.Rect.Place(new Vector2(0.5f, 0.5f), size, centre);
        return node.Add(new Image { Sprite = SpriteLibrary.Find("title/" + sprite), PreserveAspect = true, PointerTarget = false, Color = Color.White.WithAlpha(0) });
    }
}
