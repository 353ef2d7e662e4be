using System.Collections.Concurrent;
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

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The game on the headless host, opened on the play screen with a picture of the test's own, as a player who has
/// just tapped its tile would see it. The completion and chapter screens are plain stand-ins that say where play went.
/// <see cref="Restart"/> quits and starts again on the same saves; <see cref="Crash"/> does so without quitting.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const int Chapter = 0;
    public const int Index = 3;

    private readonly ConcurrentQueue<Action> mainThread = new();
    private readonly Action<Settings>? settings;
    private readonly (int Width, int Height) size;
    private GameStorage? storage;

    private TestGame(TestPicture picture, Action<Settings>? settings, (int, int) size)
    {
        Picture = picture;
        this.settings = settings;
        this.size = size;
        DataFolder = Directory.CreateTempSubdirectory("mossbury-play-").FullName;
        Host = Start(firstRun: true);
    }

    public HeadlessHost Host { get; private set; }

    public TestPicture Picture { get; }

    public string DataFolder { get; }

    /// <summary>The palette strip standing in for the real one.</summary>
    public StandInStrip Palette { get; private set; } = null!;

    public string Screen => Host.Inside(() => SceneManager.Current.Active.Name);

    public PlayController Board => Host.Inside(() => SceneManager.Current.FindFirst<PlayController>())
        ?? throw new InvalidOperationException("The play screen is not open.");

    public ZoomController Zoom => Host.Inside(() => SceneManager.Current.FindFirst<ZoomController>())!;

    /// <summary>Opens the play screen on a picture; the settings hook changes the player's settings first.</summary>
    public static TestGame Playing(TestPicture picture, Action<Settings>? settings = null, int width = 576, int height = 1024) =>
        new(picture, settings, (width, height));

    /// <summary>The middle of a cell on the screen.</summary>
    public Vector2 Cell(int x, int y) => CellPoint(x + 0.5f, y + 0.5f);

    /// <summary>A point in cells from the picture's bottom-left corner, on the screen.</summary>
    public Vector2 CellPoint(float x, float y) => Host.Inside(() =>
    {
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        var local = rect.Rect.Min + new Vector2(x / Picture.Width * rect.Size.X, y / Picture.Height * rect.Size.Y);
        return Vector2.Transform(local, rect.WorldMatrix);
    });

    /// <summary>A point on the board's paper beside the picture.</summary>
    public Vector2 OutsideBoard => Host.Inside(() =>
    {
        var view = SceneManager.Current.FindFirst<ZoomController>()!.RectT.WorldBounds;
        return new Vector2(view.X + 8, view.Y + 8);
    });

    /// <summary>Whether the working grid holds the cell's own colour.</summary>
    public bool IsPainted(int x, int y) => Host.Inside(() => Working.GetProgress(x, y) == Picture.ColorAt(x, y));

    public int PaintAt(int x, int y) => Host.Inside(() => Working.GetProgress(x, y));

    /// <summary>The screen's pixel at a point, as drawn now.</summary>
    public Engine.Drawing.Color32 PixelAt(Vector2 point)
    {
        using var shot = Engine.Drawing.Texture.Load(Host.Screenshot())!;
        return shot.GetPixel((int)point.X, (int)point.Y);
    }

    public void Choose(int color)
    {
        Palette.Pick(color);
        Step();
    }

    public void Tap(Vector2 at, PointerButton button = PointerButton.Left)
    {
        Host.Tap(at, button);
        Pump();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10, PointerButton button = PointerButton.Left, float holdSeconds = 0)
    {
        Host.Drag(from, to, frames, button, holdSeconds);
        Pump();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Host.Wheel(at, notches);
        Wait(0.5f);
    }

    public void Back()
    {
        // The back key reaches the screens as this event, as the lifecycle raises it.
        Host.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickHardwareBackButton)));
        Step();
    }

    public void Step(int frames = 1)
    {
        Host.Step(frames);
        Pump();
    }

    public void Wait(float seconds)
    {
        Host.Wait(seconds);
        Pump();
    }

    /// <summary>The picture's entry in the progress record in memory.</summary>
    public PixelMapSaveData? Recorded() => Host.Inside(() =>
        GameHelper.progressData?.ChapterProgress?[Chapter]?.GameProgress?.GetValueOrDefault(Index));

    /// <summary>The picture's entry as the progress store holds it on disk.</summary>
    public PixelMapSaveData? Stored()
    {
        storage!.WaitForPendingWrites(TimeSpan.FromSeconds(20));
        using var reader = new TestGameRun(dataPath: DataFolder);
        reader.LoadRecords();
        return GameHelper.progressData?.ChapterProgress?[Chapter]?.GameProgress?.GetValueOrDefault(Index);
    }

    /// <summary>Quits as the window's close does, then opens the picture again on the same saves.</summary>
    public void Restart()
    {
        Host.Loop.Quit();
        Host.Inside(() => GameHelper.SaveProgressData());
        Stop();
        Host = Start(firstRun: false);
    }

    /// <summary>Stops without quitting, as a crash or a power cut does; what reached the disk stays.</summary>
    public void Crash()
    {
        Stop();
        Host = Start(firstRun: false);
    }

    public void Dispose()
    {
        Stop();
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

    private HeadlessHost Start(bool firstRun)
    {
        var host = new HeadlessHost(
            () =>
            {
                storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(DataFolder), mainThread.Enqueue).Use();
                GameHelper.InitStores();
                GameHelper.LoadProgressData();
                GameHelper.LoadGameData();
                if (firstRun && GameHelper.gameData!.Settings is { } chosen)
                {
                    settings?.Invoke(chosen);
                    GameHelper.SaveGameData();
                }

                GameHelper.currentChapterIdx = Chapter;
                GameHelper.selectedStageItem = OpenTile();
                var scenes = SceneManager.Current;
                scenes.Register(PlayScene.Name, PlayScene.Build);
                foreach (var name in new[] { "Complete", "Floor_1", "Floor_2", "Floor_3", "Floor_4", "Floor_5", "Floor_6" })
                {
                    scenes.Register(name, () => new SceneObject(name));
                }

                scenes.Load(PlayScene.Name);
            },
            size.Width,
            size.Height,
            dataFolder: DataFolder);
        host.DrawFrames = false;
        Host = host;
        host.Inside(() =>
        {
            Palette = new StandInStrip();
            var board = SceneManager.Current.FindFirst<PlayController>()!;
            board.portraitPaletteController = Palette;
        });
        host.Step();
        Pump();
        return host;
    }

    /// <summary>The tile as the chapter screen makes it: the picture file, with its saved entry laid over it.</summary>
    private StageItem OpenTile()
    {
        var json = Picture.ToJson();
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

    private void Pump()
    {
        while (mainThread.TryDequeue(out var action))
        {
            Host.Inside(action);
        }
    }

    private void Stop()
    {
        storage?.WaitForPendingWrites(TimeSpan.FromSeconds(20));
        Pump();
        storage?.Dispose();
        Host.Dispose();
    }
}
