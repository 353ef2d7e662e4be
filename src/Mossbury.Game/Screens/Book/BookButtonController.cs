using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.Book;

/// <summary>
/// Saves the open spread's picture to the player's gallery, or shares it, one at a time. The picture comes from the
/// finished image packaged with the game; where that is missing or damaged, from the picture's own cells.
/// </summary>
public sealed partial class BookButtonController : Component, IEventReceiver<ButtonEvent>
{
    public const string CompleteFolder = "Complete/";

    /// <summary>The album the gallery keeps the game's pictures in: the game's name.</summary>
    public const string Album = PictureExport.Album;

    public const string ShareMessage = "Share Image";

    /// <summary>Pixels a cell where a picture is drawn from its cells for keeping.</summary>
    public const int CellPixels = 16;

    public BookController bookController = null!;
    public LayoutRect? captureArea;
    public bool isProgressing;

    /// <summary>Opens the share sheet with a picture, its file name, a message and a subject.</summary>
    public Action<byte[], string, string, string>? shareSheet;

    public void DownButton() => Start(DownloadTexture, "noncompleted_book_image_down");

    public void ShareButton() => Start(ShareTexture, "noncompleted_book_image_share");

    /// <summary>The open spread's picture as a PNG: the packaged image, or else drawn from the picture's cells; null when there is neither.</summary>
    public byte[]? GetImage()
    {
        if (FinishedPictureImage.Load(CompleteFolder + bookController.GetFileName(), instead: "the book draws it from its cells") is { } packaged)
        {
            using (packaged)
            {
                return packaged.EncodeToPng();
            }
        }

        return bookController.CurrentPicture() is { } picture ? BookPictures.Png(picture, CellPixels) : null;
    }

    /// <summary>Keeps the picture in the gallery the way the completion screen does, under the page's title.</summary>
    public void DownloadTexture(byte[] png) => PictureExport.Download(png, bookController.GetCurrentPageTitle(), () => isProgressing = false);

    public void ShareTexture(byte[] png)
    {
        if (shareSheet is { } share)
        {
            share(png, bookController.GetCurrentPageTitle(), ShareMessage, "");
        }
        else
        {
            Toast.Show(Localized.GetString("fail"));
        }

        isProgressing = false;
    }

    public void OnEvent(ButtonEvent e)
    {
        switch (e.action)
        {
            case ButtonEvent.Action.ClickShareButton:
                ShareButton();
                break;
            case ButtonEvent.Action.ClickDownButton:
                DownButton();
                break;
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    protected override void OnStart() => SoundMgr.Instance?.PlayGreetingMusicBoxToneEfx();

    /// <summary>One save or share at a time; a page without a finished picture says so instead.</summary>
    private void Start(Action<byte[]> use, string unfinishedMessage)
    {
        if (isProgressing)
        {
            return;
        }

        isProgressing = true;
        if (!bookController.GetCurrentPageCompleted())
        {
            Toast.Show(Localized.GetString(unfinishedMessage));
            isProgressing = false;
            return;
        }

        if (GetImage() is not { } png)
        {
            Toast.Show(Localized.GetString("fail"));
            isProgressing = false;
            return;
        }

        use(png);
    }
}
