using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mossbury.Game.Data.Tools;

/// <summary>MD5 digests written as 32 lower-case hex digits.</summary>
public static class Md5Text
{
    private const int DigestDigits = 32;

    /// <param name="paddingChar">The digit 0 to 9 that pads each byte to two characters and the whole to 32.</param>
    public static string Of(ReadOnlySpan<byte> data, int paddingChar)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(paddingChar);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(paddingChar, 9);
        var pad = paddingChar.ToString(CultureInfo.InvariantCulture)[0];
        var text = new StringBuilder(DigestDigits);
        foreach (var value in MD5.HashData(data))
        {
            text.Append(value.ToString("x", CultureInfo.InvariantCulture).PadLeft(2, pad));
        }

        return text.ToString().PadLeft(DigestDigits, pad);
    }

    public static string Of(string text, int paddingChar) => Of(Encoding.UTF8.GetBytes(text), paddingChar);
}
