using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

// Saves both records over and over, as a game would, until it is killed. Each round stamps its number into both
// records and says "begin N" before saving and "done N" once both saves are on disk.
// Arguments: the data folder, and the resources folder.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Mossbury.SaveLoop DATA_FOLDER RESOURCES_FOLDER");
    return 2;
}

using var scope = new Run().Enter();
var mainThread = new Queue<Action>();
using var storage = new GameStorage(new ResourceStore(args[1]), new DataFolder(args[0]), action =>
{
    lock (mainThread)
    {
        mainThread.Enqueue(action);
    }
}).Use();
var corrupted = false;
GameHelper.Notice += key => corrupted |= key == GameHelper.DataCorruptedMessage;
GameHelper.InitStores();
GameHelper.LoadProgressData();
GameHelper.LoadGameData();
if (corrupted)
{
    Console.WriteLine("corrupted");
}

// A picture's worth of paint in every chapter makes each write long enough to be cut off midway.
var paint = new Random(1);
var grid = Enumerable.Range(0, 48).Select(_ => Enumerable.Range(0, 48).Select(_ => paint.Next(-1, 12)).ToArray()).ToArray();
var round = GameHelper.gameData!.Hint;
while (true)
{
    round++;
    GameHelper.gameData.Hint = round;
    foreach (var chapter in GameHelper.progressData!.ChapterProgress!)
    {
        chapter.GameProgress![0] = new PixelMapSaveData { Progress = grid, difficulity = round };
    }

    Console.WriteLine($"begin {round}");
    var saves = new[] { GameHelper.SaveGameData(), GameHelper.SaveProgressData() };
    Task.WaitAll(saves);
    lock (mainThread)
    {
        while (mainThread.TryDequeue(out var action))
        {
            action();
        }
    }

    Console.WriteLine(saves.All(save => save.Result.Succeeded) ? $"done {round}" : $"failed {round}");
}
