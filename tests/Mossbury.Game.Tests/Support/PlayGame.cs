using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The game on the play screen with a picture of the test's own, as a player who has just tapped its tile sees it.
/// The completion and chapter screens are plain stand-ins that tell where play went. <see cref="Restart"/> quits and
/// opens the picture again on the same saves; <see cref="Crash"/> does so without quitting.
/// </summary>
internal sealed class PlayGame : IDisposable
{
    public const int Chapter = 0;
    public const int Index = 3;

    private static readonly string[] StandIns = ["Complete", "Floor_1", "Floor_2", "Floor_3", "Floor_4", "Floor_5", "Floor_6"];

    private readonly TestPicture? picture;
    private readonly string pictureJson;
    private readonly Action<Settings>? settings;
    private readonly (int Width, int Height) size;
    private readonly string language;
    private TestGame game;

    private readonly bool firstPlay;

    private PlayGame(TestPicture? picture, string json, Action<Settings>? settings, (int, int) size, string language = "en", bool firstPlay = false)
    {
        this.firstPlay = firstPlay;
        this.picture = picture;
        pictureJson = json;
        this.settings = settings;
        this.size = size;
        this.language = language;
        DataFolder = Directory.CreateTempSubdirectory("mossbury-play-").FullName;
        game = Start(firstRun: true);
    }

    public HeadlessHost Host => game.Host;

    /// <summary>The test's own picture, when it is one; a packaged picture has none.</summary>
    public TestPicture Picture => picture ?? throw new InvalidOperationException("The game plays a packaged picture.");

    public string DataFolder { get; }

    public string Screen => Host.Inside(() => SceneManager.Current.Active.Name);

    public PlayController Board => Host.Inside(() => SceneManager.Current.FindFirst<PlayController>())
        ?? throw new InvalidOperationException("The play screen is not open.");

    public ZoomController Zoom => Host.Inside(() => SceneManager.Current.FindFirst<ZoomController>())!;

    /// <summary>Opens the play screen on a picture; the settings hook changes the player's settings first.</summary>
    public static PlayGame Playing(TestPicture picture, Action<Settings>? settings = null, int width = 576, int height = 1024) =>
        new(picture, picture.ToJson(), settings, (width, height));

    /// <summary>Opens the play screen for a player who has never played: the tutorial has not been shown.</summary>
    public static PlayGame FirstPlay(TestPicture picture, int width = 576, int height = 1024) => new(picture, picture.ToJson(), null, (width, height), firstPlay: true);

    /// <summary>Opens the play screen on one of the game's own pictures, by its file under "Chapters".</summary>
    public static PlayGame PlayingPackaged(string path, Action<Settings>? settings = null, int width = 576, int height = 1024, string language = "en") =>
        new(null, File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "Chapters", path + ".json")), settings, (width, height), language);

    /// <summary>The middle of a cell on the screen.</summary>
    public Vector2 Cell(int x, int y) => CellPoint(x + 0.5f, y + 0.5f);

    /// <summary>A point in cells from the picture's bottom-left corner, on the screen.</summary>
    public Vector2 CellPoint(float x, float y) => Host.Inside(() =>
    {
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        var local = rect.Rect.Min + new Vector2(x / Working.Width * rect.Size.X, y / Working.Height * rect.Size.Y);
        return Vector2.Transform(local, rect.WorldMatrix);
    });

    /// <summary>A point on the board's paper beside the picture.</summary>
    public Vector2 OutsideBoard => Host.Inside(() =>
    {
        var view = SceneManager.Current.FindFirst<ZoomController>()!.RectT.WorldBounds;
        return new Vector2(view.X + 8, view.Y + 8);
    });

    /// <summary>The middle of a named element on the screen.</summary>
    public Vector2 CentreOf(string name) => Host.Inside(() => SceneManager.Current.FindObject(name)!.Rect.WorldBounds.Center);

    /// <summary>Whether the working grid holds the cell's own colour.</summary>
    public bool IsPainted(int x, int y) => Host.Inside(() => Working.GetProgress(x, y) == Working.GetColorNumber(x, y));

    public int PaintAt(int x, int y) => Host.Inside(() => Working.GetProgress(x, y));

    /// <summary>Whether the input blocker keeps every touch off the screen.</summary>
    public bool InputBlocked => Host.Inside(() => SceneManager.Current.FindFirst<BlockRayCastMgr>()?.IsBlocking ?? false);

    /// <summary>The colours whose swatch shows as finished on the strip that is shown.</summary>
    public int[] FinishedSwatches => Host.Inside(() =>
        Board.PaletteController.ColorPalettes.Where(swatch => swatch.IsCompleted).Select(swatch => swatch.ColorNumber).ToArray());

    /// <summary>Touches the swatch of a colour on the strip that is shown.</summary>
    public void Choose(int color)
    {
        Host.Inside(() => Board.PaletteController.OnItemClicked(color));
        Step();
    }

    public void Tap(Vector2 at, PointerButton button = PointerButton.Left) => Host.Tap(at, button);

    public void Drag(Vector2 from, Vector2 to, int frames = 10, PointerButton button = PointerButton.Left, float holdSeconds = 0) =>
        Host.Drag(from, to, frames, button, holdSeconds);

    public void Wheel(Vector2 at, float notches)
    {
        Host.Wheel(at, notches);
        Wait(0.5f);
    }

    /// <summary>The back key, as Esc or the mouse's back button gives it.</summary>
    public void Back()
    {
        Host.Back();
        Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Wait(float seconds) => Host.Wait(seconds);

    public void Raise(ButtonEvent.Action action)
    {
        Host.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(action)));
        Step();
    }

    /// <summary>The picture's entry in the progress record in memory.</summary>
    public PixelMapSaveData? Recorded() => Host.Inside(() =>
        GameHelper.progressData?.ChapterProgress?[Chapter]?.GameProgress?.GetValueOrDefault(Index));

    /// <summary>The picture's entry as the progress store holds it on disk, once pending writes are done.</summary>
    public PixelMapSaveData? Stored() => Host.Inside(() =>
    {
        GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(20));
        var load = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current).Load();
        return load.Record.ChapterProgress?[Chapter]?.GameProgress?.GetValueOrDefault(Index);
    });

    /// <summary>Quits as the window's close does, then opens the picture again on the same saves.</summary>
    public void Restart()
    {
        Host.Loop.Quit();
        game.Dispose();
        game = Start(firstRun: false);
    }

    /// <summary>Stops without quitting, as a crash or a power cut does; only what reached the disk stays.</summary>
    public void Crash()
    {
        game.Dispose();
        game = Start(firstRun: false);
    }

    public void Dispose()
    {
        game.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A write still closing; the system cleans its temporary folders.
        }
    }

    private PixelMapData Working => GameHelper.selectedStageItem!.PixelMapData;

    private TestGame Start(bool firstRun) =>
        TestGame.Showing(
            PlayScene.Build,
            language,
            width: size.Width,
            height: size.Height,
            dataFolder: DataFolder,
            prepare: record =>
            {
                if (firstRun)
                {
                    // Every other test plays as someone who has been through the tutorial.
                    record.IsShowPlayHowTo = !firstPlay;
                    GameHelper.SaveGameData();
                }

                if (firstRun && record.Settings is { } chosen)
                {
                    // A landscape window is a player who plays with the landscape setting on.
                    chosen.IsLandscape = size.Width > size.Height;
                    settings?.Invoke(chosen);
                    GameHelper.SaveGameData();
                }

                // What the title screen leaves running for the whole game: the back key and the orientation watch.
                _ = ApplicationManager.Instance;
                _ = OrientationManager.Instance;
                GameHelper.currentChapterIdx = Chapter;
                GameHelper.selectedStageItem = OpenTile();
                foreach (var name in StandIns)
                {
                    SceneManager.Current.Register(name, () => new SceneObject(name));
                }
            });

    /// <summary>The tile as the chapter screen makes it: the picture file, with its saved entry laid over it.</summary>
    private StageItem OpenTile()
    {
        var json = pictureJson;
        var picture = PixelMapData.FromJson(json);
        if (GameHelper.progressData?.ChapterProgress?[Chapter]?.GameProgress?.GetValueOrDefault(Index) is { } saved)
        {
            picture.Progress = saved.Progress;
            picture.IsCompleted = saved.IsCompleted;
            picture.IsReplay = saved.IsReplay;
            picture.IsStored = true;
        }

        picture.ParseInfo();
        var tile = new StageItem();
        tile.SetData(Chapter, Index, picture, new TextResource($"1-{Index + 1}", $"Chapters/Chapter_1/1-{Index + 1}", json));
        return tile;
    }
}
