using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>The player's game record: one-time flags, item counts and settings. Its starting values come from the packaged "game".</summary>
public sealed class GameData
{
    /// <summary>The review prompt's state: "no", "later" or "done".</summary>
    [JsonPropertyName("isRated")]
    public string? IsRated { get; set; }

    /// <summary>Local time of the last cloud save, in ticks.</summary>
    [JsonPropertyName("lastSaveDateTime")]
    public long LastSaveDateTime { get; set; }

    /// <summary>Local time of the last cloud load, in ticks.</summary>
    [JsonPropertyName("lastLoadDateTime")]
    public long LastLoadDateTime { get; set; }

    [JsonPropertyName("isShowClickGuide")]
    public bool IsShowClickGuide { get; set; }

    [JsonPropertyName("isShowPlayHowTo")]
    public bool IsShowPlayHowTo { get; set; }

    [JsonPropertyName("isShowCompleteHowTo")]
    public bool IsShowCompleteHowTo { get; set; }

    [JsonPropertyName("isShowPrologue")]
    public bool IsShowPrologue { get; set; }

    [JsonPropertyName("isShowLastEpilogue")]
    public bool IsShowLastEpilogue { get; set; }

    [JsonPropertyName("isShowHomeTitle")]
    public bool IsShowHomeTitle { get; set; }

    /// <summary>Per chapter: its speech-bubble button has been tapped.</summary>
    [JsonPropertyName("isShowSpeechBubble")]
    public bool[]? IsShowSpeechBubble { get; set; }

    /// <summary>Per chapter: 0 its story popup has not shown, 1 shown, 2 done.</summary>
    [JsonPropertyName("isShowChapterClearPopup")]
    public int[]? IsShowChapterClearPopup { get; set; }

    [JsonPropertyName("settings")]
    public Settings? Settings { get; set; }

    [JsonPropertyName("hint")]
    public int Hint { get; set; }

    [JsonPropertyName("paint")]
    public int Paint { get; set; }

    /// <exception cref="InvalidDataException">The text is not a game record.</exception>
    public static GameData FromJson(string json) => RecordJson.Read(json, GameDataJson.Family.GameData, keepNulls: false);

    /// <summary>Reads a record that was written enciphered with the pass-phrase cipher.</summary>
    public static GameData FromEncryptJson(byte[] bytes) => FromJson(Ciphers.EncryptUtils.Decrypt(System.Text.Encoding.UTF8.GetString(bytes)));
}
