using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data.Legacy;

/// <summary>One floor's pictures in the older completion bookkeeping.</summary>
public sealed class FloorPictureInfo
{
    public TextResource[] floorTextAssets { get; set; } = [];

    public List<PixelMapData> PixelMapDatas { get; } = [];

    /// <summary>Adds one picture record for each of the floor's files, in order; nothing is read from them.</summary>
    public void Init() => PixelMapDatas.AddRange(floorTextAssets.Select(asset => new PixelMapData(asset)));

    /// <summary>Every picture is finished; true for a floor without pictures.</summary>
    public bool IsCompleted() => PixelMapDatas.All(picture => picture.IsCompleted);

    public int CompleteCount() => PixelMapDatas.Count(picture => picture.IsCompleted);

    /// <summary>The share of the floor's pictures that are finished; 0 for a floor without pictures.</summary>
    public float CompleteProgress() => PixelMapDatas.Count == 0 ? 0f : CompleteCount() / (float)PixelMapDatas.Count;
}
