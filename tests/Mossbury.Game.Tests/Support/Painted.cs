using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Support;

/// <summary>Progress for a test to start from: pictures of a chapter finished, as the player would have left them.</summary>
internal static class Painted
{
    /// <summary>Marks the first <paramref name="count"/> pictures of a chapter finished (all of them by default).</summary>
    public static void Finish(int chapter, int? count = null, int difficulty = 1)
    {
        var entries = GameHelper.progressData!.ChapterProgress![chapter].GameProgress ??= [];
        for (var i = 0; i < (count ?? GameHelper.GetChapterSize(chapter)); i++)
        {
            entries[i] = new PixelMapSaveData { IsCompleted = true, difficulity = difficulty };
        }
    }

    /// <summary>Finishes every picture of the chapters before <paramref name="chapter"/>.</summary>
    public static void FinishBefore(int chapter)
    {
        for (var i = 0; i < chapter; i++)
        {
            Finish(i);
        }
    }
}
