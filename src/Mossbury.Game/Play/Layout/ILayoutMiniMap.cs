namespace Mossbury.Game.Play.Layout;

/// <summary>What the layout asks of the board's mini-map when the screen turns.</summary>
public interface ILayoutMiniMap
{
    /// <summary>The map has been sized once already.</summary>
    bool IsInitialised { get; }

    /// <summary>Sizes the map again for the board as it now is.</summary>
    void Init();

    /// <summary>Moves the map to its place and scale in the portrait or the landscape layout.</summary>
    void Place(bool landscape);
}
