using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Screens.Startup;

namespace Mossbury.Game.Scenes;

/// <summary>
/// A plain scene that stands where the splash screen will go: a canvas, a background and a square that answers
/// clicks, drags and the back key. It is kept tiny on purpose and goes when the real start-up screens arrive.
/// </summary>
public static class StandInScene
{
    public const string Name = "StandIn";

    public static readonly Color Background = Color.FromHex("#2b3150");

    /// <summary>Side of the square in canvas units.</summary>
    public const float SquareSide = 160;

    public static void Build()
    {
        var root = new SceneObject("Canvas");
        root.Add(new Canvas { MatchWidthOrHeight = 0.5f });

        var background = new SceneObject("Background", root);
        background.Rect.Stretch();
        background.Add(new Image { Color = Background, PointerTarget = false });

        var square = new SceneObject("Square", root);
        square.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(SquareSide, SquareSide));
        var fill = square.Add(new Image { Color = StandInSquare.Colours[0] });
        square.Add(new StandInSquare { Fill = fill });
    }
}
