using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// The typefaces of a run: the shipped fonts, and for characters they lack, the system's fallback for the
/// language. Faces are numbered in the order they were first needed; glyph measures are kept at one reference size,
/// since without hinting they scale exactly.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Glyph measures are taken at this size and scaled.</summary>
    public const float ReferenceSize = 64f;

    private const string FontFolder = "fonts";

    private static readonly RunLocal<FontLibrary> Instance = new(() => new FontLibrary());

    private readonly List<SKTypeface> faces = [];
    private readonly Dictionary<string, int> shipped = [];
    private readonly Dictionary<(int CodePoint, bool Bold, string Language), int> fallbacks = [];
    private readonly Dictionary<long, ushort> glyphs = [];
    private readonly Dictionary<long, GlyphMeasure> measures = [];
    private readonly Dictionary<string, string[]> languageTags = [];
    private readonly List<SKFontMetrics> metrics = [];
    private readonly SKFont scratch = new() { Size = ReferenceSize, LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };

    public static FontLibrary Current => Instance.Value;

    public IReadOnlyList<SKTypeface> Faces => faces;

    /// <summary>The face number of a shipped font; a missing font file is reported once and the system's default stands in.</summary>
    public int FaceOf(Font font)
    {
        if (shipped.TryGetValue(font.FileName, out var index))
        {
            return index;
        }

        var path = Path.Combine(AppContext.BaseDirectory, FontFolder, font.FileName);
        var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (typeface is null)
        {
            Log.Error($"The font {font.FileName} is missing from {Path.Combine(AppContext.BaseDirectory, FontFolder)}; text falls back to the system's default font.");
            typeface = SKTypeface.Default;
        }

        index = Add(typeface);
        shipped[font.FileName] = index;
        return index;
    }

    /// <summary>The face and glyph that draw a character: the font's own, or the system's for the language.</summary>
    public (int Face, ushort Glyph) Resolve(int primary, int codePoint, bool bold, string language)
    {
        var glyph = GlyphOf(primary, codePoint);
        if (glyph != 0 || codePoint < 0x80)
        {
            return (primary, glyph);
        }

        var key = (codePoint, bold, language);
        if (!fallbacks.TryGetValue(key, out var face))
        {
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var match = SKFontManager.Default.MatchCharacter(null, style, TagsOf(language), codePoint);
            face = match is null ? primary : IndexOf(match);
            fallbacks[key] = face;
        }

        return face == primary ? (primary, glyph) : (face, GlyphOf(face, codePoint));
    }

    /// <summary>Advance and ink bounds of a glyph at <see cref="ReferenceSize"/>, y down from the pen.</summary>
    public GlyphMeasure Measure(int face, ushort glyph)
    {
        var key = ((long)face << 32) | glyph;
        if (!measures.TryGetValue(key, out var measure))
        {
            scratch.Typeface = faces[face];
            Span<ushort> one = [glyph];
            Span<float> width = stackalloc float[1];
            Span<SKRect> bounds = stackalloc SKRect[1];
            scratch.GetGlyphWidths(one, width, bounds);
            measure = new GlyphMeasure(width[0], bounds[0]);
            measures[key] = measure;
        }

        return measure;
    }

    /// <summary>Ascent (positive, above the baseline), descent and leading of a face at <see cref="ReferenceSize"/>.</summary>
    public SKFontMetrics Metrics(int face) => metrics[face];

    public void Dispose()
    {
        scratch.Dispose();
        foreach (var face in faces)
        {
            face.Dispose();
        }
    }

    private ushort GlyphOf(int face, int codePoint)
    {
        var key = ((long)face << 32) | (uint)codePoint;
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            scratch.Typeface = faces[face];
            glyph = scratch.GetGlyph(codePoint);
            glyphs[key] = glyph;
        }

        return glyph;
    }

    private int IndexOf(SKTypeface typeface)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            if (faces[i].FamilyName == typeface.FamilyName && faces[i].FontWeight == typeface.FontWeight && faces[i].FontSlant == typeface.FontSlant)
            {
                typeface.Dispose();
                return i;
            }
        }

        return Add(typeface);
    }

    private int Add(SKTypeface typeface)
    {
        faces.Add(typeface);
        scratch.Typeface = typeface;
        scratch.GetFontMetrics(out var m);
        metrics.Add(m);
        return faces.Count - 1;
    }

    // The system's font matching wants plain language codes ("ko", "ja"): with a region it may not match.
    private string[] TagsOf(string language)
    {
        if (!languageTags.TryGetValue(language, out var tags))
        {
            var code = language.Split('-', '_')[0].ToLowerInvariant();
            tags = code.Length > 0 ? [code] : [];
            languageTags[language] = tags;
        }

        return tags;
    }
}

/// <summary>A glyph's advance and ink bounds (y down from the pen on the baseline) at the reference size.</summary>
internal readonly record struct GlyphMeasure(float Advance, SKRect Bounds);
