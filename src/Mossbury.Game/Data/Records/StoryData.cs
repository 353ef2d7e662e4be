using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>The story's texts, read once from the packaged "story" and never written.</summary>
public sealed class StoryData
{
    /// <summary>The home speech bubble's lines: set name ("intro", "progress"), then language, then lines.</summary>
    [JsonPropertyName("speech_bubble")]
    public Dictionary<string, Dictionary<string, string[]?>?>? SpeechBubble { get; set; }

    /// <summary>The prologue's lines per language.</summary>
    [JsonPropertyName("intro")]
    public Dictionary<string, string[]?>? Intro { get; set; }

    /// <summary>The epilogue's lines per language.</summary>
    [JsonPropertyName("ending")]
    public Dictionary<string, string[]?>? Ending { get; set; }

    /// <summary>Per chapter index: its title and story popup texts.</summary>
    [JsonPropertyName("chapter")]
    public Chapter?[]? Chapter { get; set; }

    /// <exception cref="InvalidDataException">The text is not a story record.</exception>
    public static StoryData FromJson(string json) => RecordJson.Read(json, StoryDataJson.Family.StoryData, keepNulls: true);
}
