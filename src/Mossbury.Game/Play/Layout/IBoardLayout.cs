namespace Mossbury.Game.Play.Layout;

/// <summary>
/// What the layout asks of the board when the screen turns or the palette changes sides: to take the shape of that
/// layout, with its canvas, its view and its mini-map.
/// </summary>
public interface IBoardLayout
{
    void Apply(bool landscape, bool paletteLeft);
}
