namespace Mossbury.Engine.Drawing;

/// <summary>
/// The glyphs a text will draw, as its layout made them. A text's mesh hook may move, replace or add glyphs here
/// before they are drawn; keeping the list's capacity between rebuilds makes a rebuild allocate nothing.
/// </summary>
public sealed class TextMesh
{
    public List<TextGlyph> Glyphs { get; } = [];

    /// <summary>The size the glyphs are drawn at, in the element's units (after best fit).</summary>
    public float FontSize { get; internal set; }
}
