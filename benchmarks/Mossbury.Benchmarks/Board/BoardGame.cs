using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Services.Sound;
using SkiaSharp;

namespace Mossbury.Benchmarks.Board;

/// <summary>
/// The game on the play screen, on the headless host, drawn in software onto a surface of the reference size as the
/// desktop's software path draws into its window. Frames are stepped and drawn here, so nothing but the game is timed.
/// </summary>
internal sealed class BoardGame : IDisposable
{
    public const int Width = 576;
    public const int Height = 1024;

    private readonly string folder;
    private readonly SKSurface surface;

    public BoardGame(int columns, int rows, int colors)
    {
        folder = Directory.CreateTempSubdirectory("mossbury-board-bench-").FullName;
        Host = new HeadlessHost(
            () =>
            {
                new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(folder), _ => { }).Use();
                GameHelper.InitStores();
                GameHelper.LoadProgressData();
                GameHelper.LoadGameData();

                // A player who has been through the tutorial: the board is theirs from the first frame.
                GameHelper.gameData!.IsShowPlayHowTo = true;
                SoundLibrary.Place().Object.KeepAcrossLoads();
                _ = ApplicationManager.Instance;
                _ = OrientationManager.Instance;
                GameHelper.selectedStageItem = Tile(columns, rows, colors);
                SceneManager.Current.Register(PlayScene.Name, PlayScene.Build);
                SceneManager.Current.Load(PlayScene.Name);
            },
            Width,
            Height,
            dataFolder: folder);
        Host.DrawFrames = false;
        // The window surface of the desktop's software drawing: the platform's own byte order, premultiplied.
        surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Host.Step(3);
    }

    public HeadlessHost Host { get; }

    public SKCanvas Canvas => surface.Canvas;

    public PlayController Board => Host.Inside(() => SceneManager.Current.FindFirst<PlayController>()!);

    public ZoomController Zoom => Host.Inside(() => SceneManager.Current.FindFirst<ZoomController>()!);

    /// <summary>Zooms so that a cell is this many of the board's units, and centres the picture.</summary>
    public void ZoomToCell(float cell) => Host.Inside(() =>
    {
        var zoom = Zoom;
        zoom.Zoom(cell / (Board.GetCellSize() / zoom.CurrentZoom));
        zoom.Move(0, 0);
    });

    /// <summary>The screen point of a point of the picture, in cells from its bottom-left corner.</summary>
    public Vector2 CellPoint(float x, float y) => Host.Inside(() =>
    {
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        var picture = Board.PictureInfo;
        var local = rect.Rect.Min + new Vector2(x / picture.Width * rect.Size.X, y / picture.Height * rect.Size.Y);
        return Vector2.Transform(local, rect.WorldMatrix);
    });

    public void Send(PointerEventKind kind, Vector2 at, Vector2 delta = default) =>
        Host.Loop.Queue(new PointerEvent(kind, kind == PointerEventKind.Wheel ? 1 : 1, PointerButton.Left, at, delta));

    /// <summary>Milliseconds of logic and of drawing, summed over the frames so far.</summary>
    public (double Logic, double Drawing) Spent { get; private set; }

    /// <summary>One logic frame and its drawing, whatever the pacing would skip.</summary>
    public void Frame()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.Loop.Step();
        var stepped = System.Diagnostics.Stopwatch.GetTimestamp();
        Host.Loop.Draw(surface.Canvas, Width, Height);
        var end = System.Diagnostics.Stopwatch.GetTimestamp();
        Spent = (Spent.Logic + Milliseconds(stepped - start), Spent.Drawing + Milliseconds(end - stepped));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    public void Dispose()
    {
        surface.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A write still closing.
        }
    }

    /// <summary>A picture of the given size whose colours run in diagonal bands, as the chapter screen hands it over.</summary>
    private static StageItem Tile(int columns, int rows, int colors)
    {
        var map = new int[rows][];
        for (var y = 0; y < rows; y++)
        {
            map[y] = new int[columns];
            for (var x = 0; x < columns; x++)
            {
                map[y][x] = (x + y) / 3 % colors;
            }
        }

        var picture = new PixelMapData
        {
            Id = $"bench-{columns}x{rows}",
            Map = map,
            Size = new Int2(columns, rows),
            Palette = Enumerable.Range(0, colors).ToDictionary(i => i, i => $"#{(40 + i * 17) % 256:x2}{(200 - i * 11 + 256) % 256:x2}{(90 + i * 29) % 256:x2}"),
        };
        picture.ParseInfo();
        var tile = new StageItem();
        tile.SetData(0, 0, picture, new TextResource("1-1", "Chapters/Chapter_1/1-1", "{}"));
        return tile;
    }
}
