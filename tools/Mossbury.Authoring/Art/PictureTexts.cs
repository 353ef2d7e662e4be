/*
 * Loads the titles, stories and difficulty written for a chapter's pictures and finds them by
 * picture name. A missing file gives an empty set, while malformed JSON or a repeated name stops
 * the load with an error naming the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossbury.Authoring.Art;

/// <summary>A chapter's texts.json: each picture's titles, story and difficulty, by picture name.</summary>
public sealed class PictureTexts
{
    public const string FileName = "texts.json";

    [JsonPropertyName("pictures")]
    public List<Entry> Pictures { get; set; } = [];

    /// <summary>The texts of a chapter folder; none when it has no texts.json.</summary>
    /// <exception cref="InvalidDataException">The file is not readable; the message names it.</exception>
    public static PictureTexts Read(string chapterFolder)
    {
        var path = Path.Combine(chapterFolder, FileName);
        if (!File.Exists(path))
        {
            return new PictureTexts();
        }

        try
        {
            // A file holding just the word null deserializes to null, so it is turned into a JSON
            // error and reported by the catch below.
            var texts = JsonSerializer.Deserialize(File.ReadAllText(path), PictureTextsJson.Default.PictureTexts) ?? throw new JsonException("it is null");
            var twice = texts.Pictures.GroupBy(entry => entry.Name).FirstOrDefault(group => group.Count() > 1);
            // This exception is not a JSON error, so it passes the catch unchanged.
            return twice is null ? texts : throw new InvalidDataException($"{path}: \"{twice.Key}\" has more than one entry");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Names match exactly, including case; null means the picture has no entry.
    /// </summary>
    public Entry? Find(string name) => Pictures.FirstOrDefault(entry => entry.Name == name);

    /// <summary>One picture's texts.</summary>
    public sealed class Entry
    {
        [JsonPropertyName("name")]
        public string Name { get; set; } = "";

        [JsonPropertyName("title")]
        public Dictionary<string, string>? Title { get; set; }

        [JsonPropertyName("story")]
        public Dictionary<string, string>? Story { get; set; }

        /// <summary>
        /// Null means no difficulty was given, which stays distinct from 0.
        /// </summary>
        [JsonPropertyName("difficulty")]
        public int? Difficulty { get; set; }
    }
}

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(PictureTexts))]
internal sealed partial class PictureTextsJson : JsonSerializerContext;
