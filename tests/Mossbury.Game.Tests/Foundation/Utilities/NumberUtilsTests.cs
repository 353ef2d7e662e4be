/*
 * Tests the number helpers: mapping between ranges, Roman numerals and drawing distinct random
 * integers.
 */
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class NumberUtilsTests
{
    [Theory]
    [InlineData(1.8f, 657.49f)]
    [InlineData(2.0555556f, 576f)]
    [InlineData(1.6666666f, 700f)]
    [InlineData(1.2f, 848.8f)]
    public void LerpRange_maps_one_range_onto_another_and_carries_on_past_its_ends(float t, float expected)
    {
        // The source range runs downwards: 1.8 lies 0.657 of the way from 2.056 to 1.667, giving
        // 576 + 0.657 × 124 = 657.49. At 1.2 the fraction is 2.2, which is not clamped.
        Assert.Equal(expected, NumberUtils.LerpRange(t, 2.0555556f, 1.6666666f, 576, 700), 0.01f);
        Assert.Equal(expected, NumberUtils.LerpRange((double)t, 2.0555556, 1.6666666, 576, 700), 0.01);
    }

    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "MMMM")]
    [InlineData(444, "CDXLIV")]
    [InlineData(1, "I")]
    [InlineData(0, "")]
    [InlineData(-7, "")]
    public void Roman_numerals(int number, string expected) => Assert.Equal(expected, NumberUtils.ToRomanNumber(number));

    [Fact]
    public void Unique_random_numbers_are_distinct_within_the_range_and_a_full_range_comes_in_order()
    {
        // The upper bound is exclusive, so 5 to 8 holds just three values.
        Assert.Equal([5, 6, 7], NumberUtils.UniqueRandomNumbers(5, 8, 3));

        // Nine of the ten values from -3 to 6 are drawn, repeatedly because the outcome is random.
        for (var round = 0; round < 50; round++)
        {
            var drawn = NumberUtils.UniqueRandomNumbers(-3, 7, 9);
            Assert.Equal(9, drawn.Distinct().Count());
            Assert.All(drawn, n => Assert.InRange(n, -3, 6));
        }
    }

    [Fact]
    public void Unique_random_numbers_from_too_small_a_range_are_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => NumberUtils.UniqueRandomNumbers(0, 3, 4));

        Assert.Equal("Range 0-3 is too small to have 4 unique random numbers.", error.Message);
        // Assert.Throws wants the exact type, so a negative count must fail differently from a
        // small range.
        Assert.Throws<ArgumentOutOfRangeException>(() => NumberUtils.UniqueRandomNumbers(0, 3, -1));
    }
}
