using System.Text.Json.Serialization;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Records;

/// <summary>
/// The saved state of one picture inside the progress record: its paint grid, difficulty and flags. An entry made
/// from a picture shares the picture's working grid, so painting that follows reaches the next write of the record.
/// </summary>
public sealed class PixelMapSaveData
{
    private readonly TextResource? _textAsset;

    [JsonConstructor]
    public PixelMapSaveData()
    {
    }

    public PixelMapSaveData(PixelMapData picture)
    {
        Id = picture.Id;
        _progress = picture._progress;
        IsCompleted = picture.IsCompleted;
        IsReplay = picture.IsReplay;
        difficulity = picture.Difficulty;
    }

    public PixelMapSaveData(TextResource textAsset)
    {
        _textAsset = textAsset;
    }

    [JsonIgnore]
    public string? Id { get; set; }

    [JsonPropertyName("title")]
    public Dictionary<string, string>? Title { get; set; }

    [JsonPropertyName("story")]
    public Dictionary<string, string>? Story { get; set; }

    [JsonIgnore]
    public int[][]? Map { get; set; }

    [JsonPropertyName("progress")]
    [JsonConverter(typeof(GridRowsConverter))]
    public int[][]? Progress { get; set; }

    [JsonPropertyName("size")]
    public Int2? Size { get; set; }

    [JsonPropertyName("splitInfo")]
    public Int3? SplitInfo { get; set; }

    [JsonPropertyName("palette")]
    public Dictionary<int, string>? Palette { get; set; }

    [JsonPropertyName("Difficulty")]
    public int difficulity { get; set; }

    [JsonPropertyName("IsCompleted")]
    public bool IsCompleted { get; set; }

    [JsonPropertyName("IsReplay")]
    public bool IsReplay { get; set; }

    /// <summary>The working paint grid the entry was made with.</summary>
    [JsonIgnore]
    public int[][]? _progress { get; set; }

    /// <exception cref="InvalidDataException">The text is not a saved entry.</exception>
    public static PixelMapSaveData FromJson(string json) => RecordJson.Read(json, PixelMapDataJson.Family.PixelMapSaveData, keepNulls: false);

    /// <summary>Makes the stored paint grid the working grid itself.</summary>
    public void MapToProgress() => Progress = _progress;

    public override string ToString() => $"Id => {Id} | Size => {Size}";
}
