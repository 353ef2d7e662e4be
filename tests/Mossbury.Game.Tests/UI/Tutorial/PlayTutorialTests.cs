/*
 * Drives the how-to popup of the play screen through real taps and drags, and checks when it
 * opens, how its pages advance, how the practice grid colours and which language it speaks. Most
 * tests place only the tutorial through a small setup method; one goes through the full play
 * screen instead. Pages are counted from 1, and the fourth holds the practice grid, which must be
 * fully coloured before its next button appears, so walking through the pages has to stop there
 * and paint.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Tests.UI.Tutorial;

public sealed class PlayTutorialTests
{
    [Fact]
    public void The_tutorial_shows_on_the_first_play_only_and_hands_the_screen_back_after_its_sixth_page()
    {
        // Both games in this test use this folder, so the second one starts from what the first
        // one saved.
        var data = Directory.CreateTempSubdirectory("mossbury-tutorial-").FullName;
        try
        {
            // The block disposes the first game before the second one opens the same folder.
            using (var game = TestGame.Showing(PlayScreen, dataFolder: data))
            {
                var popup = game.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!);
                Assert.True(game.Inside(() => popup.IsOpen));
                // The flag is already saved while the popup is still on its first page, so seeing
                // the tutorial counts even if the player never finishes it.
                Assert.True(game.Saved().IsShowPlayHowTo);
                game.Wait(0.1f);
                Assert.Equal(GameHelper.GameScene.InPlayHowTo, game.Inside(() => GameHelper.currentScene));

                for (var page = 1; page <= 6; page++)
                {
                    // Each page gets 0.4 seconds to appear before it is checked and its button
                    // tapped.
                    game.Wait(0.4f);
                    Assert.True(game.Shows(popup.pages[page - 1]), $"page {page} is not showing");
                    if (page == 4)
                    {
                        // The button is hidden until the practice is done, and the tap at the end
                        // of this round only works because the cells are coloured first.
                        Assert.False(game.Shows(NextOn(popup, 4)));
                        ColourEveryCell(game);
                    }

                    game.Tap(NextOn(popup, page));
                }

                // Closing happens in two stages: the popup leaves the open list and the scene
                // returns to play at once, but it reports itself closed only after the wait below.
                Assert.False(game.Inside(() => Mossbury.Game.UI.Popups.Popup.OpenPopups.Contains(popup)));
                Assert.Equal(GameHelper.GameScene.InPlay, game.Inside(() => GameHelper.currentScene));
                game.Wait(0.4f);
                Assert.False(game.Inside(() => popup.IsOpen));
            }

            using var again = TestGame.Showing(PlayScreen, dataFolder: data);
            again.Wait(0.5f);
            Assert.False(again.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!.IsOpen));
        }
        finally
        {
            // The second game is disposed when the try block ends, which comes before this
            // deletion.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_play_screen_opens_with_the_tutorial_for_a_new_player_and_without_it_after()
    {
        using var game = PlayGame.FirstPlay(BoardPictures.Ring);
        game.Wait(0.1f);
        Assert.True(game.Host.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()?.IsOpen ?? false), "no tutorial on the first play");
        Assert.Equal(GameHelper.GameScene.InPlayHowTo, game.Host.Inside(() => GameHelper.currentScene));

        // The restarted game must find the popup in the scene but closed, unlike the first play,
        // where a missing popup is reported as a failure with its own message.
        game.Restart();
        game.Wait(0.1f);
        Assert.False(game.Host.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!.IsOpen));
        Assert.Equal(GameHelper.GameScene.InPlay, game.Host.Inside(() => GameHelper.currentScene));
    }

    [Fact]
    public void On_the_practice_grid_a_quick_swipe_colours_one_cell_and_a_held_drag_colours_the_cells_it_crosses()
    {
        using var game = TestGame.Showing(PlayScreen);
        var popup = game.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!);
        // Three taps lead from page 1 to page 4, where the practice grid is.
        for (var page = 1; page <= 3; page++)
        {
            game.Wait(0.4f);
            game.Tap(NextOn(popup, page));
        }

        game.Wait(0.4f);
        var row = Enumerable.Range(0, PlayHowTo.PracticeColumns).Select(column => CellCentre(game, column, 0)).ToArray();

        // Without a hold, the drag from column 0 to column 3 colours only the cell where it began.
        game.Host.Drag(row[0], row[3], frames: 8);
        Assert.Equal([true, false, false, false, false], Coloured(game, row: 0));

        var second = Enumerable.Range(0, PlayHowTo.PracticeColumns).Select(column => CellCentre(game, column, 1)).ToArray();
        // Holding for 0.2 seconds before moving turns the same path into a painting drag: columns
        // 0 to 3 are coloured and column 4, which it never reaches, stays plain. The second row is
        // used because the first already has a coloured cell.
        game.Host.Drag(second[0], second[3], frames: 12, holdSeconds: 0.2f);
        Assert.Equal([true, true, true, true, false], Coloured(game, row: 1));

        // A coloured cell gives up its number, as on the board.
        Assert.Equal([false, true, true, true, true], game.Inside(() => Enumerable.Range(0, PlayHowTo.PracticeColumns)
            .Select(column => SceneManager.Current.FindObject($"Cell {column},0")!.Find("Number")!.ActiveSelf).ToArray()));
    }

    /// <summary>
    /// German has no column of its own in this test's expectations and falls back to the English
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("ja", "ja_JP")]
    [InlineData("ko", "ko_KR")]
    [InlineData("de", "en_US")]
    public void The_pages_speak_the_players_language(string language, string code)
    {
        using var game = TestGame.Showing(PlayScreen, language);
        var popup = game.Inside(() => SceneManager.Current.FindFirst<PlayHowToPopup>()!);
        var xml = System.Xml.Linq.XDocument.Load(Path.Combine(Engine.Storage.ResourceStore.DefaultRoot, "Xml", "HowTo.xml"));
        // The expected texts are read from the resource itself in document order, so the order of
        // the page elements must match the order of the popup's texts.
        var expected = xml.Root!.Element("Play")!.Elements().Select(page => page.Element(code)!.Value.Trim()).ToArray();

        Assert.Equal(expected, game.Inside(() => popup.texts.Select(text => text.Value).ToArray()));
        if (code == "en_US")
        {
            // The pages teach both hands: the mouse and a touch screen.
            var all = string.Join(" ", expected);
            Assert.All(["Click", "tap", "wheel", "two fingers", "right mouse button"], words => Assert.Contains(words, all, StringComparison.Ordinal));
        }

        for (var page = 1; page <= 6; page++)
        {
            game.Wait(0.4f);
            if (page == 4)
            {
                ColourEveryCell(game);
                game.Step();
            }

            game.Screenshot($"tutorial-{language}-page{page}");
            game.Tap(NextOn(popup, page));
        }
    }

    /// <summary>
    /// The scene is set to play first, as the state the tutorial takes over from and returns to.
    /// </summary>
    private static void PlayScreen()
    {
        GameHelper.currentScene = GameHelper.GameScene.InPlay;
        PlayHowTo.Place();
    }

    /// <summary>
    /// Looks only at direct children and throws unless exactly one of them has a button, so a
    /// second button on a page would break these tests.
    /// </summary>
    private static SceneObject NextOn(PlayHowToPopup popup, int page) =>
        popup.pages[page - 1].Children.Single(child => child.Get<Button>() is not null);

    private static Vector2 CellCentre(TestGame game, int column, int row) =>
        game.Inside(() => SceneManager.Current.FindObject($"Cell {column},{row}")!.Rect.WorldBounds.Center);

    private static void ColourEveryCell(TestGame game)
    {
        for (var row = 0; row < PlayHowTo.PracticeRows; row++)
        {
            for (var column = 0; column < PlayHowTo.PracticeColumns; column++)
            {
                game.Tap(CellCentre(game, column, row));
            }
        }
    }

    /// <summary>
    /// A cell counts as coloured only when its image has exactly the accent colour.
    /// </summary>
    private static bool[] Coloured(TestGame game, int row) =>
        Enumerable.Range(0, PlayHowTo.PracticeColumns)
            .Select(column => game.Inside(() => SceneManager.Current.FindObject($"Cell {column},{row}")!.Get<Image>()!.Color == Mossbury.Game.UI.Kit.Accent))
            .ToArray();
}
