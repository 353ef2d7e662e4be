/*
 * Tests UniqueRandom, which draws without repeats, and the Shuffle extension. Both take their
 * numbers from the run's random source, so the tests enter a Run first, and those that need a
 * repeatable outcome seed GameRandom before drawing.
 */
using Mossbury.Engine;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class RandomDrawTests
{
    [Fact]
    public void Every_value_is_drawn_once_before_the_draw_reports_all_popped_and_a_reset_starts_over()
    {
        using var run = new Run().Enter();
        var draw = new UniqueRandom(0, 3);

        var first = new[] { draw.GetRand(), draw.GetRand(), draw.GetRand() };
        Assert.True(draw.IsAllPop());
        draw.Reset();
        Assert.False(draw.IsAllPop());

        // The draws are sorted first because their order is random; only the set 0, 1, 2 is
        // promised.
        Assert.Equal([0, 1, 2], first.Order());
        Assert.InRange(draw.GetRand(), 0, 2);
        // The second argument is a count, not an end: starting at 5 with one value, only 5 can
        // come.
        Assert.Equal(5, new UniqueRandom(5, 1).GetRand());
    }

    [Fact]
    public void Drawing_past_the_last_value_fails_with_a_clear_error_instead_of_hanging()
    {
        using var run = new Run().Enter();
        var draw = new UniqueRandom(0, 2);
        draw.GetRand();
        draw.GetRand();

        var error = Assert.Throws<InvalidOperationException>(() => draw.GetRand());
        // An empty draw is exhausted from the start, so its first call fails as well.
        var empty = Assert.Throws<InvalidOperationException>(() => new UniqueRandom(0, 0).GetRand());

        Assert.Equal("All 2 values have been drawn; call Reset before drawing again.", error.Message);
        Assert.StartsWith("All 0 values", empty.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Shuffling_gives_every_order_equally_often_and_hands_back_the_same_list()
    {
        using var run = new Run().Enter();
        // The fixed seed makes the counts the same on each run, so the range check below cannot
        // fail by chance.
        GameRandom.Seed(11);
        var counts = new Dictionary<string, int>();
        const int Rounds = 6000;
        for (var i = 0; i < Rounds; i++)
        {
            var order = string.Concat(new List<char> { 'a', 'b', 'c' }.Shuffle());
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        var single = new List<int> { 9 };

        // Three letters have six orders, so each is expected 1000 times in 6000 rounds.
        Assert.Equal(6, counts.Count);
        // A swap with any index instead of a later one favours some orders by a quarter: 889 against 1111.
        Assert.All(counts.Values, count => Assert.InRange(count, 920, 1080));
        Assert.Same(single, single.Shuffle());
        Assert.Equal([9], single);
    }

    [Fact]
    public void A_seeded_run_draws_and_shuffles_the_same_way_again()
    {
        (List<int> Draws, List<int> Shuffled) Play()
        {
            // Each play gets a fresh run and the same seed. The draws come before the shuffle, so
            // the shuffle also depends on how many numbers the draws consumed.
            using var run = new Run().Enter();
            GameRandom.Seed(3);
            var draw = new UniqueRandom(0, 10);
            return ([.. Enumerable.Range(0, 10).Select(_ => draw.GetRand())], [.. Enumerable.Range(0, 10).ToList().Shuffle()]);
        }

        var (draws, shuffled) = Play();
        var again = Play();

        Assert.Equal(draws, again.Draws);
        Assert.Equal(shuffled, again.Shuffled);
    }
}
