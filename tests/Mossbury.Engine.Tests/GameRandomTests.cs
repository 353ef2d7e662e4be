/*
 * Checks that GameRandom repeats its draws for the same seed and keeps to its ranges, with each
 * sequence drawn inside a Run of its own.
 */
namespace Mossbury.Engine.Tests;

public class GameRandomTests
{
    [Fact]
    public void A_seeded_run_replays_its_draws_and_runs_do_not_share_a_sequence()
    {
        List<int> Draws(int seed)
        {
            using var run = new Run().Enter();
            GameRandom.Seed(seed);
            // ToList makes the draws while the run is still entered; a lazy sequence would be
            // drawn after its disposal.
            return Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToList();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void Draws_stay_in_their_range_and_an_empty_range_gives_its_minimum()
    {
        using var run = new Run().Enter();
        GameRandom.Seed(1);
        var ints = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(3, 6)).ToHashSet();
        var floats = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(-2f, 2f)).ToList();

        // The upper bound is left out for whole numbers.
        Assert.Equal([3, 4, 5], ints.Order());
        Assert.All(floats, f => Assert.InRange(f, -2f, 2f));
        Assert.Equal(4, GameRandom.Range(4, 4));
        Assert.Equal(4, GameRandom.Range(4, 1));
    }
}
