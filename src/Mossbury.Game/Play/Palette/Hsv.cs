/*
 * Converts between RGB and hue, saturation and value by way of six hue sectors; From drops the
 * alpha, so a caller going there and back must hand it to To again.
 */
using Mossbury.Engine.Drawing;

namespace Mossbury.Game.Play.Palette;

/// <summary>Hue, saturation and value of a colour, each from 0 to 1, and back.</summary>
internal static class Hsv
{
    public static (float H, float S, float V) From(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var delta = max - min;
        var s = max <= 0f ? 0f : delta / max;
        if (delta <= 0f)
        {
            // A grey has no hue, so 0 stands in for it and the division by delta below is avoided.
            return (0f, s, max);
        }

        float h;
        if (max == color.R)
        {
            h = (color.G - color.B) / delta;
        }
        else if (max == color.G)
        {
            h = 2f + ((color.B - color.R) / delta);
        }
        else
        {
            h = 4f + ((color.R - color.G) / delta);
        }

        // Only the red case can go negative: (1, 0, 0.5) gives -0.5, then -0.083, wrapped to
        // 0.917.
        h /= 6f;
        return (h < 0f ? h + 1f : h, s, max);
    }

    public static Color To(float h, float s, float v, float alpha = 1f)
    {
        var sector = (h - MathF.Floor(h)) * 6f;
        // The remainder catches a tiny negative hue whose wrapped fraction rounds to 1, making
        // sector 6.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return i switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }
}
