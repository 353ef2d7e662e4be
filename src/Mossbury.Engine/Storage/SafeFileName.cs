using System.Globalization;
using System.Text;

namespace Mossbury.Engine.Storage;

/// <summary>
/// Turns any text, such as a picture's title, into a file name that every platform accepts: no separators, no
/// characters Windows refuses, no device names, no leading or trailing dots or spaces, and short enough for any file
/// system. The result is a single name, so it can never lead out of the folder it is put in.
/// </summary>
public static class SafeFileName
{
    /// <summary>Used when nothing of the text is left.</summary>
    public const string Fallback = "Mossbury";

    /// <summary>The longest name in UTF-8 bytes, leaving room under the usual 255 for a counter and an extension.</summary>
    public const int MaxBytes = 200;

    // Refused by Windows, or separators somewhere.
    private const string Forbidden = "<>:\"/\\|?*";

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The text as a file name without extension; <see cref="Fallback"/> when nothing usable is left.</summary>
    public static string From(string? text)
    {
        var cleaned = new StringBuilder();
        var pendingSpace = false;
        foreach (var rune in (text ?? "").Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            // Separators and refused characters become a space, so "Pot/Pan" stays two words.
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || (rune.IsAscii && Forbidden.Contains((char)rune.Value, StringComparison.Ordinal)))
            {
                pendingSpace = cleaned.Length > 0;
                continue;
            }

            if (pendingSpace)
            {
                cleaned.Append(' ');
                pendingSpace = false;
            }

            cleaned.Append(rune.ToString());
        }

        var name = Shorten(cleaned.ToString()).Trim(' ', '.');
        if (name.Length == 0)
        {
            return Fallback;
        }

        // "CON", "nul.txt" and the like name devices on Windows, whatever follows the first dot.
        var stem = name.Split('.')[0].TrimEnd(' ');
        return DeviceNames.Contains(stem) ? "_" + name : name;
    }

    /// <summary>The name followed by " (2)", " (3)" … for the second and later files of one name.</summary>
    public static string Numbered(string name, int number) =>
        number <= 1 ? name : string.Create(CultureInfo.InvariantCulture, $"{name} ({number})");

    /// <summary>Cuts the text to <see cref="MaxBytes"/> at a boundary between characters as the reader sees them.</summary>
    private static string Shorten(string text)
    {
        if (Encoding.UTF8.GetByteCount(text) <= MaxBytes)
        {
            return text;
        }

        var kept = new StringBuilder();
        var bytes = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            bytes += Encoding.UTF8.GetByteCount(element);
            if (bytes > MaxBytes)
            {
                break;
            }

            kept.Append(element);
        }

        return kept.ToString();
    }
}
