using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Records;

/// <summary>Where a loaded record came from.</summary>
public enum RecordSource
{
    /// <summary>The store.</summary>
    Store,

    /// <summary>The copy of the store that last loaded well.</summary>
    LastGood,

    /// <summary>The packaged default.</summary>
    Default,
}

/// <param name="Problem">What was wrong with the store, when it did not load; null when nothing was.</param>
/// <param name="KeptAs">Where the damaged store's bytes were set aside, if they were.</param>
public sealed record RecordLoad<T>(T Record, RecordSource Source, string? Problem, string? KeptAs)
    where T : class;

/// <summary>
/// One record in its compressed store. A store that does not load is set aside, never written over; the record then
/// comes from the last good copy, or else from the packaged default. Members that are merely missing take their
/// defaults.
/// </summary>
public sealed class RecordStore<T>
    where T : class
{
    private const int ProblemsShown = 3;

    private readonly ResourceStore resources;
    private readonly RecordType<T> type;

    public RecordStore(string name, RecordType<T> type, GameStorage storage)
    {
        Name = name;
        this.type = type;
        resources = storage.Resources;
        Documents = new DocumentStore(storage.Data, name, storage.Writer);
    }

    public string Name { get; }

    public DocumentStore Documents { get; }

    /// <exception cref="InvalidDataException">The packaged default itself is broken; the build is at fault.</exception>
    public RecordLoad<T> Load()
    {
        var defaults = ReadDefault();
        string? problem = null;
        string? keptAs = null;
        var stored = Documents.Load();
        switch (stored.Status)
        {
            case StoreReadStatus.Loaded:
                if (TryRead(() => RecordJson.Parse(Documents.Content), defaults, out var record, out problem))
                {
                    Documents.KeepAsLastGood();
                    Documents.Release();
                    return new RecordLoad<T>(record, RecordSource.Store, null, null);
                }

                keptAs = Documents.SetAside();
                break;
            case StoreReadStatus.Damaged:
                problem = stored.Problem;
                keptAs = Documents.SetAside();
                break;
            case StoreReadStatus.Unreadable:
                problem = $"it could not be read ({stored.Problem})";
                break;
        }

        var fallback = Documents.LoadLastGood().Loaded && TryRead(() => RecordJson.Parse(Documents.Content), defaults, out var good, out _)
            ? new RecordLoad<T>(good, RecordSource.LastGood, problem, keptAs)
            : new RecordLoad<T>(FromNode(defaults), RecordSource.Default, problem, keptAs);
        Documents.Release();
        if (problem is not null)
        {
            Console.Error.WriteLine(Describe(fallback));
        }

        return fallback;
    }

    /// <summary>
    /// Writes the record as it stands now. Only a snapshot is taken here; the text is made and written on the writer's
    /// thread, and the callback comes back on the main thread.
    /// </summary>
    public Task<WriteResult> Save(T record, Action<WriteResult>? completed = null) => Documents.SaveAsync(type.TextLater(record), completed);

    private string Describe(RecordLoad<T> load)
    {
        var kept = load.KeptAs is null ? "it is left as it is and not written in this run" : $"its bytes are kept as {load.KeptAs}";
        var from = load.Source == RecordSource.LastGood ? "the last copy that loaded well" : "the starting record";
        return $"mossbury: the {type.What} in {Documents.FilePath} does not load: {load.Problem}; {kept}; the game goes on from {from}";
    }

    /// <summary>
    /// Reads a record from its JSON text (as a saved game brings it) by the rules a store's content follows.
    /// </summary>
    /// <param name="problem">What is wrong with the text, when it is not a record of this family.</param>
    public bool TryParse(string json, [NotNullWhen(true)] out T? record, out string? problem)
    {
        var parsed = TryRead(() => RecordJson.Parse(json), ReadDefault(), out var read, out problem);
        record = parsed ? read : null;
        return parsed;
    }

    /// <summary>Keeps a record as the store's last good copy, in its turn among the writes.</summary>
    public Task<WriteResult> KeepAsLastGood(T record, Action<WriteResult>? completed = null) =>
        Documents.KeepAsLastGood(type.ToJson(record), completed);

    private bool TryRead(Func<JsonNode> parse, JsonNode defaults, out T record, out string? problem)
    {
        record = null!;
        try
        {
            var node = JsonMerge.FillFrom(parse(), defaults.DeepClone());
            var problems = type.Problems(node);
            if (problems.Count > 0)
            {
                problem = string.Join("; ", problems.Take(ProblemsShown)) + (problems.Count > ProblemsShown ? $"; and {problems.Count - ProblemsShown} more" : "");
                return false;
            }

            record = RecordJson.FromNode(node, type.Json);
            problem = null;
            return true;
        }
        catch (JsonException error)
        {
            problem = RecordJson.Describe(error);
            return false;
        }
    }

    private JsonNode ReadDefault()
    {
        var text = resources.LoadText(Name).Text;
        try
        {
            var node = RecordJson.Parse(text);
            var problems = type.Problems(node);
            return problems.Count == 0
                ? node
                : throw new InvalidDataException($"The packaged {type.What} \"{Name}\" is broken: {string.Join("; ", problems)}");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The packaged {type.What} \"{Name}\" is broken: {RecordJson.Describe(error)}", error);
        }
    }

    private T FromNode(JsonNode node) => RecordJson.FromNode(node.DeepClone(), type.Json);
}
