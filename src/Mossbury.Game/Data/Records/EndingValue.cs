using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>A title and the texts of a chapter's story popup: "sue" is the main text, "girl" the second, coloured one.</summary>
public sealed class EndingValue
{
    [JsonPropertyName("title")]
    public string? Title { get; set; }

    [JsonPropertyName("content")]
    public Dictionary<string, string?>? Content { get; set; }
}
