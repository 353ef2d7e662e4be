using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// A run of the game on a data folder of its own, with the packaged resources (or a folder given) and a main thread
/// that the test pumps by hand. <see cref="Restart"/> quits and starts again on the same data. It has no host and no
/// screens, for tests of the records alone; a test that needs a screen starts a <see cref="TestGame"/>.
/// </summary>
public sealed class TestGameRun : IDisposable
{
    private readonly Queue<Action> mainThread = new();
    private readonly bool ownsData;
    private Run.Scope scope;

    public TestGameRun(string? resources = null, string? dataPath = null)
    {
        Resources = resources ?? ResourceStore.DefaultRoot;
        ownsData = dataPath is null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("mossbury-test-").FullName;
        Start();
    }

    public string Resources { get; }

    public string DataPath { get; }

    public Run Run { get; private set; } = null!;

    public GameStorage Storage { get; private set; } = null!;

    public List<string> Notices { get; } = [];

    public string DataFile(string name) => Path.Combine(DataPath, name);

    /// <summary>Opens the stores and loads both records, as the title screen does.</summary>
    public void LoadRecords()
    {
        GameHelper.Notice += Notices.Add;
        GameHelper.InitStores();
        GameHelper.LoadProgressData();
        GameHelper.LoadGameData();
    }

    /// <summary>Runs what the writer has handed back to the main thread.</summary>
    public void Pump()
    {
        while (true)
        {
            Action? action;
            lock (mainThread)
            {
                if (!mainThread.TryDequeue(out action))
                {
                    return;
                }
            }

            action();
        }
    }

    /// <summary>Waits for every pending write and runs their callbacks.</summary>
    public void Settle()
    {
        Assert.True(Storage.WaitForPendingWrites(TimeSpan.FromSeconds(20)), "the writes did not finish");
        Pump();
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        Stop();
        if (ownsData)
        {
            Directory.Delete(DataPath, recursive: true);
        }
    }

    private void Start()
    {
        Run = new Run();
        scope = Run.Enter();
        Notices.Clear();
        Storage = new GameStorage(new ResourceStore(Resources), new DataFolder(DataPath), Post).Use();
    }

    private void Stop()
    {
        Settle();
        Storage.Dispose();
        scope.Dispose();
    }

    private void Post(Action action)
    {
        lock (mainThread)
        {
            mainThread.Enqueue(action);
        }
    }
}
