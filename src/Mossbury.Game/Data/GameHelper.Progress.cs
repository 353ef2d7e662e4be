using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data;

// The saved pictures and the rules of progress.
public static partial class GameHelper
{
    /// <summary>Puts the tile's picture state into the progress record; with <paramref name="fileSave"/> the record is written too.</summary>
    /// <param name="async">Has no effect: every save runs off the main thread.</param>
    public static void SaveProgress(StageItem stageItem, bool fileSave, bool async)
    {
        var entry = new PixelMapSaveData(stageItem.PixelMapData);
        entry.MapToProgress();
        entry.Map = null;

        var chapter = Chapter(stageItem.StageIdx);
        chapter.GameProgress ??= [];
        chapter.GameProgress[stageItem.GameIdx] = entry;
        if (fileSave)
        {
            SaveProgressData();
        }
    }

    /// <summary>1 plus the number of leading finished chapters, so from 1 to 7.</summary>
    public static int GetPlayableChapterNum()
    {
        var count = 1;
        var chapters = Progress.ChapterProgress ?? [];
        for (var i = 0; i < chapters.Length; i++)
        {
            var finished = chapters[i]?.GameProgress?.Count(entry => entry.Key >= 0 && entry.Value.IsCompleted) ?? 0;
            if (i >= totalGamesAtChapter.Length || finished != totalGamesAtChapter[i])
            {
                return count;
            }

            count++;
        }

        return count;
    }

    /// <summary>Every picture of the chapter has a finished entry.</summary>
    public static bool IsCompletedChapter(int chapterIdx)
    {
        var entries = Chapter(chapterIdx).GameProgress;
        for (var i = 0; i < totalGamesAtChapter[chapterIdx]; i++)
        {
            if (entries is null || !entries.TryGetValue(i, out var entry) || !entry.IsCompleted)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The number of the chapter's pictures that are finished.</summary>
    public static int GetCompletedGameCount(int chapterIdx)
    {
        var entries = Chapter(chapterIdx).GameProgress;
        return Enumerable.Range(0, totalGamesAtChapter[chapterIdx]).Count(i => entries?.GetValueOrDefault(i)?.IsCompleted == true);
    }

    /// <summary>The five chapters before the epilogue are finished.</summary>
    public static bool IsCompletedAllChapters() => Enumerable.Range(0, EPILOGUE_CHAPTER_IDX).All(IsCompletedChapter);

    /// <summary>Chapters 1 to 4 are finished, and chapter 5 lacks at most four pictures.</summary>
    public static bool IsCompletedAllChaptersLeftOne()
    {
        const int lastChapter = EPILOGUE_CHAPTER_IDX - 1;
        const int picturesAllowedLeft = 4;
        return Enumerable.Range(0, lastChapter).All(IsCompletedChapter)
            && GetCompletedGameCount(lastChapter) >= totalGamesAtChapter[lastChapter] - picturesAllowedLeft;
    }

    /// <summary>The difficulty of every picture that has been started, finished or not.</summary>
    public static int GetCompletedLevelTotalDifficulty()
    {
        var total = 0;
        for (var chapter = 0; chapter < ChapterCount; chapter++)
        {
            var entries = Chapter(chapter).GameProgress;
            for (var i = 0; i < totalGamesAtChapter[chapter]; i++)
            {
                if (entries?.GetValueOrDefault(i) is { } entry)
                {
                    total += entry.difficulity;
                }
            }
        }

        return total;
    }

    private static ProgressData Progress => progressData ?? throw new InvalidOperationException("The progress record is not loaded.");

    /// <exception cref="ArgumentOutOfRangeException">The chapter index is not 0 to 5.</exception>
    private static ChapterProgress Chapter(int chapterIdx)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(chapterIdx);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(chapterIdx, ChapterCount);
        var chapters = Progress.ChapterProgress ?? throw new InvalidOperationException("The progress record has no chapters.");
        return chapters[chapterIdx] ??= new ChapterProgress { GameProgress = [] };
    }
}
