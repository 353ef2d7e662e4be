using BenchmarkDotNet.Attributes;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Services.Sound;
using SkiaSharp;

namespace Mossbury.Benchmarks.Screens;

/// <summary>
/// What a player waits on around the painting: a chapter screen opening, once its thumbnails have been drawn in this
/// run, with every picture of the chapter half painted; and single frames, drawn in software as on a machine without a
/// GPU, of the home screen with its fog rolling and of the book while a page turns. Each operation is one frame, or
/// the tap-to-first-frame of the chapter screen.
/// </summary>
[Config(typeof(FrameConfig))]
public class ScreenBenchmarks : IDisposable
{
    private const string Blank = "Blank";

    private HeadlessHost host = null!;
    private SKSurface surface = null!;
    private string folder = "";

    [Params(576, 864)]
    public int Width { get; set; }

    private int Height => Width * 16 / 9;

    [GlobalSetup(Targets = [nameof(ChapterFirstFrame)])]
    public void SetupChapter()
    {
        Start(HalfPaintChapterOne);
        // Warm: the thumbnails are drawn once in the run, and the pictures read once from the disk.
        for (var i = 0; i < 2; i++)
        {
            OpenChapter();
            host.Inside(() => SceneManager.Current.Load(Blank));
            Frame();
        }
    }

    [IterationSetup(Target = nameof(ChapterFirstFrame))]
    public void LeaveChapter()
    {
        host.Inside(() => SceneManager.Current.Load(Blank));
        Frame();
    }

    /// <summary>From the tap that asks for the chapter to its first frame on the screen.</summary>
    [Benchmark]
    public void ChapterFirstFrame() => OpenChapter();

    [GlobalSetup(Targets = [nameof(PlayFirstFrame)])]
    public void SetupPlay()
    {
        Start(HalfPaintChapterOne);
        // Warm as for the chapter: the play screen has been opened before in the run.
        for (var i = 0; i < 2; i++)
        {
            BackToChapter();
            PlayFirstFrame();
        }
    }

    [IterationSetup(Target = nameof(PlayFirstFrame))]
    public void BackToChapter()
    {
        OpenChapter();
        for (var i = 0; i < 30; i++)
        {
            Frame();
        }
    }

    /// <summary>From the tap on the chapter's largest half-painted picture to the play screen's first frame.</summary>
    [Benchmark]
    public void PlayFirstFrame()
    {
        host.Inside(() =>
        {
            var tiles = SceneManager.Current.FindFirst<StageSelectController>()!.stageItems;
            var largest = tiles.Where(tile => tile.button is not null && !tile.Item.isMainStoryItem && !tile.Item.PixelMapData.IsCompleted)
                .MaxBy(tile => tile.Item.PixelMapData.Width * tile.Item.PixelMapData.Height)!;
            largest.button!.Press();
        });
        host.Loop.Step();
        Frame();
        if (!host.Inside(() => SceneManager.Current.FindFirst<PlayController>() is not null))
        {
            throw new InvalidOperationException("The tap on the picture did not open the play screen.");
        }
    }

    [GlobalSetup(Targets = [nameof(HomeWithFog)])]
    public void SetupHome()
    {
        // Four chapters playable: the fog rolls in.
        Start(() =>
        {
            GameHelper.gameData!.IsShowPrologue = true;
            for (var chapter = 0; chapter < 3; chapter++)
            {
                var entries = GameHelper.progressData!.ChapterProgress![chapter].GameProgress!;
                for (var i = 0; i < GameHelper.GetChapterSize(chapter); i++)
                {
                    entries[i] = new PixelMapSaveData { IsCompleted = true, difficulity = 2 };
                }
            }
        });
        host.Inside(() => SceneManager.Current.Load(HomeScene.Name));
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void HomeWithFog() => Frame();

    [GlobalSetup(Targets = [nameof(BookTurningPage)])]
    public void SetupBook()
    {
        Start(HalfPaintChapterOne);
        host.Inside(() => SceneManager.Current.Load(BookScene.Name));
        Frame();
        host.Inside(() => SceneManager.Current.FindFirst<BookController>()!.markButtons[0].ButtonClick());
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    /// <summary>A frame while a page is turning: one turn follows another, forward and back.</summary>
    [Benchmark]
    public void BookTurningPage()
    {
        host.Inside(() =>
        {
            var book = SceneManager.Current.FindFirst<BookController>()!;
            if (!book.bookView.IsTurning)
            {
                if (book.bookView.CurrentSheet >= 3)
                {
                    book.autoFlip.FlipBack();
                }
                else
                {
                    book.autoFlip.FlipForward();
                }
            }
        });
        Frame();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        surface?.Dispose();
        // The screens save as they go: let the last write land before its folder goes.
        host?.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        host?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    private void Start(Action prepare)
    {
        folder = Directory.CreateTempSubdirectory("mossbury-bench-").FullName;
        host = new HeadlessHost(
            () =>
            {
                var storage = new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(folder), action => action()).Use();
                _ = storage;
                GameHelper.InitStores();
                GameHelper.LoadProgressData();
                GameHelper.LoadGameData();
                // A player who has painted before: the first picture's lesson is behind them.
                GameHelper.gameData!.IsShowPlayHowTo = true;
                GameHelper.LoadStory();
                prepare();
                SoundLibrary.Place().Object.KeepAcrossLoads();
                MossburyGame.Start();
                SceneManager.Current.Register(Blank, () => { });
                SceneManager.Current.Load(Blank);
            },
            Width,
            Height);
        host.DrawFrames = false;
        surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Frame();
    }

    private void OpenChapter()
    {
        host.Inside(() =>
        {
            GameHelper.currentChapterIdx = 0;
            SceneManager.Current.Load(ChapterScene.Name(0));
        });
        // The frame of the tap, which ends by building the chapter; then the chapter's first frame, drawn.
        host.Loop.Step();
        Frame();
    }

    /// <summary>One logic frame and its drawing in software into the same surface, as the window's.</summary>
    private void Frame()
    {
        host.Loop.Step();
        host.Loop.Draw(surface.Canvas, Width, Height);
        surface.Canvas.Flush();
    }

    /// <summary>Every playable picture of the first chapter with every other cell painted.</summary>
    private static void HalfPaintChapterOne()
    {
        GameHelper.gameData!.IsShowPrologue = true;
        var files = new ResourceStorage().ChapterTextResourceDictionary[PictureNames.RegistryKey(0)];
        var entries = GameHelper.progressData!.ChapterProgress![0].GameProgress!;
        var index = 0;
        foreach (var file in files.Where(file => !PictureNames.IsStory(file.Name)))
        {
            var picture = PixelMapData.FromJson(file.Text);
            var map = picture.Map!;
            var painted = map.Select((row, y) => row.Select((number, x) => (x + y) % 2 == 0 ? number : -1).ToArray()).ToArray();
            entries[index++] = new PixelMapSaveData { Progress = painted, difficulity = picture.Difficulty };
        }
    }
}
