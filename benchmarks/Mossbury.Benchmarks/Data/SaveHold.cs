using System.Diagnostics;
using Mossbury.Benchmarks.Board;
using Mossbury.Benchmarks.Figures;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Benchmarks.Data;

/// <summary>
/// How long a save of a late game holds the main thread: every puzzle of every chapter half painted, written through
/// the game's own save while the play screen is open, as the autosave does.
/// </summary>
internal static class SaveHold
{
    /// <summary>Half a frame at sixty a second: the save must leave the rest of the frame its time.</summary>
    public const double HoldMs = 8;

    private const int Saves = 20;

    public static Figure Figure()
    {
        using var game = new BoardGame(56, 56, 32);
        var (puzzles, cells, times) = game.Host.Inside(() =>
        {
            var (puzzles, cells) = HalfPaintEveryPuzzle();
            var times = new double[Saves];
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                _ = GameHelper.SaveProgressData();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10));
            }

            return (puzzles, cells, times);
        });
        var timings = Timings.Of(times);
        // The progress record is the largest file the saves leave.
        var size = Directory.EnumerateFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories).Max(file => new FileInfo(file).Length);
        Console.WriteLine($"Save: {puzzles} puzzles half painted ({cells:N0} cells), a record of {size / 1024:N0} KB; the main thread's part of {Saves} saves: {timings}");
        return new Figure($"Save, {puzzles} puzzles half painted, main thread held (worst)", timings.Worst, HoldMs, "ms", $"median {timings.Median:0.00} ms");
    }

    /// <summary>Every playable picture of every chapter with every other cell painted.</summary>
    private static (int Puzzles, long Cells) HalfPaintEveryPuzzle()
    {
        var catalogue = new ResourceStorage().ChapterTextResourceDictionary;
        var (puzzles, cells) = (0, 0L);
        for (var chapter = 0; catalogue.TryGetValue(PictureNames.RegistryKey(chapter), out var files); chapter++)
        {
            var entries = GameHelper.progressData!.ChapterProgress![chapter].GameProgress!;
            var index = 0;
            foreach (var file in files.Where(file => !PictureNames.IsStory(file.Name)))
            {
                var map = PixelMapData.FromJson(file.Text).Map!;
                var painted = map.Select((row, y) => row.Select((number, x) => (x + y) % 2 == 0 ? number : -1).ToArray()).ToArray();
                entries[index++] = new PixelMapSaveData { Progress = painted, difficulity = 3 };
                cells += map.Sum(row => row.Length);
                puzzles++;
            }
        }

        return (puzzles, cells);
    }
}
