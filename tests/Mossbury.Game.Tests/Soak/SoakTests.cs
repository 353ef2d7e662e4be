using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Mossbury.Game.Tests.Soak;

public class SoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each start for a few seconds of wall time: 12,000 frames (200 s of play), or 4,000 for the seed that also
    /// draws, since drawing costs several times the rest.
    /// </summary>
    public static TheoryData<int, string, long> ShortRuns => new()
    {
        { 12, SoakStart.NewPlayer.Name, 12_000 },
        { 21, SoakStart.Midway.Name, 4_000 },
        { 34, SoakStart.NearTheEnd.Name, 12_000 },
        { 42, SoakStart.LastPicture.Name, 12_000 },
    };

    [Theory]
    [MemberData(nameof(ShortRuns))]
    public void A_random_player_breaks_nothing_loses_no_paint_and_can_always_get_home(int seed, string start, long frames)
    {
        using var player = new RandomPlayer(seed, SoakStart.Named(start));
        var watch = Stopwatch.StartNew();
        player.Play(frames);
        output.WriteLine($"{player.Summary()}; {watch.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// The long run, off by default: MOSSBURY_SOAK_FRAMES sets its length, and MOSSBURY_SOAK_SEED and
    /// MOSSBURY_SOAK_START replay one run (by default it cycles through the starts with seeds from 1, or from
    /// MOSSBURY_SOAK_FIRST_SEED).
    /// </summary>
    [SoakFact]
    public void A_long_random_game()
    {
        var frames = long.Parse(Environment.GetEnvironmentVariable(SoakFactAttribute.FramesVariable)!, CultureInfo.InvariantCulture);
        var seed = Environment.GetEnvironmentVariable("MOSSBURY_SOAK_SEED") is { Length: > 0 } given ? int.Parse(given, CultureInfo.InvariantCulture) : (int?)null;
        var named = Environment.GetEnvironmentVariable("MOSSBURY_SOAK_START") is { Length: > 0 } name ? SoakStart.Named(name) : null;
        var firstSeed = Environment.GetEnvironmentVariable("MOSSBURY_SOAK_FIRST_SEED") is { Length: > 0 } first ? int.Parse(first, CultureInfo.InvariantCulture) : 1;
        var watch = Stopwatch.StartNew();
        var failures = new List<string>();
        long played = 0;
        for (var run = 0; played < frames && (seed is null || run == 0); run++)
        {
            // Runs of a bounded length, so that each start gets its share and a failure replays quickly; a failure
            // is reported and the next run goes on.
            var length = Math.Min(frames - played, seed is null ? 100_000 : frames);
            var start = named ?? SoakStart.All[run % SoakStart.All.Count];
            using var player = new RandomPlayer(seed ?? firstSeed + run, start);
            try
            {
                player.Play(length);
            }
            catch (SoakFailure failure)
            {
                failures.Add(failure.Message);
                Report(failure.ToString());
            }

            played += player.Frames;
            Report($"{player.Summary()}; {watch.Elapsed.TotalSeconds:0} s so far");
        }

        Report($"{played:N0} frames in {watch.Elapsed.TotalSeconds:0} s, {failures.Count} failures");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine + Environment.NewLine, failures));

        void Report(string line)
        {
            output.WriteLine(line);
            Console.WriteLine(line);
        }
    }
}

/// <summary>A test that runs only when MOSSBURY_SOAK_FRAMES says how long.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SoakFactAttribute : FactAttribute
{
    public const string FramesVariable = "MOSSBURY_SOAK_FRAMES";

    public SoakFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(FramesVariable)))
        {
            Skip = $"the long random game runs when {FramesVariable} gives its length in frames";
        }
    }
}
