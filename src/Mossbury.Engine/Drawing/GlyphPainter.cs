using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// Draws a text's mesh: consecutive glyphs that share a face and a colour go out as one positioned run, an outline
/// first when the text has one. Vector glyphs under the canvas's own scale stay sharp at any window size.
/// </summary>
internal sealed class GlyphPainter : IDisposable
{
    private readonly SKTextBlobBuilder builder = new();
    private readonly SKFont font = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
    private ushort[] glyphs = new ushort[64];
    private SKPoint[] positions = new SKPoint[64];

    /// <summary>Draws the mesh; <paramref name="local"/> is the element's rectangle in its own space.</summary>
    public void Draw(DrawContext context, TextMesh mesh, Rect local, Color color, Color outline, float outlineDistance)
    {
        var list = mesh.Glyphs;
        if (list.Count == 0 || mesh.FontSize <= 0)
        {
            return;
        }

        if (glyphs.Length < list.Count)
        {
            var length = Math.Max(list.Count, glyphs.Length * 2);
            glyphs = new ushort[length];
            positions = new SKPoint[length];
        }

        font.Size = mesh.FontSize;
        if (outlineDistance > 0f && outline.A > 0f)
        {
            var paint = context.Fill(Color.White);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = outlineDistance * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            DrawRuns(context, mesh, local, paint, outline.WithAlpha(outline.A * color.A), single: true);
        }

        DrawRuns(context, mesh, local, context.Fill(Color.White), color, single: false);
    }

    public void Dispose()
    {
        builder.Dispose();
        font.Dispose();
    }

    private void DrawRuns(DrawContext context, TextMesh mesh, Rect local, SKPaint paint, Color color, bool single)
    {
        var list = mesh.Glyphs;
        var faces = FontLibrary.Current.Faces;
        var start = 0;
        while (start < list.Count)
        {
            var first = list[start];
            var runColor = single ? color : ColorOf(first, color);
            var end = start;
            while (end < list.Count && list[end].Face == first.Face && (single || ColorOf(list[end], color) == runColor))
            {
                var glyph = list[end];
                glyphs[end - start] = glyph.Glyph;
                positions[end - start] = new SKPoint(glyph.Origin.X - local.X, local.YMax - glyph.Origin.Y);
                end++;
            }

            if ((uint)first.Face < (uint)faces.Count)
            {
                font.Typeface = faces[first.Face];
                paint.Color = context.Tint(runColor);
                SkiaGlyphs.Draw(context.Canvas, builder, font, paint, glyphs.AsSpan(0, end - start), positions.AsSpan(0, end - start));
            }

            start = end;
        }
    }

    // A glyph with a colour of its own keeps it, fading with the text.
    private static Color ColorOf(TextGlyph glyph, Color text) =>
        glyph.Color is { } own ? own.ToColor() with { A = own.A / 255f * text.A } : text;
}
