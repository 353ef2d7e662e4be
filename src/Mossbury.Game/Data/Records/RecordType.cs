using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Mossbury.Game.Data.Records;

/// <summary>What the stores need to know of a record family: its JSON, its shape rules and its writer.</summary>
public sealed class RecordType<T>
    where T : class
{
    internal RecordType(string what, JsonTypeInfo<T> json, Func<JsonNode, IReadOnlyList<string>> problems, Func<T, string> toJson)
    {
        What = what;
        Json = json;
        Problems = problems;
        ToJson = toJson;
    }

    /// <summary>What the player calls the record, for messages.</summary>
    public string What { get; }

    internal JsonTypeInfo<T> Json { get; }

    public Func<JsonNode, IReadOnlyList<string>> Problems { get; }

    public Func<T, string> ToJson { get; }
}

/// <summary>The two record families that live in stores.</summary>
public static class RecordTypes
{
    public static RecordType<GameData> Game { get; } =
        new("game record", GameDataJson.Family.GameData, RecordShapes.GameProblems, record => record.ToJson());

    public static RecordType<ProgressData> Progress { get; } =
        new("progress record", ProgressDataJson.Family.ProgressData, RecordShapes.ProgressProblems, record => record.ToJson());
}
