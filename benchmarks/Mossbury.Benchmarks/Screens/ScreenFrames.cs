using System.Diagnostics;
using Mossbury.Benchmarks.Figures;

namespace Mossbury.Benchmarks.Screens;

/// <summary>
/// The screens' operations, each timed one by one at the reference window size in software: the chapter's and the
/// play screen's first frames after the tap, and single frames of home with its fog and of the book turning.
/// </summary>
internal static class ScreenFrames
{
    /// <summary>A screen the player asked for must be on the screen within this many milliseconds of the tap.</summary>
    public const double FirstFrameMs = 50;

    /// <summary>The slowest frame in a hundred of a moving screen, in milliseconds.</summary>
    public const double MovingP99Ms = 12;

    public const int Width = 576;

    private const int Openings = 100;
    private const int Frames = 400;
    private const int WarmFrames = 40;

    public static List<Figure> Figures()
    {
        Console.WriteLine($"Screens: software drawing at {Width} x {Width * 16 / 9}");
        var chapter = Time(b => b.SetupChapter(), b => b.LeaveChapter(), b => b.ChapterFirstFrame(), Openings);
        var play = Time(b => b.SetupPlay(), b => b.BackToChapter(), b => b.PlayFirstFrame(), Openings);
        var home = Time(b => b.SetupHome(), _ => { }, b => b.HomeWithFog(), Frames);
        var book = Time(b => b.SetupBook(), _ => { }, b => b.BookTurningPage(), Frames);
        Console.WriteLine($"    chapter, tap to first frame: {chapter}");
        Console.WriteLine($"    play screen, tap to first frame: {play}");
        Console.WriteLine($"    home with fog: {home}");
        Console.WriteLine($"    book turning a page: {book}");
        return
        [
            new Figure("Chapter screen, tap to first frame, p99", chapter.P99, FirstFrameMs, "ms"),
            new Figure("Play screen, tap to first frame, p99", play.P99, FirstFrameMs, "ms"),
            new Figure("Home with fog, frame p99", home.P99, MovingP99Ms, "ms"),
            new Figure("Book turning a page, frame p99", book.P99, MovingP99Ms, "ms"),
        ];
    }

    private static Timings Time(Action<ScreenBenchmarks> setup, Action<ScreenBenchmarks> before, Action<ScreenBenchmarks> operation, int count)
    {
        using var screens = new ScreenBenchmarks { Width = Width };
        setup(screens);
        var times = new List<double>(count);
        for (var i = -WarmFrames; i < count; i++)
        {
            before(screens);
            var start = Stopwatch.GetTimestamp();
            operation(screens);
            var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i >= 0)
            {
                times.Add(spent);
            }
        }

        return Timings.Of(times);
    }
}
