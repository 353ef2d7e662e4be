/*
 * Checks how the game's language is chosen: first from the POSIX locale variables, then by whether
 * the system has a font that can show it. The first two tests replace the environment and the font
 * check with functions; the last asks the real font manager.
 */
using Mossbury.Desktop.Platform;

namespace Mossbury.Desktop.Tests.Platform;

public class LanguageTests
{
    [Theory]
    [InlineData("ko", null, null, "ko_KR.UTF-8")]
    [InlineData("ja", null, "ja_JP.UTF-8", "en_GB.UTF-8")]
    [InlineData("fr", "fr_FR@euro", "ko_KR.UTF-8", "en_US.UTF-8")]
    [InlineData("en", "C", null, "ko_KR.UTF-8")]
    [InlineData("en", null, null, "POSIX")]
    [InlineData("en", null, null, null)]
    [InlineData("en", null, null, "??")]
    public void The_first_locale_variable_that_is_set_decides(string expected, string? all, string? messages, string? lang)
    {
        // The order is LC_ALL, LC_MESSAGES, LANG. "C" in LC_ALL therefore gives English even
        // though LANG is Korean.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.FromPosixEnvironment(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void Korean_or_Japanese_without_a_font_for_them_falls_back_to_English_with_one_line_naming_a_font_package()
    {
        var complaints = new StringWriter();

        Assert.Equal("en", LanguageChoice.Resolve("ko", complaints, hasTypeface: (_, _) => false));
        Assert.Equal("ja", LanguageChoice.Resolve("ja", complaints, hasTypeface: (_, _) => true));
        // German stays German though the font check says no, and adds no line, so the single line
        // below comes from Korean.
        Assert.Equal("de", LanguageChoice.Resolve("de", complaints, hasTypeface: (_, _) => false));

        var line = Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Korean", line, StringComparison.Ordinal);
        Assert.Contains("fonts-noto-cjk", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_system_font_manager_is_asked_for_Hangul_and_Kana()
    {
        // The test scripts install fonts-noto-cjk, which has both.
        Assert.Null(FontCoverage.MissingFor("ko"));
        Assert.Null(FontCoverage.MissingFor("ja"));
    }
}
