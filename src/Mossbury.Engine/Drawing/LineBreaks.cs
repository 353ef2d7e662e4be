namespace Mossbury.Engine.Drawing;

/// <summary>
/// Where a line may end. English and Korean break at spaces (Korean words are kept whole, as Korean is written);
/// Japanese and Chinese characters break between any two, except that closing marks, small kana and the long-vowel
/// mark never start a line and opening brackets never end one.
/// </summary>
internal static class LineBreaks
{
    // Characters that may not begin a line.
    private const string NoLineStart =
        ")]}、。，．,.:;!?%‐゠–—〜～ー・：；！？％）］｝〕〉》」』】〙〗〟’”｠»ヽヾゝゞ々〻" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    // Characters that may not end a line.
    private const string NoLineEnd = "([{（［｛〔〈《「『【〘〖〝‘“｟«＄￥";

    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000;

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after, int beforeThat)
    {
        if (IsSpace(after))
        {
            // Spaces hang at the end of the line they follow.
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (IsIdeographic(before) || IsIdeographic(after))
        {
            return !Forbids(NoLineStart, after) && !Forbids(NoLineEnd, before);
        }

        // A hyphen inside a word offers a break after it.
        return before == '-' && IsLetter(beforeThat) && IsLetter(after);
    }

    /// <summary>Japanese and Chinese characters, kana and their punctuation: each is a place to break.</summary>
    public static bool IsIdeographic(int c) =>
        c is (>= 0x2E80 and <= 0x303F) // radicals, CJK symbols and punctuation
            or (>= 0x3040 and <= 0x30FF) // hiragana, katakana
            or (>= 0x31F0 and <= 0x31FF) // small katakana
            or (>= 0x3400 and <= 0x4DBF)
            or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFF00 and <= 0xFF60) // full-width forms
            or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsLetter(int c) => c >= 0 && c <= char.MaxValue && char.IsLetterOrDigit((char)c);

    private static bool Forbids(string set, int c) => c <= char.MaxValue && set.Contains((char)c, StringComparison.Ordinal);
}
