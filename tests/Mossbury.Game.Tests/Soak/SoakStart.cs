using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Soak;

/// <summary>
/// Where the random player's game begins: a new player, or saves a long way into the game, so that a short run
/// also reaches the later chapters, the epilogue and the moon.
/// </summary>
internal sealed record SoakStart(string Name, int ChaptersFinished, int PicturesLeftInNext)
{
    public static readonly SoakStart NewPlayer = new("new", 0, 0);

    /// <summary>Two chapters done: the Tea Room and the Toy Theatre open.</summary>
    public static readonly SoakStart Midway = new("midway", 2, 40);

    /// <summary>All but two pictures of the Observatory done: a short run finishes it and opens the epilogue.</summary>
    public static readonly SoakStart NearTheEnd = new("near-the-end", 4, 2);

    /// <summary>Every chapter and the epilogue but one picture.</summary>
    public static readonly SoakStart LastPicture = new("last-picture", 5, 1);

    public static IReadOnlyList<SoakStart> All { get; } = [NewPlayer, Midway, NearTheEnd, LastPicture];

    public static SoakStart Named(string name) =>
        All.FirstOrDefault(start => start.Name == name) ?? throw new ArgumentException($"There is no start named {name}; there are {string.Join(", ", All.Select(start => start.Name))}.");

    /// <summary>Writes the saves into the data folder; gives back the pictures they hold finished.</summary>
    public IReadOnlyList<(int Chapter, int Index)> Prepare(string dataFolder)
    {
        if (ChaptersFinished == 0 && PicturesLeftInNext == 0)
        {
            return [];
        }

        using var scope = new Run().Enter();
        using var storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(dataFolder), _ => { }).Use();
        var progressStore = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, storage);
        var gameStore = new RecordStore<GameData>(GameHelper.gameDataPath, RecordTypes.Game, storage);
        var progress = progressStore.Load().Record;
        var record = gameStore.Load().Record;
        var finished = new List<(int, int)>();
        for (var chapter = 0; chapter <= ChaptersFinished && chapter < progress.ChapterProgress!.Length; chapter++)
        {
            var size = GameHelper.GetChapterSize(chapter);
            var done = chapter < ChaptersFinished ? size : Math.Max(0, size - PicturesLeftInNext);
            var entries = (progress.ChapterProgress[chapter] ??= new ChapterProgress()).GameProgress ??= [];
            for (var index = 0; index < done; index++)
            {
                entries[index] = new PixelMapSaveData { IsCompleted = true, difficulity = 1 };
                finished.Add((chapter, index));
            }
        }

        // A player this far in has seen the prologue and the first tutorials.
        record.IsShowPrologue = true;
        record.IsShowHomeTitle = true;
        record.IsShowClickGuide = true;
        progressStore.Save(progress);
        gameStore.Save(record);
        Assert.True(storage.WaitForPendingWrites(TimeSpan.FromSeconds(20)), "the prepared saves were not written");
        return finished;
    }
}
