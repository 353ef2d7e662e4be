/*
 * Builds a chapter screen with five of its pictures finished in Japanese and Korean, lets it
 * settle for a second and saves a screenshot for a person to look at.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Chapter;

public class RealChapterLookTests
{
    [Theory]
    [InlineData("ja", 2)]
    [InlineData("ko", 5)]
    public void A_chapter_with_its_drawn_pictures_is_looked_at(string language, int chapter)
    {
        using var game = TestGame.Showing(() => ChapterScene.Place(chapter), language, prepare: _ =>
        {
            GameHelper.currentChapterIdx = chapter;
            Painted.Finish(chapter, 5);
        });
        game.Wait(1);
        game.Screenshot($"real-chapter-{chapter + 1}-{language}");
        // The chapter size stands on both sides and cancels out, so this holds exactly when the
        // chapter has five progress entries.
        Assert.Equal(GameHelper.GetChapterSize(chapter), game.Inside(() => GameHelper.progressData!.ChapterProgress![chapter].GameProgress!.Count) + GameHelper.GetChapterSize(chapter) - 5);
    }
}
