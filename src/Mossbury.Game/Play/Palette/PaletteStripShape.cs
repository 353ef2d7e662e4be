using System.Numerics;

namespace Mossbury.Game.Play.Palette;

/// <summary>
/// How a strip lays out its pages of twelve: six across and two down along the bottom of a portrait screen, three
/// across and four down at the side of a landscape one, with the arrows below.
/// </summary>
public sealed record PaletteStripShape(int Columns, float Swatch, float Gap, bool ArrowsBeside, float Arrow)
{
    public static readonly PaletteStripShape Portrait = new(ColorPaletteController.MAX_HORIZONTAL_ITEM_SIZE, 56f, 14f, ArrowsBeside: true, Arrow: 44f);

    public static readonly PaletteStripShape Landscape = new(3, 64f, 16f, ArrowsBeside: false, Arrow: 44f);

    /// <summary>The selected mark reaches this far beyond its swatch on each side (four cells of sixteen).</summary>
    public float Overhang => Swatch * 0.25f;

    public int Rows => ColorPaletteController.PageSize / Columns;

    /// <summary>A full page, with room for the selected mark of the swatches at its edges.</summary>
    public Vector2 PageSize => new(Block(Columns) + (2 * Overhang), Block(Rows) + (2 * Overhang));

    private float Block(int count) => (count * Swatch) + ((count - 1) * Gap);
}
