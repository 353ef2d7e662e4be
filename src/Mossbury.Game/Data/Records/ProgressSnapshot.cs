namespace Mossbury.Game.Data.Records;

/// <summary>
/// A copy of the progress record that the writer's thread can turn into text while the player keeps painting. The
/// entries share the working grids of the pictures, so the grids are copied; the rest of an entry is replaced, never
/// changed in place, and a shallow copy keeps it.
/// </summary>
public static class ProgressSnapshot
{
    /// <summary>The record as it stands now, sharing nothing that the main thread changes.</summary>
    public static ProgressData Of(ProgressData record)
    {
        var chapters = record.ChapterProgress;
        return new ProgressData
        {
            ChapterProgress = chapters is null ? null : Array.ConvertAll(chapters, Copy),
        };
    }

    private static ChapterProgress Copy(ChapterProgress? chapter) =>
        chapter is null ? null! : new ChapterProgress { GameProgress = chapter.GameProgress?.ToDictionary(entry => entry.Key, entry => Copy(entry.Value)) };

    private static PixelMapSaveData Copy(PixelMapSaveData entry) => new()
    {
        Id = entry.Id,
        Title = entry.Title,
        Story = entry.Story,
        Progress = entry.Progress is { } grid ? CopyRows(grid) : null,
        Size = entry.Size is { } size ? new Int2(size.x, size.y) : null,
        SplitInfo = entry.SplitInfo is { } split ? new Int3(split.x, split.y, split.z) : null,
        Palette = entry.Palette,
        difficulity = entry.difficulity,
        IsCompleted = entry.IsCompleted,
        IsReplay = entry.IsReplay,
    };

    // A damaged record may hold missing rows; they stay missing.
    private static int[][] CopyRows(int[][] grid) => Array.ConvertAll(grid, row => row is null ? null! : (int[])row.Clone());
}
