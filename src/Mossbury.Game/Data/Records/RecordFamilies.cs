using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

// Each family of records has one fixed JSON setting. Pictures are indented so that their files read well; the stores
// are compact. Nulls are left out, except in the story texts, which keep them. Korean and Japanese stay readable.

[JsonSerializable(typeof(PixelMapData))]
[JsonSerializable(typeof(PixelMapSaveData))]
internal sealed partial class PixelMapDataJson : JsonSerializerContext
{
    public static PixelMapDataJson Family { get; } = new(RecordFamilies.Options(indented: true, keepNulls: false));
}

[JsonSerializable(typeof(GameData))]
internal sealed partial class GameDataJson : JsonSerializerContext
{
    public static GameDataJson Family { get; } = new(RecordFamilies.Options(indented: false, keepNulls: false));
}

[JsonSerializable(typeof(ProgressData))]
internal sealed partial class ProgressDataJson : JsonSerializerContext
{
    public static ProgressDataJson Family { get; } = new(RecordFamilies.Options(indented: false, keepNulls: false));
}

[JsonSerializable(typeof(StoryData))]
internal sealed partial class StoryDataJson : JsonSerializerContext
{
    public static StoryDataJson Family { get; } = new(RecordFamilies.Options(indented: false, keepNulls: true));
}

internal static class RecordFamilies
{
    public static JsonSerializerOptions Options(bool indented, bool keepNulls) => new()
    {
        WriteIndented = indented,
        DefaultIgnoreCondition = keepNulls ? JsonIgnoreCondition.Never : JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}

/// <summary>Writes each record with its family's setting.</summary>
public static class Serialize
{
    public static string ToJson(this PixelMapData self) => RecordJson.Write(self, PixelMapDataJson.Family.PixelMapData);

    public static string ToJson(this PixelMapSaveData self) => RecordJson.Write(self, PixelMapDataJson.Family.PixelMapSaveData);

    public static string ToJson(this GameData self) => RecordJson.Write(self, GameDataJson.Family.GameData);

    public static string ToJson(this ProgressData self) => RecordJson.Write(self, ProgressDataJson.Family.ProgressData);

    public static string ToJson(this StoryData self) => RecordJson.Write(self, StoryDataJson.Family.StoryData);
}
