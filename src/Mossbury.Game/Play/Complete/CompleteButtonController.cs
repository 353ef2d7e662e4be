using System.Globalization;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// The completion screen's buttons: back to the chapter (or home, where the epilogue waits), the replay dialog, and
/// saving or sharing the finished picture, one at a time. A part of a story still being painted offers only replay.
/// </summary>
public sealed partial class CompleteButtonController : Component, IEventReceiver<ButtonEvent>
{
    public const string HomeScene = "Home";
    public const string ChapterScenePrefix = "Floor_";

    /// <summary>What a shared picture says where the target takes text.</summary>
    public const string ShareMessage = "Share Image";

    public ReplayPopUp? replayPopUp;

    /// <summary>The part of the screen captured when the picture has no ready-made image.</summary>
    public LayoutRect? captureArea;

    public SceneObject? replayButton;
    public SceneObject? downButton;
    public SceneObject? shareButton;

    /// <summary>Where shared pictures go.</summary>
    public ShareSheet? shareSheet;

    /// <summary>A save or a share is under way; another waits until it is done.</summary>
    public bool isProgressing;

    /// <summary>The scene <see cref="ListButtonSync"/> goes to now.</summary>
    public static string NextScene() =>
        GameHelper.IsCompletedAllChapters() && !(GameHelper.gameData?.IsShowLastEpilogue ?? false)
            ? HomeScene
            : string.Create(CultureInfo.InvariantCulture, $"{ChapterScenePrefix}{GameHelper.currentChapterIdx + 1}");

    public void OnEvent(ButtonEvent e)
    {
        if (e.isBusy)
        {
            return;
        }

        switch (e.action)
        {
            case ButtonEvent.Action.ClickReplayButton:
                ReplayButton();
                break;
            case ButtonEvent.Action.ClickDownButton:
                DownButton();
                break;
            case ButtonEvent.Action.ClickShareButton:
                ShareButton();
                break;
            case ButtonEvent.Action.ClickHardwareBackButton:
                // The topmost dialog of the screen closes first: the replay dialog, the share sheet, the explanation.
                if (Popup.IsOpenPopUp)
                {
                    Popup.CloseTopPopup();
                }
                else
                {
                    ListButtonSync();
                }

                break;
            case ButtonEvent.Action.ClickBackButton:
                ListButtonSync();
                break;
        }
    }

    /// <summary>Leaves for the chapter screen, or for home when every chapter is done and the epilogue not yet seen.</summary>
    public void ListButtonSync() => SceneMgr.Instance!.LoadScene(NextScene());

    public void ReplayButton() => replayPopUp?.Open();

    /// <summary>Saves the picture to the gallery, unless a save or share is under way.</summary>
    public void DownButton() => Start(DownloadTexture);

    /// <summary>Hands the picture to the share sheet, unless a save or share is under way.</summary>
    public void ShareButton() => Start(ShareTexture);

    /// <summary>The picture's ready-made finished image, when the game carries a readable one.</summary>
    public Texture? GetStoryImage() =>
        GameHelper.selectedStageItem is { } tile ? FinishedPictureImage.Load(GameHelper.currentChapterIdx, tile) : null;

    /// <summary>What the screen's own canvas shows inside the capture area now: no dialog or toast over it.</summary>
    public Texture? GetRenderTexture() =>
        captureArea is null ? null : ScreenCapture.Capture(Utilities.GetScreenCoordinates(captureArea), CanvasOf(captureArea.Object));

    /// <summary>Saves the picture under its title; the next save may start once the gallery has answered.</summary>
    /// <param name="isDestroyAble">Accepted for the callers' sake: every texture is released once encoded.</param>
    public void DownloadTexture(Texture texture2D, bool isDestroyAble)
    {
        var png = texture2D.EncodeToPng();
        texture2D.Dispose();
        PictureExport.Download(png, FileName(), () => isProgressing = false);
    }

    /// <summary>Opens the share sheet with the picture.</summary>
    /// <param name="isDestroyAble">Accepted for the callers' sake: every texture is released once encoded.</param>
    public void ShareTexture(Texture texture2D, bool isDestroyAble)
    {
        var png = texture2D.EncodeToPng();
        texture2D.Dispose();
        shareSheet?.Share(png, FileName(), ShareMessage, "");
        isProgressing = false;
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    protected override void OnStart()
    {
        if (GameHelper.selectedStageItem is not { } tile || !new CompletedStory(tile).IsUnfinishedPart)
        {
            return;
        }

        // Until the story is whole there is nothing to keep: replay alone, where share would be.
        if (replayButton is not null && shareButton is not null)
        {
            replayButton.Rect.AnchoredPosition = shareButton.Rect.AnchoredPosition;
        }

        downButton?.SetActive(false);
        shareButton?.SetActive(false);
    }

    /// <summary>One save or share at a time, of the ready-made image or else of what the screen shows.</summary>
    private void Start(Action<Texture, bool> use)
    {
        if (isProgressing)
        {
            return;
        }

        isProgressing = true;
        if (GetStoryImage() is { } image)
        {
            use(image, false);
        }
        else if (GetRenderTexture() is { } capture)
        {
            use(capture, true);
        }
        else
        {
            Failed();
        }
    }

    private static Canvas? CanvasOf(SceneObject node)
    {
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        return root.Get<Canvas>();
    }

    private static string FileName() => GameHelper.selectedStageItem?.PixelMapData.GetTitle() ?? "";

    private void Failed()
    {
        Log.Error("there was no picture to save or share");
        Toast.Show(Localized.GetString(PictureExport.FailedMessage));
        isProgressing = false;
    }
}
