using System.Globalization;
using Mossbury.Engine.Drawing;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>Hex colour texts, as palettes, themes and story texts write them.</summary>
public static class ColorHelper
{
    private const char Hash = '#';

    /// <summary>
    /// The colour of "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa" (the "#" may be left off), with the given alpha in place
    /// of any the text has. Text that is no such colour gives black.
    /// </summary>
    public static Color GetColor(string? hexColor, float alpha) =>
        (TryParse(hexColor, out var color) ? color.ToColor() : Color.Black).WithAlpha(alpha);

    /// <summary>The same colour with the given alpha.</summary>
    public static Color GetColor(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>As <see cref="GetColor(string?, float)"/>, but text that is no colour is an error.</summary>
    /// <exception cref="FormatException">The text is not a hex colour.</exception>
    public static Color GetSafeThreadColor(string hex, byte alpha) =>
        TryParse(hex, out var color)
            ? (color with { A = alpha }).ToColor()
            : throw new FormatException($"\"{hex}\" is not a hex colour such as #88afa5.");

    /// <summary>Six upper-case hex digits for red, green and blue, without "#"; the alpha plays no part.</summary>
    public static string GetColorHex(Color color, float alpha = 1f) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}");

    /// <summary>Reads a hex colour; a text with no "#" anywhere is read as though it began with one.</summary>
    public static bool TryParse(string? text, out Color32 color)
    {
        color = default;
        if (text is null)
        {
            return false;
        }

        // Only a text without any "#" gets one in front: "12#456" stays unreadable.
        var digits = text.Contains(Hash, StringComparison.Ordinal) ? text : Hash + text;
        if (digits[0] != Hash || !uint.TryParse(digits.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        switch (digits.Length - 1)
        {
            case 3:
                color = new Color32(Double(value >> 8), Double(value >> 4), Double(value), byte.MaxValue);
                return true;
            case 4:
                color = new Color32(Double(value >> 12), Double(value >> 8), Double(value >> 4), Double(value));
                return true;
            case 6:
                color = new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, byte.MaxValue);
                return true;
            case 8:
                color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }

        static byte Double(uint nibble) => (byte)((nibble & 0xF) * 0x11);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
