using Mossbury.Engine.Drawing;
using Mossbury.Game.Play.Palette;

namespace Mossbury.Game.Play.Items;

/// <summary>What the items need of the board: its painted layer, its cell size on screen and its refresh after a fill.</summary>
public interface IPlayBoard
{
    /// <summary>The layer of painted cells, one texel per cell from the bottom left.</summary>
    Texture ColoredTexture { get; }

    /// <summary>The strip of the layout that is shown.</summary>
    ColorPaletteController PaletteController { get; }

    /// <summary>A cell's size on screen, in canvas units, at the present zoom.</summary>
    float GetCellSize();

    /// <summary>Refreshes after cells changed: texture, numbers, the selected colour's swatch, the completion test.</summary>
    void UpdateProgress();

    /// <summary>As <see cref="UpdateProgress"/>, for the colour that a fill painted.</summary>
    void UpdateProgressFromPaint(int colorNumber);
}
