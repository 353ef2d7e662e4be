using System.Globalization;
using System.Text.RegularExpressions;

namespace Mossbury.Authoring.Difficulty;

/// <summary>
/// Writes difficulty values into a texts.json as text, entry by entry, so that the titles and stories around them
/// keep their layout and a writer's edits to them merge cleanly.
/// </summary>
public static partial class TextsDifficulty
{
    /// <summary>The texts with each named entry's difficulty set; entries the map does not name are left alone.</summary>
    /// <exception cref="InvalidDataException">A named entry is missing, or has no difficulty to set.</exception>
    public static string Apply(string json, IReadOnlyDictionary<string, int> stars)
    {
        var entries = EntryStart().Matches(json).ToList();
        var found = new HashSet<string>();
        var result = new System.Text.StringBuilder(json.Length);
        var copied = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var name = entries[i].Groups[1].Value;
            if (!stars.TryGetValue(name, out var value))
            {
                continue;
            }

            var end = i + 1 < entries.Count ? entries[i + 1].Index : json.Length;
            var field = DifficultyField().Match(json, entries[i].Index, end - entries[i].Index);
            if (!field.Success)
            {
                throw new InvalidDataException($"\"{name}\" has no difficulty to set");
            }

            result.Append(json, copied, field.Groups[1].Index - copied).Append(value.ToString(CultureInfo.InvariantCulture));
            copied = field.Groups[1].Index + field.Groups[1].Length;
            found.Add(name);
        }

        var missing = stars.Keys.Where(name => !found.Contains(name)).Order(StringComparer.Ordinal).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidDataException($"no entry for {string.Join(", ", missing)}");
        }

        return result.Append(json, copied, json.Length - copied).ToString();
    }

    [GeneratedRegex("\"name\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex EntryStart();

    [GeneratedRegex("\"difficulty\"\\s*:\\s*(-?\\d+)")]
    private static partial Regex DifficultyField();
}
