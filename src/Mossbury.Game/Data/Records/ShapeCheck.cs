/*
 * Looks up members of a JSON tree and records in one list what is missing or of the wrong kind.
 * Object and Array return the child, or null when there is none to use; Object, Array, Each,
 * Languages and the keyed Value accept a null and add nothing, so lookups can be chained and a
 * missing parent yields one line. The list only grows, so each check needs its own instance.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mossbury.Game.Data.Records;

/// <summary>Collects what a JSON tree lacks against the shape its readers rely on, each problem with its path.</summary>
internal sealed class ShapeCheck
{
    private readonly List<string> problems = [];

    /// <summary>
    /// The live list, in the order of the calls. RecordStore shows only the first three problems of
    /// a store, so the order of the checks decides what its message names.
    /// </summary>
    public IReadOnlyList<string> Problems => problems;

    public JsonObject? Object(JsonNode? parent, string key, string path) => Kind<JsonObject>(Member(parent, key, path), Join(path, key), "an object");

    /// <summary>
    /// An array of the wrong length is reported yet still returned, so callers must loop by its
    /// Count and not by the wanted length.
    /// </summary>
    public JsonArray? Array(JsonNode? parent, string key, string path, int? length = null)
    {
        var array = Kind<JsonArray>(Member(parent, key, path), Join(path, key), "an array");
        if (array is not null && length is { } wanted && array.Count != wanted)
        {
            Fail(Join(path, key), $"must have {wanted} entries, has {array.Count}");
        }

        return array;
    }

    public void Value(JsonNode? parent, string key, string path, JsonValueKind kind)
    {
        if (Member(parent, key, path) is { } node)
        {
            Value(node, Join(path, key), kind);
        }
    }

    public void Value(JsonNode? node, string path, JsonValueKind kind)
    {
        // The tree holds a JSON null as a null node, so a null array entry is judged here like any
        // other value.
        var actual = node?.GetValueKind() ?? JsonValueKind.Null;
        // Callers pass True to mean either boolean; passing False would accept only false.
        var matches = kind == JsonValueKind.True ? actual is JsonValueKind.True or JsonValueKind.False : actual == kind;
        if (!matches)
        {
            Fail(path, $"must be {Describe(kind)}, is {Describe(actual)}");
        }
    }

    /// <summary>Every element of the array is a value of the kind.</summary>
    public void Each(JsonArray? array, string path, JsonValueKind kind)
    {
        for (var i = 0; i < (array?.Count ?? 0); i++)
        {
            Value(array![i], $"{path}[{i}]", kind);
        }
    }

    /// <summary>The object has each language, each holding what <paramref name="check"/> wants.</summary>
    public void Languages(JsonObject? table, string path, Action<JsonNode?, string> check)
    {
        if (table is null)
        {
            return;
        }

        // A missing language is reported by Member; keys outside LanguageCode.All are not looked
        // at.
        foreach (var language in LanguageCode.All)
        {
            if (Member(table, language, path) is { } entry)
            {
                check(entry, Join(path, language));
            }
        }
    }

    public void Fail(string path, string problem) => problems.Add($"{path}: {problem}");

    public static string Join(string path, string key) => $"{path}.{key}";

    private JsonNode? Member(JsonNode? parent, string key, string path)
    {
        if (parent is not JsonObject members)
        {
            return null;
        }

        if (!members.TryGetPropertyValue(key, out var node) || node is null)
        {
            Fail(Join(path, key), "is missing");
            return null;
        }

        return node;
    }

    private T? Kind<T>(JsonNode? node, string path, string what)
        where T : JsonNode
    {
        // Null passes without a new problem, since Member has already reported a missing member.
        if (node is null or T)
        {
            return node as T;
        }

        Fail(path, $"must be {what}, is {Describe(node.GetValueKind())}");
        return null;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
