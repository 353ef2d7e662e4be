using System.Numerics;

namespace Mossbury.Game.Screens.Startup;

/// <summary>
/// Where the title's pictures sit, shared by the splash, which paints them in, and the title screen, which shows them
/// at the same places, so that one hands over to the other without a jump. Sizes are in cells of the art.
/// </summary>
public static class TitleArt
{
    /// <summary>Interface units per cell: the title is drawn larger than the interface's four.</summary>
    public const float UnitsPerCell = 6f;

    /// <summary>The splash's picture: the houses under the moon with the name below, in cells.</summary>
    public static readonly Vector2 SplashCells = new(72, 82);

    /// <summary>Where the two title images lie in the splash's picture, from its top-left corner, in cells.</summary>
    public static readonly Vector2 HousesAt = new(4, 0);

    public static readonly Vector2 HousesCells = new(64, 58);

    public static readonly Vector2 NameAt = new(2, 63);

    public static readonly Vector2 NameCells = new(68, 17);

    public static readonly Vector2 TapCueCells = new(26, 28);

    /// <summary>The picture's centre above the screen's centre, leaving room for the tap cue below it.</summary>
    public const float RaisedBy = 80f;

    public static Vector2 SplashSize => SplashCells * UnitsPerCell;

    /// <summary>The centre of one image of the picture, from the picture's centre, in units with y up.</summary>
    public static Vector2 CentreOf(Vector2 atCells, Vector2 sizeCells)
    {
        var fromTopLeft = (atCells + sizeCells / 2) * UnitsPerCell;
        return new Vector2(fromTopLeft.X - SplashSize.X / 2, SplashSize.Y / 2 - fromTopLeft.Y);
    }
}
