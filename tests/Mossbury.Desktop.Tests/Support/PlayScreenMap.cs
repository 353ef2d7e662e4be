using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>
/// Where to click in a window of a given size to walk from the title to the first picture of the Glasshouse and
/// paint it: found by walking the same way in the headless game at that size, on saves prepared alike. Points
/// are in window pixels, y down.
/// </summary>
public sealed record PlayScreenMap((int X, int Y) Title, (int X, int Y) Glasshouse, (int X, int Y) FirstPicture, IReadOnlyList<PlayScreenMap.Cell> Cells)
{
    /// <summary>The first picture's place in the progress record.</summary>
    public const int Chapter = 0;
    public const int Picture = 0;

    /// <summary>Game time between the steps of the walk; the real window is given at least as long.</summary>
    public static readonly TimeSpan UntilTitle = TimeSpan.FromSeconds(9);
    public static readonly TimeSpan BetweenScreens = TimeSpan.FromSeconds(3);

    /// <summary>A cell of the picture that wants painting, and where it shows.</summary>
    public sealed record Cell(int X, int Y, int ScreenX, int ScreenY);

    /// <summary>
    /// Saves of a player who has seen the prologue and the first tutorials, so that the title leads straight home
    /// and the picture opens with nothing over it.
    /// </summary>
    public static void PrepareSaves(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        using var scope = new Run().Enter();
        using var storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(dataFolder), _ => { }).Use();
        var store = new RecordStore<GameData>(GameHelper.gameDataPath, RecordTypes.Game, storage);
        var record = store.Load().Record;
        record.IsShowPrologue = true;
        record.IsShowHomeTitle = true;
        record.IsShowClickGuide = true;
        record.IsShowPlayHowTo = true;
        record.IsShowCompleteHowTo = true;
        store.Save(record);
        Assert.True(storage.WaitForPendingWrites(TimeSpan.FromSeconds(20)), "the prepared saves were not written");
    }

    /// <summary>The painted cells of the first picture as its store on disk holds them: (x, y) pairs.</summary>
    public static HashSet<(int X, int Y)> PaintedOnDisk(string dataFolder)
    {
        using var scope = new Run().Enter();
        using var storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(dataFolder), _ => { }).Use();
        var load = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, storage).Load();
        Assert.True(load.Problem is null, $"the progress store did not load: {load.Problem}");
        var grid = load.Record.ChapterProgress?.ElementAtOrDefault(Chapter)?.GameProgress?.GetValueOrDefault(Picture)?.Progress ?? [];
        var painted = new HashSet<(int, int)>();
        for (var y = 0; y < grid.Length; y++)
        {
            for (var x = 0; x < grid[y].Length; x++)
            {
                if (grid[y][x] != Grid.None)
                {
                    painted.Add((x, y));
                }
            }
        }

        return painted;
    }

    /// <summary>Walks the headless game at that window size on saves prepared as the real game's were, and notes where it clicked.</summary>
    public static PlayScreenMap Find(int width, int height, int cells)
    {
        var saves = Directory.CreateTempSubdirectory("mossbury-map-").FullName;
        try
        {
            PrepareSaves(saves);
            var host = new HeadlessHost(
                () =>
                {
                    new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(saves), _ => { }).Use();
                    MossburyGame.Start();
                },
                width,
                height,
                dataFolder: saves)
            { DrawFrames = false };
            host.Wait((float)UntilTitle.TotalSeconds);
            Assert.Equal(LaunchScene.Name, Scene(host));
            var title = new Vector2(width / 2f, height / 2f);
            host.Tap(title);
            host.Wait((float)BetweenScreens.TotalSeconds);
            Assert.Equal(HomeScene.Name, Scene(host));
            var glasshouse = Centre(host, "House 1");
            host.Tap(glasshouse);
            host.Wait((float)BetweenScreens.TotalSeconds);
            Assert.Equal(ChapterScene.Name(Chapter), Scene(host));
            var picture = Centre(host, "1-1");
            host.Tap(picture);
            host.Wait((float)BetweenScreens.TotalSeconds);
            Assert.Equal(PlayScene.Name, Scene(host));
            var map = new PlayScreenMap(Down(title, height), Down(glasshouse, height), Down(picture, height), host.Inside(() => CellsOnScreen(cells, height)));
            host.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
            host.Dispose();
            return map;
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    private static string Scene(HeadlessHost host) => host.Inside(() => SceneManager.Current.Active.Name);

    private static Vector2 Centre(HeadlessHost host, string name) =>
        host.Inside(() => SceneManager.Current.FindObject(name)?.Rect.WorldBounds.Center) ?? throw new InvalidOperationException($"Nothing named {name} shows.");

    private static (int X, int Y) Down(Vector2 at, int height) => ((int)MathF.Round(at.X), (int)MathF.Round(height - at.Y));

    /// <summary>Coloured cells spread over the picture, each where nothing of the interface covers it.</summary>
    private static List<Cell> CellsOnScreen(int wanted, int height)
    {
        var board = SceneManager.Current.FindFirst<PlayController>() ?? throw new InvalidOperationException("The play screen is not open.");
        var rect = SceneManager.Current.FindObject("Picture")!.Rect;
        var picture = board.PictureInfo;
        var found = new List<Cell>();
        var taken = new HashSet<(int, int)>();
        var cellPixels = rect.WorldBounds.Width / picture.Width;
        for (var i = 0; found.Count < wanted && i < picture.Width * picture.Height; i++)
        {
            // A stride through the picture that is prime to its size visits the cells in a scattered order.
            var index = (int)(i * 7919L % (picture.Width * picture.Height));
            var (x, y) = (index % picture.Width, index / picture.Width);
            var local = rect.Rect.Min + new Vector2((x + 0.5f) / picture.Width * rect.Size.X, (y + 0.5f) / picture.Height * rect.Size.Y);
            var at = Vector2.Transform(local, rect.WorldMatrix);
            var screen = Down(at, height);
            if (picture.GetColorNumber(x, y) == Grid.None || EventSystem.Current.IsOverInterface(at) || !taken.Add(screen) || cellPixels < 3)
            {
                continue;
            }

            found.Add(new Cell(x, y, screen.X, screen.Y));
        }

        Assert.True(found.Count == wanted, $"only {found.Count} cells of the picture can be clicked at this size");
        return found;
    }
}
