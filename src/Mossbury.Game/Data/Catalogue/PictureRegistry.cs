using System.Text.Json;
using System.Text.Json.Serialization;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>The registry's data file, "registry": each chapter's picture file names, playable pictures in playing order.</summary>
public sealed class PictureRegistry
{
    /// <summary>The registry's path among the resources, without extension.</summary>
    public const string ResourcePath = "registry";

    /// <summary>Picture file names by registry key ("Chapter_1").</summary>
    [JsonPropertyName("chapters")]
    public Dictionary<string, List<string>> Chapters { get; set; } = [];

    /// <exception cref="InvalidDataException">The registry is not readable.</exception>
    public static PictureRegistry Read(ResourceStore resources)
    {
        var resource = resources.LoadText(ResourcePath);
        try
        {
            return JsonSerializer.Deserialize(resource.Text, PictureRegistryJson.Default.PictureRegistry)
                ?? throw new JsonException("it is null");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The picture registry \"{resource.Path}\" is broken: {error.Message}", error);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, PictureRegistryJson.Default.PictureRegistry);
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PictureRegistry))]
internal sealed partial class PictureRegistryJson : JsonSerializerContext;
