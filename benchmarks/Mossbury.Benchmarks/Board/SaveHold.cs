using System.Diagnostics;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Screens.Chapter;

namespace Mossbury.Benchmarks.Board;

/// <summary>
/// How long a progress save holds the main thread when every playable picture of the game is half painted: each of
/// the packaged pictures at its own size, every other cell painted. The writer's thread makes the text and writes it;
/// each save is waited for before the next, so every one is timed against an idle writer.
/// </summary>
internal static class SaveHold
{
    private const int Warm = 5;
    private const int Saves = 30;

    public readonly record struct Result(int Pictures, long Cells, double Median, double Worst);

    public static Result Measure()
    {
        using var game = new BoardGame(56, 56, 32);
        return game.Host.Inside(() =>
        {
            var (pictures, cells) = HalfPaintEveryPicture();
            var times = new double[Saves];
            for (var i = -Warm; i < Saves; i++)
            {
                var start = Stopwatch.GetTimestamp();
                _ = GameHelper.SaveProgressData();
                var held = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i >= 0)
                {
                    times[i] = held;
                }

                if (!GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(30)))
                {
                    throw new TimeoutException("A progress save did not finish in 30 s.");
                }
            }

            Array.Sort(times);
            return new Result(pictures, cells, times[times.Length / 2], times[^1]);
        });
    }

    private static (int Pictures, long Cells) HalfPaintEveryPicture()
    {
        var (pictures, cells) = (0, 0L);
        for (var chapter = 0; chapter < RecordShapes.Chapters; chapter++)
        {
            var files = ChapterFiles.Files(chapter).Where(file => !file.Path.EndsWith(PictureNames.FullSuffix, StringComparison.Ordinal)).ToArray();
            var entries = GameHelper.progressData!.ChapterProgress![chapter].GameProgress!;
            for (var index = 0; index < GameHelper.GetChapterSize(chapter); index++)
            {
                var map = ChapterFiles.Picture(files[index]).Map!;
                var painted = Grid.Copy(map);
                for (var y = 0; y < painted.Length; y++)
                {
                    for (var x = (y & 1); x < painted[y].Length; x += 2)
                    {
                        painted[y][x] = Grid.None;
                    }
                }

                entries[index] = new PixelMapSaveData { difficulity = 3, Progress = painted };
                pictures++;
                cells += map.Sum(row => (long)row.Length);
            }
        }

        return (pictures, cells);
    }
}
