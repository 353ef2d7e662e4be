/*
 * Opens the book in three languages and window sizes, presses next through its first spreads and
 * takes a screenshot at each stop, for someone to look at. It asserts nothing itself, so the waits
 * between presses decide which moment of the motion each picture shows.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Book;

public class BookLookTests
{
    [Theory]
    [InlineData("en", 576, 1024)]
    [InlineData("ko", 576, 1344)]
    [InlineData("ja", 768, 1024)]
    public void The_book_is_looked_at(string language, int width, int height)
    {
        using var resources = ChapterFixtures.With(0, 1);
        using var game = TestGame.Showing(BookScene.Build, language, width, height, resources: resources.Root, prepare: _ => Painted.Finish(0, 7));
        game.Wait(0.5f);
        game.Screenshot($"book-{language}-closed");
        var book = game.Inside(() => SceneManager.Current.FindFirst<BookController>()!);
        game.Inside(book.NextStoryImageButton);
        // The wait is kept short so the picture catches the book partway; the two seconds after it
        // let the motion end before the next press.
        game.Wait(0.4f);
        game.Screenshot($"book-{language}-opening");
        game.Wait(2);
        game.Screenshot($"book-{language}-open");
        game.Inside(book.NextStoryImageButton);
        game.Wait(0.35f);
        game.Screenshot($"book-{language}-turning");
        game.Wait(1);
        game.Screenshot($"book-{language}-page1");
        game.Inside(book.NextStoryImageButton);
        game.Wait(1);
        game.Screenshot($"book-{language}-page2");
    }
}
