using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data;

/// <summary>
/// What a picture tile carries: the picture, where it belongs, the file it came from and its story links. The tile
/// shows it and the selection keeps it, so it outlives the chapter screen that made it.
/// </summary>
public sealed partial class StageItem
{
    private int _stageIdx;
    private int _gameIdx;
    private PixelMapData? _pixelMapData;
    private TextResource? _orgTextAsset;

    /// <summary>On a part of a story picture: the tile of the whole picture.</summary>
    public StageItem? MainStoryItem { get; set; }

    /// <summary>The part's place as the chapter lays it out; nothing reads it.</summary>
    public int storyIdx { get; set; }

    /// <summary>The tile belongs to a story picture.</summary>
    public bool hasStory { get; set; }

    /// <summary>The tile shows a whole story picture.</summary>
    public bool isMainStoryItem { get; set; }

    /// <summary>On the tile of a whole story picture: the tiles of its parts, first part first.</summary>
    public List<StageItem> storyItems { get; } = [];

    /// <summary>The chapter index, 0 to 5.</summary>
    public int StageIdx => _stageIdx;

    /// <summary>The picture's index among the chapter's playable pictures: the key of its saved entry.</summary>
    public int GameIdx => _gameIdx;

    public PixelMapData PixelMapData => _pixelMapData ?? throw new InvalidOperationException("The tile has no picture yet.");

    public TextResource OrgTextAsset => _orgTextAsset ?? throw new InvalidOperationException("The tile has no picture file yet.");

    public void SetData(int sIdx, int gIdx, PixelMapData data, TextResource orgTextAsset)
    {
        _stageIdx = sIdx;
        _gameIdx = gIdx;
        _pixelMapData = data;
        _orgTextAsset = orgTextAsset;
    }

    /// <summary>Finished, and not being played again.</summary>
    public bool IsCompleted() => _pixelMapData?.CompletedType == CompletedType.Completed;

    /// <summary>Every part is finished and none is being played again.</summary>
    public bool IsCompletedStory() => storyItems.All(part => part._pixelMapData?.CompletedType == CompletedType.Completed);

    /// <summary>Every part has been finished at least once.</summary>
    public bool IsCompletedButReadyStory() =>
        storyItems.All(part => part._pixelMapData?.CompletedType is CompletedType.Completed or CompletedType.CompletedButReplay);

    public bool IsCompleteMainStory() => hasStory && MainStoryItem is { } main && main.IsCompletedStory();

    public int GetCompletedStoryCount() =>
        MainStoryItem?.storyItems.Count(part => part._pixelMapData?.CompletedType == CompletedType.Completed) ?? 0;

    /// <summary>The picture number of the file name, less one ("3-12_2" gives 11); -1 when the name has none.</summary>
    public int GetOrgGameIdx()
    {
        var match = _orgTextAsset is null ? Match.Empty : PictureNumber().Match(_orgTextAsset.Name);
        return match.Success && int.TryParse(match.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number - 1 : -1;
    }

    [GeneratedRegex(@"(?<=\d-).+?(?=_)")]
    private static partial Regex PictureNumber();
}
