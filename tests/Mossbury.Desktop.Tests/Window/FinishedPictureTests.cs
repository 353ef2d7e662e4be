using System.Globalization;
using System.Numerics;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Tests.Support;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.UI.Buttons;
using Mossbury.Game.UI.Tutorial;
using SkiaSharp;

namespace Mossbury.Desktop.Tests.Window;

/// <summary>
/// A picture painted in the real window with the mouse, the window closed, the game started again: the picture is
/// finished. A headless twin of the game takes the same clicks and says where things are, since the window shows
/// only pixels.
/// </summary>
public sealed class FinishedPictureTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);

    /// <summary>Strokes shorter than this are clicked cell by cell, as the board would take them for a click.</summary>
    private const float ShortestStroke = 8f;

    /// <summary>How far, on average over a coarse grid, the window may differ from its twin's picture of the same screen.</summary>
    private const double LooksAlike = 4;

    /// <summary>The splash paints itself in for about two and a half seconds; then the title shows.</summary>
    private const float SplashSeconds = 3.5f;

    [XvfbFact]
    public void A_picture_painted_with_the_mouse_is_finished_when_the_game_starts_again()
    {
        using var saves = new TemporaryFolder();
        using var twinSaves = new TemporaryFolder();
        var data = Path.Combine(saves.Path, "Mossbury");
        // An earlier day: the player watched the prologue and went through the painting tutorial.
        var earlier = Path.Combine(twinSaves.Path, "earlier");
        SeeThePrologueAndTutorial(earlier);
        Copy(earlier, data);

        string picture;
        using (var game = Start(saves))
        {
            var window = new GameWindowDriver(display.Name, game);
            window.FindWindow();
            var size = Size(window);
            var mirror = Path.Combine(twinSaves.Path, "mirror");
            Copy(earlier, mirror);
            using var twin = new HeadlessTwin(mirror, size.Width, size.Height);
            var player = new Mirrored(display.Name, window, twin);

            player.PassTheTitle();
            picture = player.OpenFirstPicture();
            twin.WaitFor(() => SceneManager.Current.Active.Name == PlayScene.Name, 3, "the play screen");
            player.Rest(1);
            player.PaintEverything();
            twin.WaitFor(() => SceneManager.Current.Active.Name == CompleteScene.Name, 8, "the completion screen");
            player.Rest(6);
            player.CloseTheCompletionNote();
            player.MustLookLikeTheTwin("the finished picture on the completion screen");
            player.Click(player.ButtonFor(ButtonEvent.Action.ClickBackButton));
            player.Rest(1.5f);

            X11.RequestClose(display.Name, window.Window);
            Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
        }

        // The game again, on the same saves: the picture's tile opens the completion screen, as a finished one does.
        var again = Path.Combine(twinSaves.Path, "again");
        Copy(data, again);
        using (var game = Start(saves))
        {
            var window = new GameWindowDriver(display.Name, game);
            window.FindWindow();
            var size = Size(window);
            using var twin = new HeadlessTwin(again, size.Width, size.Height);
            var player = new Mirrored(display.Name, window, twin);
            player.PassTheTitle();
            Assert.True(twin.Inside(() => GameHelper.progressData!.ChapterProgress![0]!.GameProgress?.GetValueOrDefault(0)?.IsCompleted ?? false), $"{picture} is not finished in the saves");
            Assert.Equal(picture, player.OpenFirstPicture());
            twin.WaitFor(() => SceneManager.Current.Active.Name == CompleteScene.Name, 3, "the completion screen");
            player.Rest(2);
            player.MustLookLikeTheTwin("the finished picture, opened from its tile");

            X11.RequestClose(display.Name, window.Window);
            Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
            Assert.Equal("", game.Errors);
        }
    }

    /// <summary>Plays the first start headless: the title, the prologue, and the tutorial on the first picture, left unpainted.</summary>
    private static void SeeThePrologueAndTutorial(string folder)
    {
        Directory.CreateDirectory(folder);
        using var twin = new HeadlessTwin(folder, 576, 1024);
        twin.WaitFor(() => SceneManager.Current.Active.Name == LaunchScene.Name, 5, "the title");
        twin.Wait(6);
        twin.Tap(new Vector2(288, 512));
        twin.WaitFor(() => GameHelper.gameData!.IsShowPrologue, 60, "the prologue to end");
        twin.Wait(1);
        twin.Tap(twin.CentreOf(twin.Inside(() => Houses().First(house => house.stageIdx == 0).Object)));
        twin.Wait(1);
        twin.Tap(twin.CentreOf(twin.Inside(() => Tile(FirstPicture()).Object)));
        twin.Wait(1.5f);
        var tutorial = twin.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!);
        for (var page = 0; page < PlayHowToPopup.MAX_PAGE; page++)
        {
            var shown = tutorial.pages[page];
            if (twin.Inside(() => shown.GetInChildren<HowToPage4Checker>()) is { } practice)
            {
                foreach (var cell in practice.cellImages)
                {
                    twin.Tap(twin.CentreOf(cell.Object));
                }
            }

            twin.Wait(0.5f);
            twin.Tap(twin.CentreOf(twin.Inside(() => shown.GetAllInChildren<Button>().Single(button => button.Object.ActiveInHierarchy).Object)));
        }

        twin.Wait(0.5f);
        Assert.True(twin.Inside(() => GameHelper.gameData!.IsShowPlayHowTo));
    }

    private GameProcess Start(TemporaryFolder saves) => GameProcess.Start(new Dictionary<string, string>
    {
        ["DISPLAY"] = display.Name,
        ["XDG_DATA_HOME"] = saves.Path,
        ["MOSSBURY_RENDERER"] = "software",
    });

    private static (int Width, int Height) Size(GameWindowDriver window)
    {
        // The first frames come before the window has its size; the title's are drawn at the size it keeps.
        Thread.Sleep(1500);
        using var shot = window.Screenshot();
        return (shot.Width, shot.Height);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
            }
        }
    }

    private static string FirstPicture() => ChapterFiles.Names(0).First(name => !PictureNames.IsStory(name));

    private static List<HomeStage> Houses() => SceneManager.Current.Active.RootObjects.SelectMany(root => root.GetAllInChildren<HomeStage>()).ToList();

    private static StageItemView Tile(string name) =>
        SceneManager.Current.Active.RootObjects.SelectMany(root => root.GetAllInChildren<StageItemView>()).First(view => view.Object.Name == name);

    /// <summary>The player's hand on the window, and the same taps given to the twin.</summary>
    private sealed class Mirrored(string display, GameWindowDriver window, HeadlessTwin twin)
    {
        public void Rest(float seconds)
        {
            twin.Wait(seconds);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        }

        /// <summary>Waits out the splash and clicks the title, which goes home even while its pictures fade in.</summary>
        public void PassTheTitle()
        {
            Rest(SplashSeconds);
            Click(new Vector2(twin.Host.ScreenSize.X / 2, twin.Host.ScreenSize.Y / 2));
            Rest(2);
            Assert.Equal(HomeScene.Name, twin.Scene);
        }

        /// <summary>Clicks the first house, then the first picture's tile; gives back the picture's name.</summary>
        public string OpenFirstPicture()
        {
            Click(twin.CentreOf(twin.Inside(() => Houses().First(house => house.stageIdx == 0).Object)));
            Rest(1.5f);
            var name = twin.Inside(FirstPicture);
            Click(twin.CentreOf(twin.Inside(() => Tile(name).Object)));
            Rest(1.5f);
            return name;
        }

        /// <summary>Paints every colour in turn: its swatch, then a drag along each stretch of its cells.</summary>
        public void PaintEverything()
        {
            var picture = twin.Inside(() => GameHelper.selectedStageItem!.PixelMapData);
            foreach (var number in twin.Inside(() => picture.ColorInfos.Keys.Order().ToArray()))
            {
                if (!twin.Inside(() => picture.HasProgress))
                {
                    break;
                }

                CloseCards();
                var strip = twin.Inside(() => SceneManager.Current.FindFirst<PlayController>()!.PaletteController);
                if (twin.Inside(() => strip.SelectedNumber != number))
                {
                    Click(twin.CentreOf(twin.Inside(() => strip.ColorPalettes[number].Object)));
                    Rest(0.3f);
                }

                // The last cell finishes the picture, which then gives up its grids.
                for (var y = 0; twin.Inside(() => picture.HasProgress && y < picture.Height); y++)
                {
                    foreach (var (from, to) in twin.Inside(() => Runs(picture, number, y)))
                    {
                        Paint(picture, number, y, from, to);
                    }
                }

                // Finishing a colour may bring up a house card a moment later.
                Rest(0.8f);
            }
        }

        public void CloseTheCompletionNote()
        {
            CloseCards();
            var note = twin.Inside(() => SceneManager.Current.FindFirst<CompleteHowToPopup>());
            if (note is not null && twin.Inside(() => note.IsOpen))
            {
                Click(twin.CentreOf(twin.Inside(() => note.closeButton!.Object)));
                Rest(1);
            }
        }

        public Vector2 ButtonFor(ButtonEvent.Action action) => twin.CentreOf(twin.Inside(() =>
            SceneManager.Current.Active.RootObjects.SelectMany(root => root.GetAllInChildren<CustomButton>())
                .First(button => button.actionType == action && button.Object.ActiveInHierarchy).Object));

        public void Click(Vector2 at)
        {
            var (x, y) = twin.InWindow(at);
            Xdotool("mousemove", "--window", Id, Text(x), Text(y), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
            twin.Tap(at);
            Thread.Sleep(50);
        }

        /// <summary>The window looks, coarsely, as the twin draws the same screen: the same picture and layout.</summary>
        public void MustLookLikeTheTwin(string what)
        {
            using var seen = window.Screenshot();
            using var expected = SKBitmap.Decode(twin.Screenshot());
            var difference = Difference(seen, expected);
            if (difference > LooksAlike)
            {
                var kept = Path.Combine(Path.GetTempPath(), $"mossbury-window-{Guid.NewGuid():N}.png");
                using (var stream = File.Create(kept))
                {
                    seen.Encode(stream, SKEncodedImageFormat.Png, 100);
                }

                Assert.Fail($"The window does not show {what} (it differs by {difference:F1} from the headless game's; see {kept}).");
            }
        }

        private string Id => window.Window.ToString(CultureInfo.InvariantCulture);

        private void Paint(PixelMapData picture, int number, int y, int from, int to)
        {
            var a = CellCentre(picture, from, y);
            var b = CellCentre(picture, to, y);
            if (Vector2.Distance(a, b) < ShortestStroke)
            {
                for (var x = from; x <= to; x++)
                {
                    if (twin.Inside(() => picture.HasProgress && picture.GetColorNumber(x, y) == number && picture.GetProgress(x, y) != number))
                    {
                        Click(CellCentre(picture, x, y));
                    }
                }

                return;
            }

            var (x0, y0) = twin.InWindow(a);
            var (x1, y1) = twin.InWindow(b);
            var (xm, ym) = twin.InWindow(Vector2.Lerp(a, b, 0.5f));
            Xdotool(
                "mousemove", "--window", Id, Text(x0), Text(y0), "mousedown", "1", "sleep", "0.04",
                "mousemove", "--window", Id, Text(xm), Text(ym), "sleep", "0.04",
                "mousemove", "--window", Id, Text(x1), Text(y1), "sleep", "0.04", "mouseup", "1");
            twin.Stroke(a, b);
            Thread.Sleep(40);
        }

        private Vector2 CellCentre(PixelMapData picture, int x, int y) => twin.Inside(() =>
        {
            var rect = SceneManager.Current.FindObject("Picture")!.Rect;
            var local = rect.Rect.Min + new Vector2((x + 0.5f) / picture.Width * rect.Size.X, (y + 0.5f) / picture.Height * rect.Size.Y);
            return Vector2.Transform(local, rect.WorldMatrix);
        });

        /// <summary>Closes the house card the twin shows, in both.</summary>
        private void CloseCards()
        {
            if (twin.Inside(() => AdHelper.Instance.Layer is HouseAds { IsShowingCard: true }))
            {
                Rest(0.5f);
                var close = twin.Inside(() => SceneManager.Current.Persistent.RootObjects
                    .Select(root => root.Get<HouseCard>()).OfType<HouseCard>().First(card => card.IsShowing).closeButton!.Object);
                Click(twin.CentreOf(close));
                Rest(0.5f);
            }
        }

        private void Xdotool(params string[] arguments) => Tools.Run(display, "xdotool", arguments);

        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

        /// <summary>The stretches of a row one stroke of a colour may cross: never a cell still wanting another colour.</summary>
        private static List<(int From, int To)> Runs(PixelMapData picture, int number, int y)
        {
            var runs = new List<(int, int)>();
            int? start = null;
            var end = 0;
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture.GetColorNumber(x, y);
                if (c == number && picture.GetProgress(x, y) != number)
                {
                    start ??= x;
                    end = x;
                }
                else if (c != Grid.None && picture.GetProgress(x, y) != c && start is { } s)
                {
                    runs.Add((s, end));
                    start = null;
                }
            }

            if (start is { } last)
            {
                runs.Add((last, end));
            }

            return runs;
        }

        /// <summary>The mean difference of the two screens' colours over a coarse grid, the banner left out.</summary>
        private static double Difference(SKBitmap seen, SKBitmap expected)
        {
            const int Columns = 9;
            const int Rows = 16;
            var total = 0.0;
            for (var row = 0; row < Rows - 2; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var a = Average(seen, column, row, Columns, Rows);
                    var b = Average(expected, column, row, Columns, Rows);
                    total += (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3;
                }
            }

            return total / (Columns * (Rows - 2));
        }

        private static (double R, double G, double B) Average(SKBitmap bitmap, int column, int row, int columns, int rows)
        {
            var (x0, x1) = (bitmap.Width * column / columns, bitmap.Width * (column + 1) / columns);
            var (y0, y1) = (bitmap.Height * row / rows, bitmap.Height * (row + 1) / rows);
            double r = 0, g = 0, b = 0;
            var count = 0;
            for (var y = y0; y < y1; y += 2)
            {
                for (var x = x0; x < x1; x += 2)
                {
                    var pixel = bitmap.GetPixel(x, y);
                    (r, g, b) = (r + pixel.Red, g + pixel.Green, b + pixel.Blue);
                    count++;
                }
            }

            return (r / count, g / count, b / count);
        }
    }
}
