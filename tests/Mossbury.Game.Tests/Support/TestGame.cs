using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The game on the headless host with its records loaded from a data folder of its own, its sounds, and one scene
/// of the test's making loaded. Steps read as what a player does: tap a control, press back, look at the screen.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public const string SceneName = "Test";

    private readonly string dataFolder;
    private readonly bool ownsData;

    private TestGame(Action build, string language, int width, int height, string? dataFolder, Action<GameData>? prepare, string? resources)
        : this(language, width, height, dataFolder, resources, () =>
        {
            GameHelper.InitStores();
            GameHelper.LoadProgressData();
            GameHelper.LoadGameData();
            GameHelper.LoadStory();
            prepare?.Invoke(GameHelper.gameData!);
            SoundLibrary.Place().Object.KeepAcrossLoads();
            SceneManager.Current.Register(SceneName, build);
            SceneManager.Current.Load(SceneName);
        })
    {
    }

    private TestGame(string language, int width, int height, string? dataFolder, string? resources, Action start)
    {
        ownsData = dataFolder is null;
        this.dataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mossbury-game-").FullName;
        Host = new HeadlessHost(
            () =>
            {
                var persistent = new SceneObject("MainThread");
                var queue = persistent.Add(new MainThreadQueue());
                persistent.KeepAcrossLoads();
                new GameStorage(new ResourceStore(resources ?? ResourceStore.DefaultRoot), new DataFolder(this.dataFolder), queue.Queue.Enqueue).Use();
                GameHelper.Language = language;
                start();
            },
            width,
            height,
            language,
            this.dataFolder);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Settings Settings => Host.Inside(() => GameHelper.gameData!.Settings!);

    /// <summary>A game showing the scene that <paramref name="build"/> makes.</summary>
    /// <param name="prepare">Changes the game record as it was loaded, before the scene is built.</param>
    /// <param name="resources">A folder of resources in place of the packaged ones.</param>
    public static TestGame Showing(Action build, string language = "en", int width = 576, int height = 1024, Action<GameData>? prepare = null, string? dataFolder = null, string? resources = null) =>
        new(build, language, width, height, dataFolder, prepare, resources);

    /// <summary>
    /// The whole game from its first screen, as a player starts it, with nothing loaded beforehand; the scenes of
    /// <paramref name="standIns"/> stand for screens the test only needs to reach.
    /// </summary>
    /// <param name="randomSeed">Seeds the game's own random draws, so that a run can be played again the same way.</param>
    public static TestGame Started(string language = "en", int width = 576, int height = 1024, string? dataFolder = null, string? resources = null, int? randomSeed = null, params (string Name, Action Build)[] standIns) =>
        new(language, width, height, dataFolder, resources, () =>
        {
            if (randomSeed is { } seed)
            {
                Engine.GameRandom.Seed(seed);
            }

            MossburyGame.Start();
            foreach (var (name, build) in standIns)
            {
                SceneManager.Current.Register(name, build);
            }
        });

    /// <summary>
    /// A bare host of the given scenes, the first of them loaded once the host first steps: no storage, records or
    /// sounds, for tests of the scene machinery itself.
    /// </summary>
    public static HeadlessHost Bare(params (string Name, Action Build)[] scenes) => Bare(576, 1024, scenes);

    /// <inheritdoc cref="Bare(ValueTuple{string, Action}[])"/>
    public static HeadlessHost Bare(int width, int height, params (string Name, Action Build)[] scenes) =>
        new(
            () =>
            {
                foreach (var (name, build) in scenes)
                {
                    SceneManager.Current.Register(name, build);
                }

                if (scenes.Length == 0)
                {
                    SceneManager.Current.Register("Empty", () => { });
                }

                SceneManager.Current.Load(scenes.Length > 0 ? scenes[0].Name : "Empty");
            },
            width,
            height);

    /// <summary>The name of the scene showing now.</summary>
    public string Scene => Host.Inside(() => SceneManager.Current.Active.Name);

    /// <summary>The game record as the store on disk holds it now, once pending saves are written.</summary>
    public GameData Saved()
    {
        Host.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        Host.Step();
        return Host.Inside(() => new RecordStore<GameData>(GameHelper.gameDataPath, RecordTypes.Game, GameStorage.Current).Load().Record);
    }

    /// <summary>The first live object of that name in the loaded scenes.</summary>
    public SceneObject Find(string name) =>
        Host.Inside(() => SceneManager.Current.FindObject(name)) ?? throw new InvalidOperationException($"There is no active object named {name}.");

    public T Inside<T>(Func<T> read) => Host.Inside(read);

    public void Inside(Action act) => Host.Inside(act);

    /// <summary>Taps the middle of an element on the screen.</summary>
    public void Tap(SceneObject node) => Host.Tap(Host.Inside(() => node.Rect.WorldBounds.Center));

    public void Tap(Component component) => Tap(component.Object);

    public void Tap(Vector2 at) => Host.Tap(at);

    public void Back() => Host.Back();

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Whether an element is drawn: active, and at least partly on the screen.</summary>
    public bool Shows(SceneObject node) => Host.Inside(() => node.ActiveInHierarchy && node.Rect.WorldBounds.Overlaps(new Engine.Drawing.Rect(0, 0, Screen.Width, Screen.Height)));

    /// <summary>Saves what the player sees now as a PNG in the temporary folder, for a person to look at.</summary>
    public string Screenshot(string name)
    {
        Host.Step();
        var path = Path.Combine(Path.GetTempPath(), "mossbury-shots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Host.Screenshot());
        return path;
    }

    /// <summary>The text of the first text element at or under an object.</summary>
    public string TextOf(SceneObject node) => Host.Inside(() => node.GetInChildren<Text>(includeInactive: true)?.Value ?? "");

    public void Dispose()
    {
        Host.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        Host.Dispose();
        if (ownsData)
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A write still closing; the temporary folder is the system's to clean.
            }
        }
    }
}
