/*
 * Checks how SafeFileName.From turns a title into one file name: forbidden characters and runs of
 * spaces become single spaces, dots and spaces at the ends go, and a title with nothing left
 * becomes Fallback. Further tests cover the byte limit, accents and numbering.
 */
using System.Text;
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public sealed class SafeFileNameTests
{
    /// <summary>
    /// Device names are caught in either case and with an extension, as in nul.txt, but Console
    /// only begins like CON and stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Teapot", "Teapot")]
    [InlineData("  Pot / Pan \\ Lid  ", "Pot Pan Lid")]
    [InlineData("What? <Snail>: \"yes\" | *maybe*", "What Snail yes maybe")]
    [InlineData("../../etc/passwd", "etc passwd")]
    [InlineData("..", SafeFileName.Fallback)]
    [InlineData("", SafeFileName.Fallback)]
    [InlineData("\t\n\u0001", SafeFileName.Fallback)]
    [InlineData(".hidden.", "hidden")]
    [InlineData("CON", "_CON")]
    [InlineData("nul.txt", "_nul.txt")]
    [InlineData("Lpt9", "_Lpt9")]
    [InlineData("Console", "Console")]
    [InlineData("유리 온실의 씨앗", "유리 온실의 씨앗")]
    [InlineData("月夜のランプ", "月夜のランプ")]
    public void A_title_becomes_one_name_that_every_platform_takes(string title, string expected) =>
        Assert.Equal(expected, SafeFileName.From(title));

    [Fact]
    public void A_long_title_is_cut_between_characters_within_the_byte_limit()
    {
        // Korean syllables are three bytes each; a cut through one would leave broken text.
        var name = SafeFileName.From(new string('씨', 100));

        Assert.InRange(Encoding.UTF8.GetByteCount(name), 1, SafeFileName.MaxBytes);
        // The division rounds down to whole syllables: a limit of 10 bytes would give 3 syllables
        // and leave one byte unused.
        Assert.Equal(new string('씨', SafeFileName.MaxBytes / 3), name);
    }

    [Fact]
    public void Accents_written_either_way_give_the_same_name() =>
        Assert.Equal(SafeFileName.From("Cafe\u0301"), SafeFileName.From("Caf\u00e9"));

    /// <summary>
    /// Number 1 keeps the bare name, so suffixes start at 2.
    /// </summary>
    [Theory]
    [InlineData(1, "Teapot")]
    [InlineData(2, "Teapot (2)")]
    [InlineData(12, "Teapot (12)")]
    public void Later_files_of_one_name_are_numbered(int number, string expected) =>
        Assert.Equal(expected, SafeFileName.Numbered("Teapot", number));
}
