/*
 * Drives the game through its screens and hands each moment to Shots. Each walk opens a game
 * through TestGame, PlayGame or Completion, with saved progress set up by Painted where a screen
 * needs it, and then acts, waits and takes a shot in turn. Waits run on the game's own clock and
 * let movement settle, so a shot taken too early shows a screen half way. Code that touches scenes
 * or game objects goes through Inside. No pixels are compared here: a walk breaks only when one of
 * its steps throws.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Tests.Play.Complete;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Settings;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Tests.ContactSheet;

/// <summary>
/// Every screen, dialog and cut-scene beat of the game with its own pictures and words, saved for the contact sheet
/// in each language. The first walk is a new player's, from the splash to a finished picture and the book; the
/// others open the states a new player takes hours to reach.
/// </summary>
public sealed class ContactSheetWalk
{
    // A moment in each beat of the two cut-scenes, in seconds from their start.
    private static readonly float[] PrologueBeats = [3.5f, 7.2f, 13.8f, 18f, 22f, 27f, 31f, 38.5f];
    /// <summary>
    /// Times in both lists must rise. The loops wait for the beat less the time already gone, so a
    /// value below the one before it would ask for a negative wait.
    /// </summary>
    private static readonly float[] EpilogueBeats = [3.3f, 8.8f, 14f, 20.4f, 25.5f, 30f, 36.2f, 39f, 44.6f, 48.5f, 54.5f];

    // The play screen's two layouts.
    private static readonly (int Width, int Height)[] Layouts = [(576, 1024), (1024, 576)];

    [SheetTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void A_new_player_from_the_splash_to_a_finished_picture_and_the_book(string language)
    {
        var shots = new Shots(language, "a-first");
        using var game = TestGame.Started(language);
        game.Wait(0.6f);
        shots.Take(game.Host, "splash");
        game.Wait(8);
        shots.Take(game.Host, "title");
        game.Tap(new Vector2(288, 300));
        game.Step(2);

        // Each wait is measured from this moment and not from the last shot, so an overshoot in
        // one wait is taken off the next instead of adding up. After the beat at 3.5, the next
        // wait is 7.2 - 3.5 = 3.7 seconds.
        var start = Now(game);
        foreach (var beat in PrologueBeats)
        {
            game.Wait(beat - (Now(game) - start));
            shots.Take(game.Host, "prologue");
        }

        // Lies well past the last beat at 38.5, when the walk expects the prologue to have given
        // way to the home screen.
        game.Wait(46 - (Now(game) - start));
        shots.Take(game.Host, "home-first");

        game.Tap(game.Inside(() => SceneManager.Current.Active.FindActive<HomeStage>()!));
        game.Step(2);
        game.Wait(1.5f);
        shots.Take(game.Host, "glasshouse");
        // Looked up only after the tap and the waits, because the controller belongs to the
        // chapter scene that the tap loads.
        var chapter = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!);
        game.Inside(chapter.storyPopup.Show);
        game.Wait(0.6f);
        shots.Take(game.Host, "glasshouse-story");
        game.Inside(chapter.storyPopup.Hide);
        game.Wait(0.4f);

        game.Tap(game.Inside(() => chapter.stageItems.First(item => item.Object.Name == "1-1").Object));
        game.Step(3);
        game.Wait(1);
        HowToPages(game, shots);
        game.Wait(0.6f);
        shots.Take(game.Host, "play");

        PaintEverything(game);
        game.Wait(0.5f);
        shots.Take(game.Host, "play-finished");
        // Written from the constant so that the shot still falls after the delay if its length
        // changes.
        game.Wait(PlayController.COMPLETE_DELAY + 2f);
        shots.Take(game.Host, "complete-first");
        BackUntil(game, CompleteScene.Name, shots, "complete");
        game.Wait(1.5f);
        shots.Take(game.Host, "glasshouse-after");
        // Scene names count chapters from 0 while picture names count from 1, so picture "1-1"
        // belongs to chapter 0.
        BackUntil(game, ChapterScene.Name(0), shots, "glasshouse-leaving");
        game.Wait(1.5f);
        shots.Take(game.Host, "home-after");
        game.Tap(game.Find("IconButton book"));
        game.Wait(1);
        shots.Take(game.Host, "book-closed");
        game.Inside(() => SceneManager.Current.FindFirst<BookController>()!.OpenCoverBook());
        game.Wait(2);
        shots.Take(game.Host, "book-open");
    }

    [SheetTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void The_home_screen_and_its_dialogs_in_both_themes(string language)
    {
        var shots = new Shots(language, "b-home");
        foreach (var dark in new[] { false, true })
        {
            var theme = dark ? "dark" : "light";
            using var game = Home(language, dark, finished: 2);
            game.Wait(4);
            shots.Take(game.Host, $"two-houses-{theme}");
            var settings = game.Inside(() => SceneManager.Current.FindFirst<SettingsLayer>()!);
            game.Inside(settings.Show);
            game.Wait(0.6f);
            shots.Take(game.Host, $"settings-{theme}");
            game.Inside(settings.Hide);
            // The dialog needs time to close, or it would still be seen behind the next one.
            game.Wait(0.6f);
            var home = game.Inside(() => SceneManager.Current.FindFirst<HomeController>()!);
            game.Inside(home.quitLayer!.Show);
            game.Wait(0.6f);
            shots.Take(game.Host, $"quit-{theme}");
            game.Inside(home.quitLayer!.Hide);
            game.Wait(0.6f);
            game.Tap(game.Find("IconButton cloud-upload"));
            game.Wait(0.6f);
            shots.Take(game.Host, $"cloud-{theme}");
            game.Inside(home.cloudLayer!.Hide);
            // Asked for right after the cloud dialog is hidden, so the one wait below covers both
            // the closing and the opening.
            game.Inside(home.reviewHelper!.RequestReview);
            game.Wait(0.6f);
            shots.Take(game.Host, $"review-{theme}");
        }

        using (var lit = Home(language, dark: false, finished: 4))
        {
            lit.Wait(4);
            shots.Take(lit.Host, "four-houses");
        }
    }

    [SheetTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Every_chapter_with_its_story_at_the_start_and_at_the_end(string language)
    {
        var shots = new Shots(language, "c-chapter");
        for (var chapter = 0; chapter < 6; chapter++)
        {
            foreach (var finished in new[] { false, true })
            {
                // A for loop has one variable for all its passes; the copy keeps the value fixed
                // for the lambdas, however late they run.
                var index = chapter;
                using var game = TestGame.Showing(() => ChapterScene.Place(index), language, prepare: _ =>
                {
                    GameHelper.currentChapterIdx = index;
                    Painted.FinishBefore(index);
                    // At the end the chapter is finished whole. At the start the first five
                    // chapters get partial progress, and the sixth, index 5, gets none.
                    if (finished)
                    {
                        Painted.Finish(index);
                    }
                    else if (index < 5)
                    {
                        Painted.Finish(index, 5);
                    }
                });
                game.Wait(1.5f);
                var when = finished ? "end" : "start";
                var popup = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup);
                if (game.Inside(popup.IsShow))
                {
                    // A chapter just finished opens its ending by itself.
                    shots.Take(game.Host, $"{chapter + 1}-{when}-story");
                    // The open popup covers the plain view, so this pass has only the story shot.
                    // The using declaration still closes the game before the next pass.
                    continue;
                }

                shots.Take(game.Host, $"{chapter + 1}-{when}");
                game.Inside(popup.Show);
                game.Wait(0.6f);
                shots.Take(game.Host, $"{chapter + 1}-{when}-story");
            }
        }
    }

    [SheetTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Play_in_both_layouts_and_both_themes_and_its_completions(string language)
    {
        var shots = new Shots(language, "d-play");
        foreach (var (width, height) in Layouts)
        {
            foreach (var dark in new[] { false, true })
            {
                // Names the four shots apart: (1024, 576) with dark set gives "landscape-dark".
                var look = $"{(width > height ? "landscape" : "portrait")}-{(dark ? "dark" : "light")}";
                using var play = PlayGame.PlayingPackaged("Chapter_3/3-5", settings => settings.IsDarkMode = dark, width, height, language);
                play.Wait(1);
                var popup = play.Host.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>());
                // The tutorial may or may not be up. When it is, its object is switched off
                // directly instead of being paged through, since its pages get their own shots
                // further down.
                if (popup is not null && play.Host.Inside(() => popup.Object.ActiveInHierarchy))
                {
                    play.Host.Inside(() => popup.Object.SetActive(false));
                }

                PaintSome(play);
                play.Wait(0.5f);
                shots.Take(play.Host, look);
            }
        }

        using (var howTo = TestGame.Showing(
            () =>
            {
                // No play scene is built here, so the current scene is set by hand before the
                // tutorial is placed.
                GameHelper.currentScene = GameHelper.GameScene.InPlay;
                PlayHowTo.Place();
            },
            language))
        {
            HowToPages(howTo, shots);
        }

        // The picture is passed as a function, so it is looked up when Completion calls it and not
        // here. The last number is the chapter counted from 0: "2-7" goes with 1, "4-12" with 3.
        Completed(shots, language, "single", () => Completion.Real("2-7"), 1);
        Completed(shots, language, "story-part", () => Completion.RealStory("4-12").Parts[1], 3);
        Completed(shots, language, "story-whole", () => Completion.RealStory("5-20").Main, 4);
        using var share = Completion.Of(() => Completion.Real("3-9"), 2, language: language);
        share.Game.Wait(2.5f);
        share.Game.Tap(share.Buttons.shareButton!);
        share.Game.Wait(0.6f);
        shots.Take(share.Game.Host, "complete-share");
    }

    [SheetTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void The_book_full_and_the_epilogue_with_the_moon_after(string language)
    {
        var shots = new Shots(language, "e-end");
        using (var book = TestGame.Showing(BookScene.Build, language, prepare: _ => Painted.FinishBefore(5)))
        {
            book.Wait(0.5f);
            var controller = book.Inside(() => SceneManager.Current.FindFirst<BookController>()!);
            book.Inside(controller.NextStoryImageButton);
            book.Wait(2.5f);
            shots.Take(book.Host, "book-page");
            // Three more pages are turned, each with its own wait, so that one turn is over before
            // the next is asked for.
            for (var page = 0; page < 3; page++)
            {
                book.Inside(controller.NextStoryImageButton);
                book.Wait(1.2f);
            }

            shots.Take(book.Host, "book-later-page");
        }

        using var game = TestGame.Showing(() => { }, language);
        // The waits here add up to nearly a minute of game time, so the host is told not to draw
        // frames as it steps.
        game.Host.DrawFrames = false;
        var epilogue = game.Inside(() => HomeScene.Epilogue.Instantiate().Require<EndingController>());
        game.Inside(epilogue.Show);
        var start = Now(game);
        foreach (var beat in EpilogueBeats)
        {
            game.Wait(beat - (Now(game) - start));
            shots.Take(game.Host, "epilogue");
        }

        using var after = TestGame.Showing(HomeScene.Build, language, prepare: data =>
        {
            // Both cut-scenes are marked as shown, so that the home screen itself is up after the
            // wait and not one of them.
            data.IsShowPrologue = true;
            data.IsShowLastEpilogue = true;
            Painted.FinishBefore(5);
        });
        after.Wait(4);
        shots.Take(after.Host, "home-all-lit");
    }

    /// <summary>
    /// Reads the running game's clock, the one Wait moves forward; wall-clock time would not match
    /// the beats.
    /// </summary>
    private static float Now(TestGame game) => game.Inside(() => Time.Now);

    /// <summary>
    /// Opens the home screen with saved progress. The number serves as a count and as an index:
    /// with 2, chapters 0 and 1 are finished, and chapter 2, the next one, gets partial progress.
    /// The theme is set in the saved data, so changing it takes a new game.
    /// </summary>
    private static TestGame Home(string language, bool dark, int finished) =>
        TestGame.Showing(
            () =>
            {
                // Placed by hand and kept across scene loads, because the walk later looks up the
                // settings layer and shows it.
                SettingsPanel.Place().Object.KeepAcrossLoads();
                HomeScene.Place();
            },
            language,
            prepare: data =>
            {
                data.IsShowPrologue = true;
                data.Settings!.IsDarkMode = dark;
                Painted.FinishBefore(finished);
                Painted.Finish(finished, 9);
            });

    // The tutorial a first picture opens with, page by page; its fourth page waits for the practice cells.
    private static void HowToPages(TestGame game, Shots shots)
    {
        var popup = game.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>());
        // A missing or hidden popup is no error: the method returns without a shot and the walk
        // goes on.
        if (popup is null || !game.Inside(() => popup.Object.ActiveInHierarchy))
        {
            return;
        }

        // Pages count from 1 here and in the shot names, while the array counts from 0. The button
        // of the last page is pressed as well, so the caller goes on with the tutorial worked
        // through.
        for (var page = 1; page <= popup.pages.Length; page++)
        {
            game.Wait(0.5f);
            if (page == 4)
            {
                for (var row = 0; row < PlayHowTo.PracticeRows; row++)
                {
                    for (var column = 0; column < PlayHowTo.PracticeColumns; column++)
                    {
                        var (x, y) = (column, row);
                        // The tap goes to a point, the centre of the cell's bounds, worked out
                        // afresh for each cell. A cell that is not found ends the walk with a null
                        // reference.
                        game.Tap(game.Inside(() => SceneManager.Current.FindObject($"Cell {x},{y}")!.Rect.WorldBounds.Center));
                    }
                }

                // Gives the game one more step after the last practice tap before the page is
                // shot.
                game.Step();
            }

            shots.Take(game.Host, $"howto-{page}");
            // Single asks for exactly one child with a Button. A page with none, or with a second
            // one, makes it throw.
            var next = game.Inside(() => popup.pages[page - 1].Children.Single(child => child.Get<Button>() is not null));
            game.Tap(next);
        }

    }

    // Presses back until the screen leaves the one named, a shot of each dialog it closes on the way.
    private static void BackUntil(TestGame game, string scene, Shots shots, string moment)
    {
        // Four presses at most, so a screen that stays put cannot hang the walk. Running out of
        // presses raises nothing; the method just returns.
        for (var i = 0; i < 4 && game.Scene == scene; i++)
        {
            game.Back();
            game.Wait(1.2f);
            // A press that leaves the scene takes no shot here; the caller waits and shoots the
            // new screen itself.
            if (game.Scene == scene)
            {
                shots.Take(game.Host, moment);
            }
        }
    }

    // Colours every cell of the picture on the board, as taps would, leaving the last few cells when asked.
    private static void PaintEverything(TestGame game, int stopBefore = 0) => game.Inside(() =>
    {
        var board = SceneManager.Current.FindFirst<PlayController>()!;
        var picture = board.PictureInfo;
        var left = picture.Width * picture.Height;
        for (var color = 0; color < picture.GetColorCount(); color++)
        {
            // ColorSet is given no colour, so the colour is chosen on the palette first. That is
            // why the whole picture is scanned once for each colour.
            board.PaletteController.OnItemClicked(color);
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    // The count drops only for a cell of the current colour, and it is compared
                    // before it drops. In a picture of 6 cells with stopBefore 2, the values 6, 5,
                    // 4 and 3 pass and two cells stay bare; with 0 all six are coloured.
                    if (picture.GetColorNumber(x, y) == color && left-- > stopBefore)
                    {
                        board.ColorSet(x, y);
                    }
                }
            }
        }
    });

    // The first third of the picture's colours, so the board shows painted, numbered and finished swatches at once.
    private static void PaintSome(PlayGame play) => play.Host.Inside(() =>
    {
        var board = play.Board;
        var picture = board.PictureInfo;
        // Integer division: 10 colours give 3, while 2 colours would give 0, which Max raises to 1
        // so that something is painted.
        var colors = Math.Max(1, picture.GetColorCount() / 3);
        for (var color = 0; color < colors; color++)
        {
            board.PaletteController.OnItemClicked(color);
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    if (picture.GetColorNumber(x, y) == color)
                    {
                        board.ColorSet(x, y);
                    }
                }
            }
        }

        // Colours are numbered from 0, so this index is the first one not painted: after 0, 1 and
        // 2 it chooses 3, and the shot shows an unfinished colour in hand.
        board.PaletteController.OnItemClicked(colors);
    });

    /// <summary>
    /// Opens a completion screen for one picture, lets it run for three seconds, takes the shot and
    /// closes it on return, so the next call starts with a screen of its own.
    /// </summary>
    private static void Completed(Shots shots, string language, string name, Func<StageItem> choose, int chapter)
    {
        using var screen = Completion.Of(choose, chapter, language: language);
        screen.Game.Wait(3);
        shots.Take(screen.Game.Host, $"complete-{name}");
    }
}
