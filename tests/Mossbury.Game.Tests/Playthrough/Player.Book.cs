using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Book;

namespace Mossbury.Game.Tests.Playthrough;

// The picture book: its cover, its pages turned with the next button, saving a page to the pictures folder.
internal sealed partial class Player
{
    /// <summary>Opens the book from home and taps its cover.</summary>
    public BookController OpenTheBook()
    {
        Press(ButtonEvent.Action.ClickBookButton);
        WaitForScene(BookScene.Name, 3);
        Wait(1);
        var book = Find<BookController>()!;
        Tap(Read(() => book.book.Object));
        WaitFor(() => book.IsOpenBook && !book.isBusy, 3, "the book to open");
        Wait(0.5f);
        return book;
    }

    /// <summary>Turns every page with the next button, from the first chapter to the moon, and tells what each showed.</summary>
    public List<(string Title, bool Finished)> TurnEveryPage(BookController book)
    {
        var pages = new List<(string, bool)>();
        var next = Read(() => book.nextButton);
        for (var turns = 0; Read(() => next.Interactable); turns++)
        {
            if (turns > 60)
            {
                Stuck("turned sixty pages and the book went on");
            }

            Tap(next);
            WaitFor(() => !book.isBusy, 3, "the page to turn");
            Wait(0.3f);
            if (Read(() => book.CurrentPicture()) is not null)
            {
                pages.Add(Read(() => (book.GetCurrentPageTitle(), book.GetCurrentPageCompleted())));
            }
        }

        return pages;
    }

    /// <summary>Saves the page showing to the pictures folder with the save button; gives back the files saved.</summary>
    public string[] SavePage()
    {
        var folder = Game.Host.PicturesFolder;
        Press(ButtonEvent.Action.ClickDownButton);
        WaitFor(() => Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Any(), 5, "the page to be saved");
        return Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories);
    }
}
