using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>The saved pictures of one chapter.</summary>
public sealed class ChapterProgress
{
    /// <summary>One entry per picture painted at least once, under its index among the chapter's playable pictures.</summary>
    [JsonPropertyName("gameProgress")]
    public Dictionary<int, PixelMapSaveData>? GameProgress { get; set; }
}
