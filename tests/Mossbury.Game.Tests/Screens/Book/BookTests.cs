/*
 * Drives the book screen through its controllers and checks chapter, spread, sheet, page contents,
 * saving and sharing. Each test opens a game with Book, moves with Next, Previous or OpenAt, waits
 * out the page turn, then reads the state through game.Inside. Chapter and spread are compared as
 * the zero-based pair of _floor and _page. Disposing the OpenBook that Book returns ends the game
 * and then removes its resource folder.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Book;

public class BookTests
{
    /// <summary>
    /// Waiting exactly this long is enough for the opening; after a turn the tests add 0.05 seconds
    /// so that the last frame of the motion has surely passed.
    /// </summary>
    private const float F = BookScene.PageFlipTime;

    [Fact]
    public void Next_opens_the_closed_book_then_turns_page_after_page_and_goes_on_to_the_next_chapter()
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);

        // The first press only opens the cover: chapter and spread are still (0, 0) afterwards,
        // and the previous button is off because nothing lies before them.
        Next(game, book);
        Assert.True(game.Inside(() => book.IsOpenBook));
        Assert.True(game.Inside(() => book.isBusy));
        game.Wait(F);
        Assert.False(game.Inside(() => book.isBusy));
        Assert.Equal((0, 0), game.Inside(() => (book._floor, book._page)));
        Assert.False(game.Inside(() => book.prevButton.Interactable));

        for (var page = 1; page <= 6; page++)
        {
            Next(game, book);
            // Either flag counts as a turn under way. The wait that follows matters, as the next
            // press should meet a book at rest.
            Assert.True(game.Inside(() => book.bookView.IsTurning || book.isBusy));
            game.Wait(F + 0.05f);
            Assert.Equal(page, game.Inside(() => book._page));
        }

        // The sheet runs one ahead of the spread, since the opening took a sheet too: spread 6
        // lies on sheet 7, and spread 0 of the next chapter on sheet 1.
        Assert.Equal(7, game.Inside(() => book.bookView.CurrentSheet));
        Next(game, book);
        // Read without a wait, so the change of chapter has to take effect within the press
        // itself, unlike a turn inside a chapter.
        Assert.Equal((1, 0), game.Inside(() => (book._floor, book._page)));
        Assert.Equal(1, game.Inside(() => book.bookView.CurrentSheet));
        Assert.Equal(1, game.Inside(() => book.selectedMarkButton!.floor));
    }

    [Fact]
    public void Previous_turns_back_and_from_a_chapters_first_spread_opens_the_chapter_before()
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 2);
        Next(game, book);
        game.Wait(F + 0.05f);

        Previous(game, book);
        game.Wait(F + 0.05f);
        Assert.Equal((2, 0), game.Inside(() => (book._floor, book._page)));
        // Going back over a chapter's start lands on the first spread of the chapter before, (1,
        // 0), and not on its last.
        Previous(game, book);
        Assert.Equal((1, 0), game.Inside(() => (book._floor, book._page)));

        OpenAt(game, book, 0);
        // Nothing comes before (0, 0), so this press must leave the book where it is.
        Previous(game, book);
        Assert.Equal((0, 0), game.Inside(() => (book._floor, book._page)));
    }

    [Fact]
    public void The_moons_last_spread_is_the_end_of_the_book()
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 5);

        Next(game, book);
        game.Wait(F + 0.05f);
        Assert.False(game.Inside(() => book.nextButton.Interactable));
        // Spread 1 is the last here, so a press made in spite of the disabled button must not move
        // on: the pair stays (5, 1).
        Next(game, book);
        game.Wait(F + 0.05f);

        Assert.Equal((5, 1), game.Inside(() => (book._floor, book._page)));
    }

    [Fact]
    public void A_bookmark_switches_chapter_at_its_first_spread_without_turning_and_the_open_chapters_own_does_nothing()
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        Next(game, book);
        game.Wait(F + 0.05f);

        // The book stands at spread 1 on purpose. Had the open chapter's own bookmark acted as a
        // switch, the spread would have gone back to 0.
        game.Inside(() => book.markButtons[0].ButtonClick());
        Assert.Equal((0, 1), game.Inside(() => (book._floor, book._page)));

        game.Inside(() => book.markButtons[3].ButtonClick());
        // Checked straight after the click with no wait, because a turn would still be running at
        // this moment.
        Assert.False(game.Inside(() => book.bookView.IsTurning));
        Assert.Equal((3, 0), game.Inside(() => (book._floor, book._page)));
        Assert.Equal("Chapter 4", game.Inside(() => book.chapterText.Value));
        // Only the first chapter is open to play: the others are not named yet.
        Assert.Equal(BookPage.Unknown, game.Inside(() => book.chapterTitleText.Value));
    }

    [Fact]
    public void A_finished_story_shows_its_picture_title_and_story_and_an_unfinished_one_question_marks()
    {
        // The first seven pictures to paint are 1-1, 1-2, 1-3 and the four parts of 1-4, so
        // exactly one story is finished: the one on spread 1. Spread 2 holds the next story, still
        // unpainted.
        using var open = Book(prepare: () => Painted.Finish(0, 7));
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        Next(game, book);
        game.Wait(F + 0.05f);
        var first = game.Inside(() => book.bookPages[0]);

        Assert.True(game.Inside(() => first.storyImage.Enabled && first.storyImage.Texture is not null));
        Assert.Equal("Picture 1-4_full", game.Inside(() => first.titleText.Value));
        Assert.Equal("The story of 1-4_full.", game.Inside(() => first.storyText.Value));
        Assert.False(game.Inside(() => first.emptyImage.ActiveSelf));

        Next(game, book);
        game.Wait(F + 0.05f);
        var second = game.Inside(() => book.bookPages[1]);
        Assert.Equal((BookPage.Unknown, BookPage.Unknown), game.Inside(() => (second.titleText.Value, second.storyText.Value)));
        Assert.True(game.Inside(() => second.emptyImage.ActiveSelf));
        Assert.False(game.Inside(() => second.storyImage.Enabled));
    }

    [Theory]
    // How far the swipe goes, whether it starts on the book, and the page it leaves the book at.
    [InlineData(-99, true, 0)]
    [InlineData(-100, true, 1)]
    [InlineData(-200, false, 0)]
    public void A_swipe_to_the_left_over_the_book_turns_the_page(float distance, bool onBook, int page)
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        var middle = game.Inside(() => book.bookPanel.Rect.WorldBounds.Center);
        var start = onBook ? middle : new Vector2(middle.X, 40);

        // The rows pin the limit at 100 units: 99 leaves the book at spread 0 and 100 turns it.
        // The third row goes 200 but starts at height 40, off the book, so distance alone must not
        // be enough.
        game.Host.Drag(start, start + new Vector2(distance, 0), frames: 6);
        game.Wait(F + 0.05f);

        Assert.Equal(page, game.Inside(() => book._page));
    }

    [Fact]
    public void The_back_key_closes_the_open_book_and_leaves_a_closed_one()
    {
        using var open = Book();
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 1);

        game.Back();
        // The book counts as closed, with no bookmark chosen, as soon as the key is handled. The
        // sheets take longer to fall back, so CurrentSheet is read only after two flip times.
        Assert.False(game.Inside(() => book.IsOpenBook));
        Assert.Null(game.Inside(() => book.selectedMarkButton));
        game.Wait(2 * F);
        Assert.Equal(0, game.Inside(() => book.bookView.CurrentSheet));
        Assert.Equal(TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));

        // With the book already closed, the same key now leaves the screen. The step lets the
        // scene change happen before the name is read.
        game.Back();
        game.Step();
        Assert.Equal(BookController.HomeScene, game.Inside(() => SceneManager.Current.Active.Name));
    }

    [Theory]
    [InlineData(0, "noncompleted_book_image_down", true)]
    [InlineData(2, "noncompleted_book_image_share", false)]
    [InlineData(2, "noncompleted_book_image_down", true)]
    public void A_page_without_a_finished_picture_is_neither_kept_nor_shared(int page, string message, bool save)
    {
        using var open = Book(prepare: () => Painted.Finish(0, 7));
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        // For page 0 the loop does not run and the book stays on the chapter's first spread, which
        // has no story picture. Two turns reach spread 2, whose story is unfinished.
        for (var i = 0; i < page; i++)
        {
            Next(game, book);
            game.Wait(F + 0.05f);
        }

        var buttons = game.Inside(() => SceneManager.Current.FindFirst<BookButtonController>()!);
        game.Inside(save ? buttons.DownButton : buttons.ShareButton);
        game.Step();

        Assert.Equal(Localized.text[message][LanguageCode.English], game.Inside(() => Toast.Showing));
        // A refusal must leave the buttons free again, or no later save or share could begin.
        Assert.False(game.Inside(() => buttons.isProgressing));
    }

    [Theory]
    // What the packaged finished image holds: a real picture, nothing, or text that is no picture.
    [InlineData("png")]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Keeping_a_page_writes_a_picture_into_the_album_once_and_safely_named_whatever_the_packaged_image(string packaged)
    {
        // The title holds separators, a parent folder and signs that file names may not have on
        // some systems, because the saved file's name could otherwise lead out of the album.
        using var open = Book(prepare: () => Painted.Finish(0, 7), title: "../Up:and/Out?", complete: packaged);
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        Next(game, book);
        game.Wait(F + 0.05f);
        var buttons = game.Inside(() => SceneManager.Current.FindFirst<BookButtonController>()!);

        game.Inside(buttons.DownButton);
        // Pressed again while the first save is running. The single file found below shows that
        // this second press is ignored.
        game.Inside(buttons.DownButton);
        Assert.True(game.Inside(() => buttons.isProgressing));
        WhileSaving(game, buttons);

        Assert.False(game.Inside(() => buttons.isProgressing));
        Assert.Equal(Localized.text["image_download_success"][LanguageCode.English], game.Inside(() => Toast.Showing));
        var album = Path.Combine(game.Host.PicturesFolder, BookButtonController.Album);
        // Directory.GetFiles looks only at the album folder itself, so a picture written to a
        // subfolder or elsewhere would make this fail.
        var saved = Assert.Single(Directory.GetFiles(album, "*.png"));
        Assert.DoesNotContain("..", Path.GetFileName(saved), StringComparison.Ordinal);
        Assert.Equal(album, Path.GetDirectoryName(saved));

        // A new press after the save has ended writes a second file beside the first, so the name
        // must differ for the same page.
        game.Inside(buttons.DownButton);
        WhileSaving(game, buttons);

        Assert.Equal(2, Directory.GetFiles(album, "*.png").Length);
    }

    [Fact]
    public void Sharing_a_finished_page_hands_its_picture_to_the_share_sheet()
    {
        using var open = Book(prepare: () => Painted.Finish(0, 7));
        var (game, book) = (open.Game, open.Controller);
        OpenAt(game, book, 0);
        Next(game, book);
        game.Wait(F + 0.05f);
        var buttons = game.Inside(() => SceneManager.Current.FindFirst<BookButtonController>()!);

        game.Inside(buttons.ShareButton);
        game.Step();

        var sheet = game.Inside(() => SceneManager.Current.FindFirst<Mossbury.Game.Play.Complete.ShareSheet>()!);
        Assert.True(game.Inside(() => sheet.IsOpen));
        // Loading what the sheet holds proves that it is a readable picture and not just some
        // value that is set.
        Assert.NotNull(Engine.Drawing.Texture.Load(game.Inside(() => sheet.Picture)!));
        Assert.False(game.Inside(() => buttons.isProgressing));
    }

    private static void Next(TestGame game, BookController book) => game.Inside(book.NextStoryImageButton);

    private static void Previous(TestGame game, BookController book) => game.Inside(book.PrevStoryImageButton);

    /// <summary>Opens the book at a chapter's first spread with its bookmark, as the player would, and lets it settle.</summary>
    private static void OpenAt(TestGame game, BookController book, int chapter)
    {
        game.Inside(() => book.markButtons[chapter].ButtonClick());
        game.Wait(F + 0.05f);
    }

    /// <summary>
    /// Opens a game on the book with fixtures for six chapters. The files are changed before the
    /// game starts, so that the screen finds them in their final form. A title replaces that of
    /// 1-4_full, the story most tests here look at, and complete picks its packaged finished image.
    /// The caller owns the result and must dispose of it.
    /// </summary>
    private static OpenBook Book(Action? prepare = null, string? title = null, string? complete = null)
    {
        var resources = ChapterFixtures.With(0, 1, 2, 3, 4, 5);
        if (title is not null)
        {
            var path = Path.Combine(resources.Root, "Chapters", "Chapter_1", "1-4_full.json");
            // The title goes into the JSON text as it is, so it must not hold quotes or
            // backslashes.
            File.WriteAllText(path, File.ReadAllText(path).Replace("Picture 1-4_full", title, StringComparison.Ordinal));
        }

        // Null and "missing" match no case, so nothing is written for them.
        switch (complete)
        {
            case "png":
                // The packaged image is text, the PNG bytes in Base64, which is why the damaged
                // case is plain words that do not decode to a picture.
                resources.Write("Complete/1-4.txt", System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(Tiny())));
                break;
            case "damaged":
                resources.Write("Complete/1-4.txt", "not a picture at all"u8.ToArray());
                break;
        }

        var game = TestGame.Showing(
            () =>
            {
                // An empty scene stands ready under the home name, so that leaving the book has
                // somewhere to go and the test can read the name.
                SceneManager.Current.Register(BookController.HomeScene, () => { });
                new SceneObject("App").Add(new ApplicationManager());
                BookScene.Build();
            },
            resources: resources.Root,
            prepare: _ => prepare?.Invoke());
        // No test here takes a screenshot, so drawing is left out.
        game.Host.DrawFrames = false;
        return new OpenBook(game, resources, game.Inside(() => SceneManager.Current.FindFirst<BookController>()!));
    }

    private static byte[] Tiny()
    {
        using var texture = new Engine.Drawing.Texture(2, 2);
        texture.Fill(new Engine.Drawing.Color32(200, 100, 50, 255));
        texture.Apply();
        return texture.EncodeToPng();
    }

    private sealed class OpenBook(TestGame game, TestResources resources, BookController controller) : IDisposable
    {
        public TestGame Game => game;

        public BookController Controller => controller;

        /// <summary>
        /// The game goes first, since it runs on the resource folder that is removed next.
        /// </summary>
        public void Dispose()
        {
            game.Dispose();
            resources.Dispose();
        }
    }

    /// <summary>Steps the game until the picture's save has come back, giving a busy machine ten seconds.</summary>
    private static void WhileSaving(TestGame game, BookButtonController buttons)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        // When time runs out the loop ends without failing; the caller's own assertions then
        // report the unfinished save. The short sleep gives the save real time to finish between
        // steps, which game time alone would not.
        while (game.Inside(() => buttons.isProgressing) && DateTime.UtcNow < until)
        {
            game.Step();
            Thread.Sleep(5);
        }
    }
}
