using System.Globalization;
using System.Numerics;
using Mossbury.Engine.Interface;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// Lays a text out: reads its colour and bold tags, picks a face for every character, breaks it into lines that fit
/// a width, and places the glyphs. Shaping is kept while the text is unchanged, so resizing and best fit only
/// re-break. All buffers are reused: laying out again allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxTagLength = 24;

    private readonly List<Cluster> clusters = [];
    private readonly List<Line> lines = [];
    private readonly List<Color32> colors = [];
    private string? shapedText;
    private bool shapedRich;
    private Font? shapedFont;
    private string? shapedLanguage;
    private int primary;
    private float arrangedWidth = float.NaN;

    /// <summary>The widest line, in units at the size last arranged.</summary>
    public float Width { get; private set; }

    /// <summary>The height from the first line's top to the last line's bottom, in units at the size last arranged.</summary>
    public float Height { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Whether some word was too long for the width and had to be cut inside.</summary>
    public bool BrokeWord { get; private set; }

    private float Size { get; set; }

    private float LineSpacing { get; set; } = 1f;

    /// <summary>Reads the text into characters with faces and colours; nothing happens when it is unchanged.</summary>
    public void Shape(string text, bool rich, Font font, string language)
    {
        if (ReferenceEquals(text, shapedText) && rich == shapedRich && font == shapedFont && language == shapedLanguage)
        {
            return;
        }

        shapedText = text;
        shapedRich = rich;
        shapedFont = font;
        shapedLanguage = language;
        arrangedWidth = float.NaN;
        clusters.Clear();
        colors.Clear();
        var library = FontLibrary.Current;
        primary = library.FaceOf(font);
        var boldFace = library.FaceOf(font.BoldFace);
        var bold = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<' && ReadTag(text, i, ref bold) is var skip and > 0)
            {
                i += skip - 1;
                continue;
            }

            var codePoint = (int)text[i];
            var width = 1;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                width = 2;
            }

            var color = colors.Count > 0 ? colors[^1] : (Color32?)null;
            if (codePoint == '\n')
            {
                clusters.Add(new Cluster(codePoint, primary, 0, default, color, HardBreak: true));
            }
            else if (codePoint != '\r')
            {
                var isBold = bold > 0 || font.IsBold;
                var (face, glyph) = library.Resolve(isBold ? boldFace : primary, codePoint, isBold, language);
                // A fallback face has no bold of its own at times: the system gives the nearest, which is fine.
                clusters.Add(new Cluster(codePoint, face, glyph, library.Measure(face, glyph), color, HardBreak: false));
            }

            i += width - 1;
        }
    }

    /// <summary>Breaks the shaped text into lines no wider than <paramref name="maxWidth"/> (infinity for no wrapping) at a size.</summary>
    public void Arrange(float size, float lineSpacing, float maxWidth)
    {
        if (size == Size && lineSpacing == LineSpacing && maxWidth == arrangedWidth)
        {
            return;
        }

        Size = size;
        LineSpacing = lineSpacing;
        arrangedWidth = maxWidth;
        lines.Clear();
        BrokeWord = false;
        var scale = size / FontLibrary.ReferenceSize;
        var limit = maxWidth / scale;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < clusters.Count; i++)
        {
            var cluster = clusters[i];
            if (cluster.HardBreak)
            {
                EndLine(start, i);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }

            if (i > start && LineBreaks.CanBreakBetween(clusters[i - 1].CodePoint, cluster.CodePoint, i > start + 1 ? clusters[i - 2].CodePoint : ' '))
            {
                lastBreak = i;
            }

            var advance = cluster.Measure.Advance;
            while (x + advance > limit && i > start && !LineBreaks.IsSpace(cluster.CodePoint))
            {
                // Break at the last place a line may end; with none since the line began, cut the word here.
                var at = lastBreak > start ? lastBreak : i;
                BrokeWord |= lastBreak <= start;
                EndLine(start, at);
                start = at;
                lastBreak = -1;
                x = 0;
                for (var j = start; j < i; j++)
                {
                    x += clusters[j].Measure.Advance;
                }
            }

            x += advance;
        }

        EndLine(start, clusters.Count);
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        Width = width * scale;
        Height = BlockHeight(lines.Count);
    }

    /// <summary>
    /// Places the arranged lines in a rectangle of the element's own space and adds their glyphs to the mesh. With
    /// <paramref name="truncate"/>, lines that do not fit the height in full are left out. Returns how many lines it placed.
    /// </summary>
    public int Emit(TextMesh mesh, Rect local, Alignment alignment, bool truncate)
    {
        var library = FontLibrary.Current;
        var scale = Size / FontLibrary.ReferenceSize;
        var metrics = library.Metrics(primary);
        var ascent = -metrics.Ascent * scale;
        var count = lines.Count;
        if (truncate)
        {
            while (count > 0 && BlockHeight(count) > local.Height + 0.01f)
            {
                count--;
            }
        }

        var top = (local.Height - BlockHeight(count)) * alignment.Vertical();
        for (var l = 0; l < count; l++)
        {
            var line = lines[l];
            var left = (local.Width - line.Width * scale) * alignment.Horizontal();
            var baseline = local.YMax - (top + ascent + l * LineHeight() * scale);
            var pen = local.X + left;
            for (var i = line.Start; i < line.End; i++)
            {
                var cluster = clusters[i];
                var measure = cluster.Measure;
                if (cluster.Glyph != 0 && !LineBreaks.IsSpace(cluster.CodePoint))
                {
                    var b = measure.Bounds;
                    var origin = new Vector2(pen, baseline);
                    var bounds = new Rect(pen + b.Left * scale, baseline - b.Bottom * scale, b.Width * scale, b.Height * scale);
                    mesh.Glyphs.Add(new TextGlyph(cluster.Glyph, cluster.Face, origin, bounds, cluster.Color));
                }

                pen += measure.Advance * scale;
            }
        }

        mesh.FontSize = Size;
        return count;
    }

    /// <summary>The characters of an arranged line, its trailing spaces left out; for checking where lines broke.</summary>
    public string LineText(int index)
    {
        var line = lines[index];
        var text = new System.Text.StringBuilder();
        for (var i = line.Start; i < line.End; i++)
        {
            if (!clusters[i].HardBreak)
            {
                text.Append(char.ConvertFromUtf32(clusters[i].CodePoint));
            }
        }

        return text.ToString().TrimEnd(' ', '\t', '\u3000');
    }

    private float LineHeight()
    {
        var m = FontLibrary.Current.Metrics(primary);
        return (m.Descent - m.Ascent + m.Leading) * LineSpacing;
    }

    private float BlockHeight(int count)
    {
        if (count == 0)
        {
            return 0f;
        }

        var m = FontLibrary.Current.Metrics(primary);
        var scale = Size / FontLibrary.ReferenceSize;
        return (m.Descent - m.Ascent + (count - 1) * LineHeight()) * scale;
    }

    private void EndLine(int start, int end)
    {
        // Trailing spaces hang: they take no width.
        var last = end;
        while (last > start && LineBreaks.IsSpace(clusters[last - 1].CodePoint))
        {
            last--;
        }

        var width = 0f;
        for (var i = start; i < last; i++)
        {
            width += clusters[i].Measure.Advance;
        }

        lines.Add(new Line(start, end, width));
    }

    /// <summary>Reads a tag at <paramref name="at"/>; its length when it is one the text understands, else 0 (drawn as written).</summary>
    private int ReadTag(string text, int at, ref int bold)
    {
        var close = text.IndexOf('>', at);
        if (close < 0 || close - at > MaxTagLength)
        {
            return 0;
        }

        var tag = text.AsSpan(at + 1, close - at - 1);
        if (tag.SequenceEqual("b"))
        {
            bold++;
        }
        else if (tag.SequenceEqual("/b"))
        {
            bold = Math.Max(0, bold - 1);
        }
        else if (tag.SequenceEqual("/color"))
        {
            if (colors.Count > 0)
            {
                colors.RemoveAt(colors.Count - 1);
            }
        }
        else if (tag.StartsWith("color=") && ParseColor(tag["color=".Length..].Trim('"')) is { } color)
        {
            colors.Add(color);
        }
        else
        {
            return 0;
        }

        return close - at + 1;
    }

    private static Color32? ParseColor(ReadOnlySpan<char> value)
    {
        if (value.Length is not (7 or 9) || value[0] != '#' || !uint.TryParse(value[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
        {
            return null;
        }

        if (value.Length == 7)
        {
            rgba = (rgba << 8) | 0xFF;
        }

        return new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
    }

    private readonly record struct Cluster(int CodePoint, int Face, ushort Glyph, GlyphMeasure Measure, Color32? Color, bool HardBreak);

    private readonly record struct Line(int Start, int End, float Width);
}
