using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// Where a shared picture goes on the desktop: a small sheet over the screen that copies the picture to the
/// clipboard, or opens it in the system's picture viewer.
/// </summary>
public sealed class ShareSheet : Popup
{
    /// <summary>Shared pictures are written here in the data folder, one file per name, for the viewer to open.</summary>
    public const string Folder = "shared";

    public static readonly Vector2 Size = new(460, 340);

    public Button? copyButton;
    public Button? openButton;
    public Button? closeButton;

    private byte[]? png;
    private string fileName = SafeFileName.Fallback;

    /// <summary>The picture waiting on the sheet, as PNG; null once the sheet has let go of it.</summary>
    public byte[]? Picture => png;

    /// <summary>Builds a closed sheet under <paramref name="parent"/> (a canvas above the screen's own elements).</summary>
    public static ShareSheet Place(SceneObject parent)
    {
        var sheet = new ShareSheet();
        Kit.Popup(sheet, nameof(ShareSheet), Size,
            Kit.Heading(Labels.Share).Top(28),
            Kit.Button(Labels.CopyPicture, out var copy, size: new Vector2(340, 72)).Top(120),
            Kit.Button(Labels.OpenInViewer, out var open, primary: false, size: new Vector2(340, 72)).Top(216),
            Kit.CloseButton(out var close))
            .SetParent(parent);
        sheet.copyButton = copy;
        sheet.openButton = open;
        sheet.closeButton = close;
        return sheet;
    }

    /// <summary>Opens the sheet with a picture; <paramref name="message"/> and <paramref name="subject"/> travel with it where a target takes text.</summary>
    public void Share(byte[] picture, string name, string message, string subject)
    {
        png = picture;
        fileName = SafeFileName.From(name);
        Log.Info($"sharing {fileName}: \"{message}\" {subject}");
        Open();
    }

    /// <summary>Puts the picture on the clipboard and closes.</summary>
    public void Copy()
    {
        if (png is not { } picture)
        {
            return;
        }

        SoundMgr.Instance?.PlayButtonEfx();
        var copied = GameLoop.ActiveHost.CopyImage(picture);
        Toast.Show(copied ? Labels.PictureCopied : Localized.GetString(PictureExport.FailedMessage));
        Close();
    }

    /// <summary>Writes the picture where the viewer can read it, opens it there and closes.</summary>
    public void OpenInViewer()
    {
        if (png is not { } picture)
        {
            return;
        }

        SoundMgr.Instance?.PlayButtonEfx();
        var path = Path.Combine(GameLoop.ActiveHost.DataFolder, Folder, fileName + Gallery.Extension);
        try
        {
            AtomicFile.WriteAllBytes(path, picture);
            GameLoop.ActiveHost.OpenUrl(new Uri(path).AbsoluteUri);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the shared picture {path}: {error.Message}");
            Toast.Show(Localized.GetString(PictureExport.FailedMessage));
        }

        Close();
    }

    protected override void OnStart()
    {
        copyButton?.OnClick += Copy;
        openButton?.OnClick += OpenInViewer;
        closeButton?.OnClick += () => Close();
    }

    protected override void OnClosed() => png = null;
}
