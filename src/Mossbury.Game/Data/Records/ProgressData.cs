using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>The saved pictures of every chapter.</summary>
public sealed class ProgressData
{
    /// <summary>One entry per chapter index, the epilogue chapter last.</summary>
    [JsonPropertyName("chapterProgress")]
    public ChapterProgress[]? ChapterProgress { get; set; }

    /// <exception cref="InvalidDataException">The text is not a progress record.</exception>
    public static ProgressData FromJson(string json) => RecordJson.Read(json, ProgressDataJson.Family.ProgressData, keepNulls: false);

    /// <summary>Reads a record that was written enciphered with the pass-phrase cipher.</summary>
    public static ProgressData FromEncryptJson(byte[] bytes) => FromJson(Ciphers.EncryptUtils.Decrypt(System.Text.Encoding.UTF8.GetString(bytes)));
}
