/*
 * Walks one game from launch through the prologue to home, the first chapter and the book, using
 * taps and the back key. Each stage depends on the one before it, so the waits and their order
 * matter: a tap sent too early would reach the wrong scene.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens;

public class GameFlowTests
{
    [Fact]
    public void A_new_player_sees_the_prologue_then_walks_from_home_to_the_glasshouse_and_the_book_and_back()
    {
        using var game = TestGame.Started();
        game.Host.DrawFrames = false;
        game.Wait(3);
        Assert.Equal(LaunchScene.Name, game.Scene);
        game.Wait(6);
        game.Tap(new System.Numerics.Vector2(288, 300));
        game.Wait(0.2f);
        Assert.Equal(HomeScene.Name, game.Scene);

        // The wait outlasts the prologue, which must have ended before the house can be tapped and
        // the flag read as seen.
        game.Wait(46);
        Assert.True(game.Inside(() => GameHelper.gameData!.IsShowPrologue));
        var glasshouse = game.Inside(() => SceneManager.Current.Active.FindActive<HomeStage>()!);
        game.Tap(glasshouse);
        game.Step(2);
        Assert.Equal(ChapterScene.Name(0), game.Scene);
        game.Wait(1);
        game.Screenshot("flow-glasshouse");
        // The screen shows six more active tiles than the chapter's size.
        Assert.Equal(
            game.Inside(() => GameHelper.GetChapterSize(0) + 6),
            game.Inside(() => SceneManager.Current.Active.FindActive<Mossbury.Game.Screens.Chapter.StageSelectController>()!.stageItems.Count(tile => tile.Object.ActiveSelf)));

        game.Back();
        game.Step(2);
        Assert.Equal(HomeScene.Name, game.Scene);
        game.Tap(game.Find("IconButton book"));
        game.Wait(1);
        Assert.Equal(BookScene.Name, game.Scene);
        game.Inside(() => SceneManager.Current.FindFirst<BookController>()!.OpenCoverBook());
        game.Wait(2);
        game.Screenshot("flow-book");
        // The banner the chapter screen opened lies under the book's buttons, not over them.
        var banner = game.Inside(() => SceneManager.Current.FindFirst<Mossbury.Game.Services.Ads.BottomBanner>()!.Height);
        Assert.True(banner > 0);
        // Heights are measured upwards from the bottom, so the buttons must start at or above the
        // banner's top, give or take half a unit.
        Assert.True(game.Inside(() => game.Find("Buttons").Rect.WorldBounds.Y) >= banner - 0.5f);
        // From the opened book it takes two back presses to reach home.
        game.Back();
        game.Wait(2);
        game.Back();
        game.Step(2);
        Assert.Equal(HomeScene.Name, game.Scene);
    }
}
