/*
 * Checks that the stories of the chapters up to the epilogue index fit the book's text area in
 * each of three languages. One page's text element is borrowed as a measuring tool: each story is
 * put into it at its smallest type and its preferred height is compared with the room there.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Book;

public sealed class BookStoryFitTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Every_story_fits_on_its_page_in_every_language(string language)
    {
        using var game = TestGame.Showing(BookScene.Build, language);
        game.Step(2);
        var story = game.Inside(() => SceneManager.Current.FindFirst<BookController>()!.bookPages[0].storyText);
        // Collected rather than asserted one by one, so a single failing run names each story that
        // is too long.
        var spilled = new List<string>();
        for (var chapter = 0; chapter <= GameHelper.EPILOGUE_CHAPTER_IDX; chapter++)
        {
            foreach (var picture in game.Inside(() => PixelMapDataLoader.Instance.GetStoryPixelMapDatas(chapter).ToList()))
            {
                // The page picks the largest type that fits; the story fits when it fits at the smallest.
                var (height, room) = game.Inside(() =>
                {
                    // Text and size are set before the height is read, because the height depends
                    // on both.
                    story.Value = picture.GetStory();
                    story.FontSize = story.MinSize;
                    return (story.PreferredHeight, story.Rect.Size.Y);
                });
                // Half a unit is allowed for rounding: with 200 of room, 200.5 passes and 200.6 is
                // listed.
                if (height > room + 0.5f)
                {
                    spilled.Add($"{picture.fileName}: {height:F0} of {room:F0}");
                }
            }
        }

        Assert.Empty(spilled);
    }
}
