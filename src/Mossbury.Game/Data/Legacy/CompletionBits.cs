using System.Collections;

namespace Mossbury.Game.Data.Legacy;

/// <summary>
/// The older completion set: one bit per picture, bit i in byte i div 8 at the value 2^(i mod 8), kept as standard
/// Base64 text.
/// </summary>
public static class CompletionBits
{
    private const int BitsPerByte = 8;

    /// <summary>A clear set for <paramref name="pictures"/> pictures, a whole number of bytes and never empty.</summary>
    public static BitArray Fresh(int pictures) => new((int)((pictures - 1) / (long)BitsPerByte) * BitsPerByte + BitsPerByte);

    /// <summary>The set in the text, or null when the text is not Base64.</summary>
    public static BitArray? FromBase64(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var written) ? new BitArray(bytes[..written]) : null;
    }

    public static byte[] ToBytes(BitArray bits)
    {
        var bytes = new byte[(bits.Length - 1) / BitsPerByte + 1];
        bits.CopyTo(bytes, 0);
        return bytes;
    }

    public static string ToBase64(BitArray bits) => Convert.ToBase64String(ToBytes(bits));
}
