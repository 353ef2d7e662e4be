using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// Skia's own calls for building and drawing a run of positioned glyphs. Going straight to them keeps a label set of
/// thousands of glyphs from allocating anything per frame: the managed wrappers make an object for every blob.
/// </summary>
internal static unsafe partial class SkiaGlyphs
{
    private const string Library = "libSkiaSharp";

    /// <summary>Draws glyphs at positions (the canvas's units) with a font and paint, as one text blob.</summary>
    public static void Draw(SKCanvas canvas, SKTextBlobBuilder builder, SKFont font, SKPaint paint, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> positions)
    {
        if (glyphs.IsEmpty)
        {
            return;
        }

        RunBuffer run;
        AllocatePositionedRun(builder.Handle, font.Handle, glyphs.Length, null, &run);
        glyphs.CopyTo(new Span<ushort>((void*)run.Glyphs, glyphs.Length));
        positions.CopyTo(new Span<SKPoint>((void*)run.Positions, glyphs.Length));
        var blob = Make(builder.Handle);
        if (blob == IntPtr.Zero)
        {
            return;
        }

        DrawBlob(canvas.Handle, blob, 0, 0, paint.Handle);
        Unref(blob);
        GC.KeepAlive(canvas);
        GC.KeepAlive(font);
        GC.KeepAlive(paint);
        GC.KeepAlive(builder);
    }

    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_alloc_run_pos")]
    private static partial void AllocatePositionedRun(IntPtr builder, IntPtr font, int count, SKRect* bounds, RunBuffer* run);

    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static partial IntPtr Make(IntPtr builder);

    [LibraryImport(Library, EntryPoint = "sk_textblob_unref")]
    private static partial void Unref(IntPtr blob);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawBlob(IntPtr canvas, IntPtr blob, float x, float y, IntPtr paint);

    [StructLayout(LayoutKind.Sequential)]
    private struct RunBuffer
    {
        public IntPtr Glyphs;
        public IntPtr Positions;
        public IntPtr Utf8Text;
        public IntPtr Clusters;
    }
}
