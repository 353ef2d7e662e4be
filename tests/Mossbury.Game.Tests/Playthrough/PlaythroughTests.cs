using Mossbury.Engine.Interface;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Screens.CutScenes;
using Xunit.Abstractions;

namespace Mossbury.Game.Tests.Playthrough;

/// <summary>
/// The whole game, played from an empty data folder by someone with a mouse and the back key: every picture of the
/// five houses and the moon, painted through the board, with the story's turns on the way.
/// </summary>
public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private const int Houses = GameHelper.EPILOGUE_CHAPTER_IDX;
    private const int StoriesPerHouse = 6;

    [Fact]
    public void A_new_player_paints_the_whole_game_and_every_star_comes_out()
    {
        using var player = new Player();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var painted = 0;
        void Log(string what) => output.WriteLine($"{clock.Elapsed.TotalSeconds,6:F1} s  {what}");

        // The splash, the title and the prologue, then the first house.
        player.PassTheTitle();
        player.WaitFor(() => GameHelper.gameData!.IsShowPrologue, 60, "the prologue to end");
        player.Wait(1);
        player.OpenHouse(0);
        var glasshouse = player.PicturesOf(0);

        // The first picture teaches painting. Half-way, the player quits the game and comes back to it later.
        player.StartPicture(glasshouse[0]);
        player.LearnToPaint();
        player.PaintColour(0);
        var left = player.CellsLeft;
        player.Back();
        player.WaitForScene(ChapterScene.Name(0));
        player.GoHome();
        player.Quit();
        player.CloseAndStartAgain();
        player.PassTheTitle();
        player.OpenHouse(0);
        player.StartPicture(glasshouse[0]);
        Assert.Equal(left, player.CellsLeft);
        Finish(player, first: true);
        painted++;

        // The second picture with a hint and the paint item, until the paint runs out and a house card refills it.
        player.StartPicture(glasshouse[1]);
        player.UseHint();
        Assert.Equal(9, player.Hints);
        while (player.Paints > 0)
        {
            player.UsePaint();
        }

        player.WatchACardForPaint();
        Assert.Equal(5, player.Paints);
        player.UsePaint();
        Finish(player);
        painted++;

        // The third picture is painted, then painted again from blank.
        player.StartPicture(glasshouse[2]);
        Finish(player, leave: false);
        player.Press(ButtonEvent.Action.ClickReplayButton);
        var replay = player.Find<ReplayPopUp>()!;
        player.WaitFor(() => replay.IsOpen, 2, "the replay dialog");
        player.Wait(0.5f);
        player.Tap(replay.yesButton!);
        player.WaitForScene(PlayScene.Name);
        player.Wait(0.5f);
        if (player.CellsLeft == 0)
        {
            player.Stuck("found the picture to paint again already painted");
        }

        Finish(player);
        painted++;

        foreach (var name in glasshouse.Skip(3))
        {
            player.StartPicture(name);
            Finish(player);
            painted++;
        }

        EndTheChapter(player, 0);
        Log($"the Glasshouse, {painted} pictures; {player.Strokes} strokes, {player.CellTaps} taps");

        // The story pictures are whole now; the first opens on the completion screen.
        player.OpenHouse(0);
        var story = player.Read(() => ChapterFiles.Names(0).First(Mossbury.Game.Data.Catalogue.PictureNames.IsStory));
        player.OpenTile(story);
        player.WaitForScene(CompleteScene.Name);
        Assert.True(player.Read(() => GameHelper.selectedStageItem!.isMainStoryItem));
        player.Wait(1);
        player.Screenshot("pt-story-whole");
        player.LeaveCompletion(ChapterScene.Name(0));
        player.GoHome();

        // A save to the cloud folder; a picture painted after it; the save loaded back, and the picture is to paint again.
        player.SaveToTheCloud();
        player.OpenHouse(1);
        var tearoom = player.PicturesOf(1);
        player.StartPicture(tearoom[0]);
        Finish(player);
        Assert.True(IsFinished(player, 1, 0));
        player.GoHome();
        player.LoadFromTheCloud();
        Assert.False(IsFinished(player, 1, 0));
        player.OpenHouse(1);
        painted += PaintChapter(player, 1, tearoom);
        EndTheChapter(player, 1);
        Log($"the Tea Room; {painted} pictures");

        for (var chapter = 2; chapter < Houses - 1; chapter++)
        {
            player.OpenHouse(chapter);
            painted += PaintChapter(player, chapter, player.PicturesOf(chapter));
            EndTheChapter(player, chapter);
            Log($"chapter {chapter + 1}; {painted} pictures");
        }

        // The Observatory's last story stays locked until all but its own four pictures are painted.
        var last = Houses - 1;
        player.OpenHouse(last);
        var observatory = player.PicturesOf(last);
        var locked = player.TileOf(observatory[^1]);
        player.ScrollTo(locked);
        player.TapAt(player.Read(() => locked.Rect.WorldBounds.Center));
        player.Step(2);
        Assert.Equal(player.Read(() => Localized.GetString("complete_will_be_unlocked")), player.Read(() => Toast.Showing));
        Assert.Equal(ChapterScene.Name(last), player.Scene);
        player.Screenshot("pt-locked-story");
        painted += PaintChapter(player, last, observatory[..^4]);
        Assert.True(player.Read(() => player.TileOf(observatory[^1]).button!.Enabled));
        foreach (var name in observatory[^4..^1])
        {
            player.StartPicture(name);
            Finish(player);
            painted++;
        }

        // The last picture of the five houses leads home, to the epilogue and the moon.
        player.StartPicture(observatory[^1]);
        Finish(player, leave: false);
        painted++;
        player.LeaveCompletion(HomeScene.Name);
        var ending = player.Find<EndingController>() ?? player.Stuck<EndingController>("expected the epilogue");
        player.Wait(20);
        player.Screenshot("pt-epilogue");
        player.WaitFor(() => !ending.IsAlive, 90, "the epilogue to end");
        Assert.True(player.Read(() => GameHelper.gameData!.IsShowLastEpilogue));
        player.ArriveHome();
        Log($"the epilogue; {painted} pictures");

        // The Observatory's ending is told when the player looks in again.
        player.OpenHouse(last);
        EndTheChapter(player, last);

        // The moon's nine parts open one after another.
        player.OpenTheMoon();
        var moon = player.PicturesOf(GameHelper.EPILOGUE_CHAPTER_IDX);
        Assert.False(player.Read(() => player.TileOf(moon[1]).button!.Enabled));
        player.Screenshot("pt-moon");
        painted += PaintChapter(player, GameHelper.EPILOGUE_CHAPTER_IDX, moon);
        player.GoHome();
        Log($"the moon; {painted} pictures, {player.CardsClosed} house cards closed, asked to rate {player.RatingsAsked} times, {player.SecondPasses} colours painted over");

        Assert.Equal(player.Read(() => Enumerable.Range(0, GameHelper.EPILOGUE_CHAPTER_IDX + 1).Sum(GameHelper.GetChapterSize)), painted);
        Assert.True(player.Read(() => Enumerable.Range(0, GameHelper.EPILOGUE_CHAPTER_IDX + 1).All(GameHelper.IsCompletedChapter)));
        Assert.Equal(GameHelper.TOTAL_DIFFICULTY, player.Read(GameHelper.GetCompletedLevelTotalDifficulty));
        Assert.Equal(HomeScene.StarCount, player.LitStars);
        player.Screenshot("pt-home-every-star");

        // The book holds every story picture, finished; the last page goes to the pictures folder.
        var book = player.OpenTheBook();
        var pages = player.TurnEveryPage(book);
        player.Screenshot("pt-book-last-page");
        Assert.Equal(Houses * StoriesPerHouse + 1, pages.Count);
        Assert.All(pages, page => Assert.True(page.Finished, $"{page.Title} is not finished in the book"));
        Assert.Single(player.SavePage());
        player.Back();
        player.WaitFor(() => !book.IsOpenBook && !book.isBusy, 3, "the book to close");
        player.Back();
        player.ArriveHome();
        Log($"the book, {pages.Count} pages");

        // All of it was saved: the next time the game starts, the sky is as full and the moon is up.
        player.Quit();
        player.CloseAndStartAgain();
        player.PassTheTitle();
        player.ArriveHome();
        Assert.Equal(HomeScene.StarCount, player.LitStars);
        Assert.True(player.Read(() => player.Find<Mossbury.Game.Screens.Home.HomeController>()!.moonButton.Object.ActiveInHierarchy));
    }

    /// <summary>Paints the pictures given in order, each from its tile to the completion screen and back.</summary>
    private static int PaintChapter(Player player, int chapter, IEnumerable<string> names)
    {
        var count = 0;
        foreach (var name in names)
        {
            player.StartPicture(name);
            Finish(player, chapter: chapter);
            count++;
        }

        return count;
    }

    /// <summary>Paints what is left, sees the fireworks and the completion screen, and goes back to the chapter.</summary>
    private static void Finish(Player player, bool first = false, bool leave = true, int chapter = -1)
    {
        player.PaintAll();
        player.SeeItFinished();
        if (first)
        {
            player.ReadTheCompletionNote();
            player.Screenshot("pt-first-complete");
        }

        if (leave)
        {
            player.LeaveCompletion(ChapterScene.Name(chapter < 0 ? player.Read(() => GameHelper.currentChapterIdx) : chapter));
        }
    }

    /// <summary>Back on a painted chapter's screen its ending shows; closing it goes home.</summary>
    private static void EndTheChapter(Player player, int chapter)
    {
        var popup = player.Find<StoryPopup>() ?? player.Stuck<StoryPopup>($"expected chapter {chapter + 1}'s ending");
        player.WaitFor(popup.IsShow, 2, $"chapter {chapter + 1}'s ending");
        player.Wait(0.5f);
        if (chapter == 0)
        {
            player.Screenshot("pt-chapter-ending");
        }

        player.CloseStory();
        player.ArriveHome();
    }

    private static bool IsFinished(Player player, int chapter, int picture) => player.Read(() =>
        GameHelper.progressData!.ChapterProgress![chapter]!.GameProgress?.GetValueOrDefault(picture)?.IsCompleted ?? false);
}
