using System.Numerics;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// One glyph a text draws, in the text element's own space (y up, origin at its pivot): the pen position on the
/// baseline, the ink's bounds, and a colour, or null for the text's own colour at the time it draws.
/// </summary>
public readonly record struct TextGlyph(ushort Glyph, int Face, Vector2 Origin, Rect Bounds, Color32? Color = null)
{
    public TextGlyph MovedBy(Vector2 offset) =>
        this with { Origin = Origin + offset, Bounds = Bounds with { X = Bounds.X + offset.X, Y = Bounds.Y + offset.Y } };

    /// <summary>The same glyph moved so that its ink is centred on a point.</summary>
    public TextGlyph CenteredOn(Vector2 centre) => MovedBy(centre - Bounds.Center);

    /// <summary>The same glyph moved so that its ink's left edge is at x and its ink is centred on y.</summary>
    public TextGlyph LeftAt(float x, float centreY) => MovedBy(new Vector2(x - Bounds.X, centreY - Bounds.Center.Y));
}
