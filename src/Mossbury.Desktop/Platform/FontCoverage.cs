using SkiaSharp;

namespace Mossbury.Desktop.Platform;

/// <summary>Whether the system has a font for the languages whose script the game's own font lacks.</summary>
public static class FontCoverage
{
    /// <summary>A common character of each such language's script: Hangul for Korean, Kana for Japanese.</summary>
    private static readonly Dictionary<string, (int Character, string Name)> Needs = new()
    {
        ["ko"] = ('한', "Korean"),
        ["ja"] = ('か', "Japanese"),
    };

    /// <summary>The language's name when it needs a system font and none is installed; null when it can be shown.</summary>
    public static string? MissingFor(string language, Func<string, int, bool>? hasTypeface = null)
    {
        if (!Needs.TryGetValue(language, out var need))
        {
            return null;
        }

        return (hasTypeface ?? SystemHasTypeface)(language, need.Character) ? null : need.Name;
    }

    private static bool SystemHasTypeface(string language, int character)
    {
        using var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, [language], character);
        if (typeface is null)
        {
            return false;
        }

        using var font = new SKFont(typeface);
        return font.GetGlyph(character) != 0;
    }
}
