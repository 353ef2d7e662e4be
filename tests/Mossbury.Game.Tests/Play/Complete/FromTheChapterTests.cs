/*
 * Follows the whole way from a chapter's tile to the completion screen and back, with the chapter
 * and completion scenes both registered in one game. The prepare step marks one picture finished,
 * a tap on its tile loads the completion scene, and the back key must return to the chapter. Game
 * objects are read through game.Inside, while taps, steps and the back key are sent from the test
 * itself.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Complete;

/// <summary>The completion screen reached the way a player reaches it: from a finished picture's tile.</summary>
public sealed class FromTheChapterTests
{
    [Fact]
    public void A_finished_picture_opens_from_its_tile_in_full_colour_and_back_leads_to_its_chapter()
    {
        using var game = TestGame.Showing(
            () =>
            {
                // These two names get builders that do nothing, so loading either would give an
                // empty scene.
                foreach (var name in new[] { "Play", "Home" })
                {
                    SceneManager.Current.Register(name, static () => { });
                }

                ChapterScene.RegisterAll(SceneManager.Current);
                SceneManager.Current.Register(CompleteScene.Name, CompleteScene.Build);
                new SceneObject(nameof(ApplicationManager)).Add(new ApplicationManager());
                ChapterScene.Place(0);
            },
            prepare: data =>
            {
                // Marks the explanation as seen, so its popup does not open over the picture.
                data.IsShowCompleteHowTo = true;
                GameHelper.currentChapterIdx = 0;
                // Chapter 0, picture 0: the tile looked up below must carry the same index to show
                // as finished.
                GameHelper.progressData!.ChapterProgress![0] = new ChapterProgress { GameProgress = new() { [0] = new PixelMapSaveData { IsCompleted = true } } };
            });
        game.Step(5);
        // A story tile could share index 0, hence the second condition.
        var tile = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.stageItems.First(view => view.Item.GameIdx == 0 && !view.Item.hasStory));
        Assert.True(game.Inside(() => tile.completedIcon!.ActiveSelf));

        game.Tap(tile);
        game.Step();

        Assert.Equal(CompleteScene.Name, game.Scene);
        var image = game.Inside(() => SceneManager.Current.FindFirst<CompleteImage>()!);
        var picture = game.Inside(() => GameHelper.selectedStageItem!.PixelMapData);
        Assert.Equal(game.Inside(picture.GetTitle), game.Inside(() => image.nameText!.Value));
        var shown = game.Inside(() => image.Object.Get<RawImage>()!.Texture!);
        // The full-colour picture has one pixel for each cell, so the sizes must agree exactly.
        Assert.Equal((picture.Width, picture.Height), (shown.Width, shown.Height));
        game.Screenshot("complete-from-chapter");

        game.Back();
        game.Step();
        Assert.Equal(ChapterScene.Name(0), game.Scene);
    }
}
