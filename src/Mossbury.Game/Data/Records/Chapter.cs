using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>One chapter's story texts per language.</summary>
public sealed class Chapter
{
    /// <summary>Shown while the chapter is unfinished; its title is the chapter's title everywhere.</summary>
    [JsonPropertyName("intro")]
    public Dictionary<string, EndingValue?>? Intro { get; set; }

    /// <summary>Shown once every picture of the chapter is finished.</summary>
    [JsonPropertyName("ending")]
    public Dictionary<string, EndingValue?>? Ending { get; set; }
}
