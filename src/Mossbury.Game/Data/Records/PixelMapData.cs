using System.Text.Json.Serialization;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Storage;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Records;

/// <summary>
/// One colour-by-number picture as its file holds it and, once <see cref="ParseInfo"/> has run, the working state
/// that the play screen paints into. Cell (x, y) counts x from the left and y from the bottom.
/// </summary>
public sealed partial class PixelMapData
{
    public const string TitlePlaceholder = "BlahBlah Title";
    public const string StoryPlaceholder = "BlahBlah Story";

    // No picture is drawn this large; a size beyond it is a damaged file, and the grid's own shape is used instead.
    private const int MaxSide = 1024;

    private readonly TextResource? _textAsset;
    private int[][]? _colorNumbers;

    /// <summary>The working paint grid: -1 for an unpainted cell, else the colour number painted there.</summary>
    public int[][]? _progress;

    /// <summary>For the book's story pictures: "{chapter number}-{story number}".</summary>
    public string fileName = "";

    public Dictionary<int, ColorInfo> ColorInfos = [];
    public int Width;
    public int Height;

    /// <summary>The record was completed from a saved entry.</summary>
    public bool IsStored;

    [JsonConstructor]
    public PixelMapData()
    {
    }

    /// <summary>A record that takes the saved paint grid and flags of an entry; the picture file fills in the rest.</summary>
    public PixelMapData(PixelMapSaveData saved)
    {
        Progress = saved.Progress;
        IsCompleted = saved.IsCompleted;
        IsReplay = saved.IsReplay;
    }

    /// <summary>A record that remembers the packaged file it stands for; nothing is read from it.</summary>
    public PixelMapData(TextResource textAsset)
    {
        _textAsset = textAsset;
    }

    [JsonPropertyName("id")]
    public string? Id { get; set; }

    [JsonPropertyName("title")]
    public Dictionary<string, string>? Title { get; set; }

    [JsonPropertyName("story")]
    public Dictionary<string, string>? Story { get; set; }

    /// <summary>The colour number of every cell, -1 for a cell without colour; row 0 is the bottom row.</summary>
    [JsonPropertyName("map")]
    [JsonConverter(typeof(GridRowsConverter))]
    public int[][]? Map { get; set; }

    /// <summary>The stored paint grid, in the shape of <see cref="Map"/>.</summary>
    [JsonPropertyName("progress")]
    [JsonConverter(typeof(GridRowsConverter))]
    public int[][]? Progress { get; set; }

    [JsonPropertyName("size")]
    public Int2? Size { get; set; }

    [JsonPropertyName("splitInfo")]
    public Int3? SplitInfo { get; set; }

    /// <summary>The hex colour of every colour number.</summary>
    [JsonPropertyName("palette")]
    public Dictionary<int, string>? Palette { get; set; }

    [JsonPropertyName("Difficulty")]
    public int Difficulty { get; set; } = 1;

    [JsonPropertyName("IsCompleted")]
    public bool IsCompleted { get; set; }

    [JsonPropertyName("IsReplay")]
    public bool IsReplay { get; set; }

    [JsonIgnore]
    public string? LoadProgress { get; set; }

    [JsonIgnore]
    public int Index { get; set; }

    [JsonIgnore]
    public CompletedType CompletedType => IsCompleted ? (IsReplay ? CompletedType.CompletedButReplay : CompletedType.Completed) : CompletedType.None;

    [JsonIgnore]
    public bool HasStory => Story is not null;

    /// <summary>The working state exists; it says nothing of <see cref="Progress"/>.</summary>
    [JsonIgnore]
    public bool HasProgress => _progress is not null;

    /// <exception cref="InvalidDataException">The text is not a picture.</exception>
    public static PixelMapData FromJson(string json) => RecordJson.Read(json, PixelMapDataJson.Family.PixelMapData, keepNulls: false);

    /// <summary>
    /// Builds the working state. A grid of the wrong shape, or with numbers the palette lacks, loses those cells only:
    /// they count as cells without colour, or as unpainted.
    /// </summary>
    public void ParseInfo()
    {
        ColorInfos = [];
        foreach (var (number, hex) in Palette ?? [])
        {
            ColorInfos[number] = new ColorInfo(ColorHelper.GetColor(hex, 1f).ToColor32());
        }

        (Width, Height) = MeasureSize();
        Map = Grid.Fit(Map, Width, Height, ColorInfos.ContainsKey);
        _colorNumbers = Map;

        if (!IsCompleted || IsReplay)
        {
            if (Grid.HasCells(Progress))
            {
                Progress = Grid.Fit(Progress, Width, Height, ColorInfos.ContainsKey);
                _progress = Progress;
            }
            else
            {
                _progress = Grid.Filled(Width, Height, Grid.None);
            }

            CountLeft();
        }
        else
        {
            // A finished picture shows in full colour, whatever its stored grid holds.
            _progress = Grid.Copy(_colorNumbers);
        }
    }

    public int GetColorNumber(int x, int y) => _colorNumbers![y][x];

    public Color GetColor(int colorNumber) => ColorInfos[colorNumber].Color.ToColor();

    public int GetProgress(int x, int y) => _progress![y][x];

    /// <summary>Writes a paint value; the callers keep <see cref="ColorInfo.Left"/> up to date themselves.</summary>
    public void SetProgress(int x, int y, int colorNumber) => _progress![y][x] = colorNumber;

    public int GetColorCount() => ColorInfos.Count;

    /// <summary>The cell holds its own colour; an unpainted cell without colour counts as complete.</summary>
    public bool IsCompletedCell(int x, int y) => _progress![y][x] == _colorNumbers![y][x];

    public bool IsColorComplete(int colorIndex) => _progress is not null && ColorInfos.TryGetValue(colorIndex, out var info) && info.Left == 0;

    public bool IsLevelComplete() => _progress is not null && ColorInfos.Values.All(info => info.Left == 0);

    public string GetTitle() =>
        LanguageCode.Pick(Title, GameHelper.GetSystemLanguage()) is { Length: > 0 } title ? title : TitlePlaceholder;

    public string GetStory() =>
        LanguageCode.Pick(Story, GameHelper.GetSystemLanguage()) is { Length: > 0 } story
            ? story
            : string.Join('\n', StoryPlaceholder, StoryPlaceholder, StoryPlaceholder);

    /// <summary>Starts a finished picture over, to be played again.</summary>
    public void ResetProgress()
    {
        Progress = Grid.Filled(Width, Height, Grid.None);
        _progress = Grid.Filled(Width, Height, Grid.None);
        CountLeft();
        IsReplay = true;
    }

    public override string ToString() => $"Id => {Id} | Size => {Size}";

    /// <summary>Sets every colour's count of cells whose paint value is not that colour.</summary>
    private void CountLeft()
    {
        foreach (var info in ColorInfos.Values)
        {
            info.Left = 0;
        }

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var color = _colorNumbers![y][x];
                if (color != Grid.None && _progress![y][x] != color)
                {
                    ColorInfos[color].Left++;
                }
            }
        }
    }

    private (int Width, int Height) MeasureSize() =>
        Size is { x: > 0 and <= MaxSide, y: > 0 and <= MaxSide } size ? (size.x, size.y) : (Grid.Width(Map), Map?.Length ?? 0);

    /// <summary>One colour of the picture and the number of its cells not yet painted with it.</summary>
    public sealed class ColorInfo(Color32 color)
    {
        public Color32 Color = color;
        public int Left;

        public override string ToString() => $"Color => {ColorHelper.GetColorHex(Color.ToColor(), 1f)} | Left => {Left}";
    }
}
