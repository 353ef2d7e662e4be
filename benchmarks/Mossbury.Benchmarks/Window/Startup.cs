using Mossbury.Benchmarks.Figures;

namespace Mossbury.Benchmarks.Window;

/// <summary>
/// From process start to the first frame on the screen, for the published game on a first start and for the bare SDL
/// and Skia window, taken in turns on the same display.
/// </summary>
internal static class Startup
{
    /// <summary>The game may take this many times the bare window's start.</summary>
    public const double GameToBare = 2;

    private const int Runs = 10;

    public static Figure Figure(Published published, VirtualDisplay display)
    {
        // One of each untimed, so that both start with their files in the system's cache, as on a second start.
        Time(published.BareWindow, display);
        Time(published.Game, display);
        var game = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            bare.Add(Time(published.BareWindow, display));
            game.Add(Time(published.Game, display));
        }

        var (gameTimes, bareTimes) = (Timings.Of(game), Timings.Of(bare));
        Console.WriteLine($"Start-up to the first frame, {Runs} runs each: the game {gameTimes}; the bare window {bareTimes}");
        return new Figure(
            "Published game's first frame / bare SDL + Skia window's",
            gameTimes.Median / bareTimes.Median,
            GameToBare,
            "x",
            $"game {gameTimes.Median:0} ms, bare window {bareTimes.Median:0} ms (medians)");
    }

    private static double Time(string executable, VirtualDisplay display)
    {
        using var launch = new Launch(executable, display);
        return launch.MillisecondsToFirstFrame();
    }
}
