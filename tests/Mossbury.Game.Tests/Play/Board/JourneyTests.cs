/*
 * Follows one picture through the real scenes: from its tile on the chapter, through the board and
 * the completion screen, back to the chapter. The setup registers the scene builders and places
 * chapter 0, then the test taps the tile, paints through PlayController and leaves with the back
 * key. At the end it checks the completed mark both in the progress held in memory and in the
 * record loaded from storage.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class JourneyTests
{
    [Fact]
    public void A_picture_chosen_on_its_chapter_is_painted_to_its_end_and_comes_back_finished()
    {
        using var game = TestGame.Showing(
            () =>
            {
                var scenes = SceneManager.Current;
                scenes.Register(PlayScene.Name, PlayScene.Build);
                scenes.Register(CompleteScene.Name, CompleteScene.Build);
                ChapterScene.RegisterAll(scenes);
                // An empty builder is enough here: it makes the home scene's name known without
                // building anything for it.
                scenes.Register(StageSelectController.HomeScene, () => { });
                new SceneObject("App").Add(new ApplicationManager());
                ChapterScene.Place(0);
            },
            prepare: _ => GameHelper.currentChapterIdx = 0);
        game.Step(2);
        var tile = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.stageItems.First(item => item.Object.Name == "1-1").Object);

        game.Tap(tile);
        game.Step(3);
        Assert.Equal(PlayScene.Name, game.Inside(() => SceneManager.Current.Active.Name));

        // Every colour in turn, every cell of it, as taps on the board would.
        game.Inside(() =>
        {
            var board = SceneManager.Current.FindFirst<PlayController>()!;
            var picture = board.PictureInfo;
            for (var color = 0; color < picture.GetColorCount(); color++)
            {
                // The colour has to be chosen first, since ColorSet paints with the chosen one and
                // a mismatch would leave the cell unfinished.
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
        });
        // The 1.5 seconds on top of the delay leave room for the board to fit the picture and for
        // the scene to change.
        game.Wait(PlayController.COMPLETE_DELAY + 1.5f);
        Assert.Equal(CompleteScene.Name, game.Inside(() => SceneManager.Current.Active.Name));

        // The first visit explains the screen; the back key closes that, and then leaves.
        for (var i = 0; i < 3 && game.Inside(() => SceneManager.Current.Active.Name) == CompleteScene.Name; i++)
        {
            game.Back();
            game.Wait(1);
        }

        Assert.Equal(ChapterScene.Name(0), game.Inside(() => SceneManager.Current.Active.Name));
        Assert.True(game.Inside(() => GameHelper.progressData!.ChapterProgress![0].GameProgress![0].IsCompleted));
        // A new RecordStore loads the record by its path, so this check does not lean on the
        // object in memory that was just read.
        var stored = game.Inside(() => new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current).Load().Record);
        Assert.True(stored.ChapterProgress![0].GameProgress![0].IsCompleted);
    }
}
