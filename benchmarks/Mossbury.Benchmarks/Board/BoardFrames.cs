using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Mossbury.Benchmarks.Figures;
using Mossbury.Engine.Input;

namespace Mossbury.Benchmarks.Board;

/// <summary>
/// Frames of the play screen while the player paints a stroke and zooms with the wheel, each timed beside a bare Skia
/// drawing of the same board in the same run; then a small and a large picture against each other, and an idle frame's
/// allocations.
/// </summary>
internal static class BoardFrames
{
    /// <summary>The game's median frame may cost this many times the bare drawing.</summary>
    public const double MedianToBare = 1.5;

    /// <summary>The slowest frame in a hundred, in milliseconds.</summary>
    public const double Percentile99Ms = 8;

    /// <summary>A picture of 256 × 256 cells may cost this many times one of 64 × 64, frame for frame.</summary>
    public const double LargeToSmall = 1.2;

    /// <summary>Units to a cell on the board: where the numbers show, and so the most labels in view.</summary>
    public const float CellUnits = 20f;

    private const int WarmFrames = 240;
    private const int Frames = 1200;
    private const int IdleFrames = 400;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : Frames;
        var figures = Figures(frames);
        Console.WriteLine();
        FigureTable.Print(figures, Console.Out);
        return figures.All(f => f.Passes) ? 0 : 1;
    }

    /// <summary>Measures every board figure, printing what was measured along the way.</summary>
    public static List<Figure> Figures(int frames = Frames)
    {
        Console.WriteLine($"Board frames: software drawing at {BoardGame.Width} x {BoardGame.Height}, {frames} frames of a stroke while the wheel zooms");

        // A first pass, not counted, so that every path the frames take has been compiled at its best before any is timed.
        Measure(100, 100, 48, frames / 2, quiet: true);
        var main = Measure(100, 100, 48, frames);
        Console.WriteLine($"    (labels in view {main.Labels}, cells painted {main.Painted}, cell {main.CellFrom:0.0} to {main.CellTo:0.0} units)");
        var small = Measure(64, 64, 24, frames);
        var large = Measure(256, 256, 24, frames);
        return
        [
            AgainstBare("Board 100 x 100, median frame / bare Skia", main),
            new Figure("Board 100 x 100, 99th percentile frame", main.Game.P99, Percentile99Ms, "ms"),
            AgainstBare("Board 64 x 64, median frame / bare Skia", small),
            AgainstBare("Board 256 x 256, median frame / bare Skia", large),
            new Figure(
                "Board 256 x 256 / 64 x 64, median frame",
                large.Game.Median / small.Game.Median,
                LargeToSmall,
                "x",
                $"256²: {large.Game.Median:0.00} ms, 64²: {small.Game.Median:0.00} ms"),
            new Figure("Board idle frame allocates", IdleAllocation(100, 100, 48), 0, "bytes"),
        ];
    }

    private static Figure AgainstBare(string name, Result result) =>
        new(name, result.Game.Median / result.Bare.Median, MedianToBare, "x", $"game {result.Game.Median:0.00} ms, bare Skia {result.Bare.Median:0.00} ms");

    private static Result Measure(int columns, int rows, int colors, int frames, bool quiet = false)
    {
        using var game = new BoardGame(columns, rows, colors);
        using var bare = new BareBoard();
        game.ZoomToCell(CellUnits + 2);
        game.Frame();
        var centre = game.CellPoint(columns / 2f, rows / 2f);
        var at = centre;
        game.Send(PointerEventKind.Down, at);
        game.Frame();

        var gameTimes = new double[frames];
        var bareTimes = new double[frames];
        var (cellFrom, cellTo) = (float.MaxValue, float.MinValue);
        for (var i = -WarmFrames; i < frames; i++)
        {
            // A quick stroke round the middle of the board, and a wheel notch in and out by turns.
            var t = (i + WarmFrames) * 0.045f;
            at = centre + new Vector2(190 * MathF.Sin(t), 210 * MathF.Sin(t * 1.37f));
            game.Send(PointerEventKind.Move, at);
            if ((i + WarmFrames) % 20 == 0)
            {
                game.Send(PointerEventKind.Wheel, at, new Vector2(0, (i + WarmFrames) / 20 % 2 == 0 ? 1 : -1));
            }

            var start = Stopwatch.GetTimestamp();
            game.Frame();
            var gameTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            bare.Take(game);
            start = Stopwatch.GetTimestamp();
            bare.Draw(game.Canvas);
            var bareTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i >= 0)
            {
                gameTimes[i] = gameTime;
                bareTimes[i] = bareTime;
                var cell = game.Host.Inside(() => game.Board.GetCellSize());
                (cellFrom, cellTo) = (MathF.Min(cellFrom, cell), MathF.Max(cellTo, cell));
            }
        }

        game.Send(PointerEventKind.Up, at);
        game.Frame();
        var labels = game.Host.Inside(() => Engine.Scenes.SceneManager.Current.FindObject("Numbers")!.Get<Engine.Interface.Text>()!.Mesh.Glyphs.Count);
        var painted = game.Host.Inside(() => CountPainted(game));
        var total = frames + WarmFrames + 3;
        if (!quiet)
        {
            Console.WriteLine($"    ({columns} x {rows}: logic {game.Spent.Logic / total:0.00} ms and drawing {game.Spent.Drawing / total:0.00} ms a frame on average)");
        }

        return new Result(Timings.Of(gameTimes), Timings.Of(bareTimes), labels, painted, cellFrom, cellTo);
    }

    /// <summary>Bytes allocated per frame by an idle board, stepped and drawn, once its first frames are behind it.</summary>
    private static long IdleAllocation(int columns, int rows, int colors)
    {
        using var game = new BoardGame(columns, rows, colors);
        game.ZoomToCell(CellUnits + 4);
        for (var i = 0; i < 120; i++)
        {
            game.Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < IdleFrames; i++)
        {
            game.Frame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private static int CountPainted(BoardGame game)
    {
        var picture = game.Board.PictureInfo;
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                count += picture.GetProgress(x, y) >= 0 ? 1 : 0;
            }
        }

        return count;
    }

    private readonly record struct Result(Timings Game, Timings Bare, int Labels, int Painted, float CellFrom, float CellTo);
}
