using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Mossbury.Game.Data.Records;

/// <summary>What the stores need to know of a record family: its JSON, its shape rules and its writer.</summary>
public sealed class RecordType<T>
    where T : class
{
    internal RecordType(string what, JsonTypeInfo<T> json, Func<JsonNode, IReadOnlyList<string>> problems, Func<T, string> toJson, Func<T, Func<string>> textLater)
    {
        What = what;
        Json = json;
        Problems = problems;
        ToJson = toJson;
        TextLater = textLater;
    }

    /// <summary>What the player calls the record, for messages.</summary>
    public string What { get; }

    internal JsonTypeInfo<T> Json { get; }

    public Func<JsonNode, IReadOnlyList<string>> Problems { get; }

    public Func<T, string> ToJson { get; }

    /// <summary>
    /// Takes what the record holds now, on the main thread and cheaply; the work it returns makes the record's text
    /// later, on the writer's thread, whatever the main thread changes in between.
    /// </summary>
    public Func<T, Func<string>> TextLater { get; }
}

/// <summary>The two record families that live in stores.</summary>
public static class RecordTypes
{
    public static RecordType<GameData> Game { get; } =
        new("game record", GameDataJson.Family.GameData, RecordShapes.GameProblems, record => record.ToJson(), TextNow);

    public static RecordType<ProgressData> Progress { get; } =
        new("progress record", ProgressDataJson.Family.ProgressData, RecordShapes.ProgressProblems, record => record.ToJson(), TextOfSnapshot);

    // The game record is small: its text is its snapshot.
    private static Func<string> TextNow(GameData record)
    {
        var text = record.ToJson();
        return () => text;
    }

    // The progress record holds every painted grid; turning it into text takes several milliseconds late in the game.
    private static Func<string> TextOfSnapshot(ProgressData record)
    {
        var snapshot = ProgressSnapshot.Of(record);
        return snapshot.ToJson;
    }
}
