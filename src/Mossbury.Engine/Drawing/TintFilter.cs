using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// Multiplies a texture's colour channels by a tint. The filter is remade only when the tint's colour changes, so a
/// fading alpha, which the paint carries, costs nothing.
/// </summary>
internal sealed class TintFilter : IDisposable
{
    private SKColorFilter? filter;
    private (byte R, byte G, byte B) made;

    /// <summary>The filter for this tint, or null when the tint is white and the texture draws as it is.</summary>
    public SKColorFilter? For(Color tint)
    {
        var c = tint.ToColor32();
        if (c.R == 255 && c.G == 255 && c.B == 255)
        {
            return null;
        }

        if (filter is null || made != (c.R, c.G, c.B))
        {
            filter?.Dispose();
            filter = SKColorFilter.CreateBlendMode(new SKColor(c.R, c.G, c.B, 255), SKBlendMode.Modulate);
            made = (c.R, c.G, c.B);
        }

        return filter;
    }

    public void Dispose()
    {
        filter?.Dispose();
        filter = null;
    }
}
