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
        game.Screenshot($"chapter-{chapter + 1}-{language}-top");
        game.Inside(() => game.Find("List").Get<Mossbury.Engine.Interface.ScrollView>()!.VerticalNormalizedPosition = 0.8f);
        game.Wait(1);
        game.Screenshot($"chapter-{chapter + 1}-{language}-down");
    }
}
