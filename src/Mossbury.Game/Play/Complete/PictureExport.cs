using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Complete;

/// <summary>Saving a finished picture to the player's gallery, and telling the player how it went.</summary>
public static class PictureExport
{
    /// <summary>The gallery's album: the game's name.</summary>
    public const string Album = "Mossbury";

    public const string SavedMessage = "image_download_success";
    public const string FailedMessage = "fail";
    public const string DeniedMessage = "gallery_permission_denied";

    /// <summary>
    /// Saves the PNG under the file name (made safe, never replacing a file), toasts the outcome, and calls
    /// <paramref name="finished"/> once the saver is done with it: when the file is written or failed, or at once
    /// when the gallery refused.
    /// </summary>
    public static void Download(byte[] png, string fileName, Action finished)
    {
        var permission = Gallery.Save(png, Album, fileName, saved =>
        {
            Toast.Show(Localized.GetString(saved.Succeeded ? SavedMessage : FailedMessage));
            finished();
        });
        Log.Info($"gallery permission: {permission}");
        if (permission == GalleryPermission.Denied)
        {
            Toast.Show(Localized.GetString(DeniedMessage));
        }

        if (permission != GalleryPermission.Granted)
        {
            finished();
        }
    }
}
