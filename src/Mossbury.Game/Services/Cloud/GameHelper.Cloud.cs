using System.Diagnostics.CodeAnalysis;
using System.Text;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Services.Cloud;

namespace Mossbury.Game.Data;

// The records as saved games: named after their stores, read by the stores' own rules, and replaced so that what a
// download replaces stays on disk as the store's last good copy.
public static partial class GameHelper
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The saved game of a record store: its file name without extension, "_" and <see cref="VERSION"/>.</summary>
    public static string CloudDataName(string filePath) => $"{Path.GetFileNameWithoutExtension(filePath)}_{VERSION}";

    /// <summary>Writes a record's text to its saved game.</summary>
    public static void WriteCloudData(string filePath, string dataAsJson, Action<SavedGameStatus, SavedGame?> callback) =>
        PlayGameServiceHelper.SaveJsonData(CloudDataName(filePath), dataAsJson, callback);

    /// <summary>Reads a record's saved game.</summary>
    public static void LoadCloudData(string filePath, Action<string, SavedGameStatus?, byte[]> callback) =>
        PlayGameServiceHelper.LoadJsonData(CloudDataName(filePath), (name, status, data) => callback(name, status, data));

    /// <summary>The game record a saved game holds; false with the reason when it is not one.</summary>
    public static bool TryReadCloudGameData(byte[] data, [NotNullWhen(true)] out GameData? record, out string? problem) =>
        TryReadCloud(data, GameFile, out record, out problem);

    public static bool TryReadCloudProgressData(byte[] data, [NotNullWhen(true)] out ProgressData? record, out string? problem) =>
        TryReadCloud(data, ProgressFile, out record, out problem);

    /// <summary>Puts a downloaded game record in place of the one in memory and saves it; the old one is kept as the last good copy.</summary>
    public static void ReplaceGameData(GameData record)
    {
        if (gameData is { } replaced)
        {
            GameFile.KeepAsLastGood(replaced);
        }

        gameData = record;
        SaveGameData();
    }

    public static void ReplaceProgressData(ProgressData record)
    {
        if (progressData is { } replaced)
        {
            ProgressFile.KeepAsLastGood(replaced);
        }

        progressData = record;
        SaveProgressData();
    }

    private static bool TryReadCloud<T>(byte[] data, RecordStore<T> store, [NotNullWhen(true)] out T? record, out string? problem)
        where T : class
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(data);
        }
        catch (DecoderFallbackException)
        {
            record = null;
            problem = "it is not UTF-8 text";
            return false;
        }

        return store.TryParse(text, out record, out problem);
    }
}
