/*
 * Pins how ColorHelper reads and writes hex colours. GetColor is lenient and turns unreadable text
 * into black, GetSafeThreadColor throws instead, and GetColorHex goes the other way. Both readers
 * take alpha from their second argument, never from the text.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation;

public class ColorHelperTests
{
    /// <summary>
    /// Short forms double each digit, and a fourth digit is dropped like an eight-digit alpha:
    /// "#1234" gives 0x11, 0x22, 0x33.
    /// </summary>
    [Theory]
    [InlineData("515151", 0x51, 0x51, 0x51)]
    [InlineData("#515151", 0x51, 0x51, 0x51)]
    [InlineData("#FFF", 0xFF, 0xFF, 0xFF)]
    [InlineData("fa0", 0xFF, 0xAA, 0x00)]
    [InlineData("#88afa5", 0x88, 0xAF, 0xA5)]
    [InlineData("#1234", 0x11, 0x22, 0x33)]
    [InlineData("#88afa580", 0x88, 0xAF, 0xA5)]
    [InlineData("white", 0, 0, 0)]
    [InlineData("12#456", 0, 0, 0)]
    [InlineData("#12345", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    [InlineData(" #fff", 0, 0, 0)]
    public void Reads_hex_colours_and_gives_black_for_anything_else(string? text, int r, int g, int b)
    {
        var color = ColorHelper.GetColor(text, 0.25f);

        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 0.25f), color);
    }

    [Fact]
    public void Writes_six_upper_case_digits_rounded_and_clamped()
    {
        Assert.Equal("FF0033", ColorHelper.GetColorHex(new Color(1, 0, 0.2f, 0.1f), 1f));
        // 1.7 clamps to FF, -0.3 to 00, and 0.5 × 255 = 127.5 rounds up to 128, hex 80.
        Assert.Equal("FF0080", ColorHelper.GetColorHex(new Color(1.7f, -0.3f, 0.5f), 1f));
    }

    [Fact]
    public void The_strict_reader_agrees_with_the_lenient_one_and_refuses_what_it_cannot_read()
    {
        Assert.Equal(new Color(136 / 255f, 175 / 255f, 165 / 255f, 1f), ColorHelper.GetSafeThreadColor("#88afa5", 255));
        Assert.Equal(ColorHelper.GetColor("#aabbcc", 1f), ColorHelper.GetSafeThreadColor("#abc", 255));

        // Eight digits are red, green, blue and an alpha that is replaced, as everywhere else.
        Assert.Equal(ColorHelper.GetColor("#88afa5", 1f), ColorHelper.GetSafeThreadColor("88afa5ff", 255));
        // "nothex" has a valid length of six, so it is the digits that fail.
        Assert.Throws<FormatException>(() => ColorHelper.GetSafeThreadColor("#nothex", 255));
    }
}
