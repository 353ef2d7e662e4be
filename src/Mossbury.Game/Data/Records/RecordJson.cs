using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Mossbury.Game.Data.Records;

/// <summary>Reading and writing records through their family's fixed JSON setting.</summary>
internal static class RecordJson
{
    private static readonly JsonNodeOptions NodeOptions = new() { PropertyNameCaseInsensitive = false };
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <param name="keepNulls">Whether a null in the text sets the member to null, or leaves it as the constructor made it.</param>
    /// <exception cref="InvalidDataException">The text is not JSON of the record's shape.</exception>
    public static T Read<T>(string json, JsonTypeInfo<T> type, bool keepNulls)
    {
        try
        {
            if (keepNulls)
            {
                return JsonSerializer.Deserialize(json, type) ?? throw new JsonException("the record is null");
            }

            return FromNode(Parse(json), type);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(Describe(error), error);
        }
    }

    /// <summary>The JSON as a tree; members whose value is null are left out, as though they were absent.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonNode Parse(string json) => Tree(() => JsonNode.Parse(json, NodeOptions, DocumentOptions));

    /// <inheritdoc cref="Parse(string)"/>
    public static JsonNode Parse(ReadOnlySpan<byte> utf8)
    {
        var copy = utf8.ToArray();
        return Tree(() => JsonNode.Parse(copy, NodeOptions, DocumentOptions));
    }

    /// <exception cref="JsonException">The tree is not of the record's shape.</exception>
    public static T FromNode<T>(JsonNode node, JsonTypeInfo<T> type) =>
        node.Deserialize(type) ?? throw new JsonException("the record is null");

    public static string Write<T>(T record, JsonTypeInfo<T> type) => JsonSerializer.Serialize(record, type);

    /// <summary>A JSON error as a line for the player's log: what was wrong and where.</summary>
    public static string Describe(JsonException error) =>
        error.Path is { Length: > 0 } path && !error.Message.Contains(path, StringComparison.Ordinal)
            ? $"{error.Message} (at {path})"
            : error.Message;

    private static JsonNode Tree(Func<JsonNode?> parse)
    {
        try
        {
            return WithoutNulls(parse() ?? throw new JsonException("the record is null"));
        }
        catch (ArgumentException error)
        {
            // An object's members are gathered only when first read, and a key given twice fails there.
            throw new JsonException(error.Message, error);
        }
    }

    private static JsonNode WithoutNulls(JsonNode node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach (var name in members.Where(member => member.Value is null).Select(member => member.Key).ToList())
                {
                    members.Remove(name);
                }

                foreach (var (_, value) in members)
                {
                    WithoutNulls(value!);
                }

                break;
            case JsonArray { Count: > 0 } items when items[0] is JsonObject:
                // Only objects have members to drop. Grids are left unread here, which keeps loading them cheap.
                foreach (var item in items.OfType<JsonNode>())
                {
                    WithoutNulls(item);
                }

                break;
        }

        return node;
    }
}
