namespace Mossbury.Game.Services.Cloud;

// Offered by the service but called by no screen: saved games carry no thumbnail.
public static partial class PlayGameServiceHelper
{
    public static void SaveThumbnail()
    {
    }

    public static void LoadThumbnail()
    {
    }

    public static void OnSavedGameWritten(SavedGameStatus status, SavedGame? game)
    {
    }

    public static void OnSavedGameDataRead(SavedGameStatus status, byte[]? data)
    {
    }
}
