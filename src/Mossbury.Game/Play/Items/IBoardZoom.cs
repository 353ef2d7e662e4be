namespace Mossbury.Game.Play.Items;

/// <summary>What the hint needs of the board's zoom: its limit and the two moves it makes.</summary>
public interface IBoardZoom
{
    float MaxZoom { get; }

    /// <summary>Zooms to a scale within the limits, keeping the picture in view.</summary>
    void Zoom(float scale);

    /// <summary>Puts the picture's centre at an offset from the view's centre, then keeps it in view.</summary>
    void Move(float x, float y);
}
