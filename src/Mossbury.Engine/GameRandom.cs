namespace Mossbury.Engine;

/// <summary>
/// The game's random source. Each run has its own, seeded unpredictably; a test or a host seeds it to replay a game.
/// </summary>
public static class GameRandom
{
    private static readonly RunLocal<Source> State = new(() => new Source(new Random()));

    /// <summary>Restarts this run's sequence from <paramref name="seed"/>: the same seed gives the same draws.</summary>
    public static void Seed(int seed) => State.Value.Generator = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : State.Value.Generator.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> up to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float from 0 up to but not including 1.</summary>
    public static float Value => State.Value.Generator.NextSingle();

    private sealed class Source(Random generator)
    {
        public Random Generator { get; set; } = generator;
    }
}
