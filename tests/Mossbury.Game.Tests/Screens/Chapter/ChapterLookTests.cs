/*
 * Takes screenshots of the chapter screen and its story popup in several languages, with the
 * chapter index and painted pictures set up before the scene is placed. The chapter test only
 * produces pictures, at the top of the list and further down. The popup test also measures that
 * both texts stay inside their box.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Chapter;

public class ChapterLookTests
{
    [Theory]
    [InlineData("en", 0, 576, 1024)]
    [InlineData("ko", 4, 576, 1344)]
    [InlineData("ja", 5, 768, 1024)]
    public void A_chapter_is_looked_at(string language, int chapter, int width, int height)
    {
        using var resources = ChapterFixtures.With(chapter);
        using var game = TestGame.Showing(() => ChapterScene.Place(chapter), language, width, height, resources: resources.Root, prepare: _ =>
        {
            GameHelper.currentChapterIdx = chapter;
            Painted.Finish(chapter, 9);
        });
        game.Wait(1);
        // File names count chapters from one, so index 4 gives "chapter-5".
        game.Screenshot($"chapter-{chapter + 1}-{language}-top");
        // The position is 1 at the top of the list and falls towards 0 at its end, so 0.8 is a
        // fifth of the way down.
        game.Inside(() => game.Find("List").Get<Mossbury.Engine.Interface.ScrollView>()!.VerticalNormalizedPosition = 0.8f);
        game.Wait(1);
        game.Screenshot($"chapter-{chapter + 1}-{language}-down");
    }
}

public class StoryPopupLookTests
{
    [Theory]
    [InlineData("en", 0, true)]
    [InlineData("ko", 4, false)]
    [InlineData("ja", 2, true)]
    public void The_story_fits_its_box_in_every_language(string language, int chapter, bool finished)
    {
        using var resources = ChapterFixtures.With(chapter);
        using var game = TestGame.Showing(() => ChapterScene.Place(chapter), language, resources: resources.Root, prepare: _ =>
        {
            GameHelper.currentChapterIdx = chapter;
            // Some rows paint the whole chapter first and one leaves it unpainted, so the box is
            // measured in both states.
            if (finished)
            {
                Painted.Finish(chapter);
            }
        });
        var popup = game.Inside(() => Mossbury.Engine.Scenes.SceneManager.Current.FindFirst<Mossbury.Game.Screens.Chapter.StageSelectController>()!.storyPopup);
        game.Inside(popup.Show);
        game.Wait(0.5f);
        game.Screenshot($"story-{language}-{chapter + 1}");

        // Both texts lie inside the box, with room to spare at its foot.
        var box = game.Inside(() => popup.body.WorldBounds);
        var second = game.Inside(() => popup.remainText.Rect.WorldBounds);
        // Y grows upwards, so Y is the lower edge. With the box's foot at 100, the second text may
        // reach down to 108 and no further.
        Assert.True(second.Y >= box.Y + 8, $"Pim's words reach {second.Y}, the box ends at {box.Y}");
        Assert.True(game.Inside(() => popup.text.Rect.WorldBounds.YMax) <= box.YMax);
    }
}
