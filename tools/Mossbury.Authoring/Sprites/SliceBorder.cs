using System.Globalization;
using System.Text.Json.Serialization;

namespace Mossbury.Authoring.Sprites;

/// <summary>
/// The unstretched edges of a nine-sliced sprite, in cells, which are its texels. A <c>.slice</c> sidecar beside a
/// drawing holds them as <c>left bottom right top</c>, the order the engine's sprites keep.
/// </summary>
public sealed record SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public const string Extension = ".slice";

    /// <exception cref="InvalidDataException">The text is not four whole numbers, or they leave no middle to stretch.</exception>
    public static SliceBorder Parse(string text, int width, int height)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 4 || !words.All(IsCount))
        {
            throw new InvalidDataException($"a slice holds four whole numbers of cells, left bottom right top, not \"{text.Trim()}\"");
        }

        var numbers = words.Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToArray();
        var border = new SliceBorder(numbers[0], numbers[1], numbers[2], numbers[3]);
        // Without at least one cell between the borders there is nothing left to stretch.
        if (border.Left + border.Right >= width || border.Bottom + border.Top >= height)
        {
            throw new InvalidDataException($"borders {border.Left} {border.Bottom} {border.Right} {border.Top} leave no middle in a drawing of {width} × {height} cells");
        }

        return border;
    }

    private static bool IsCount(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value < 4096;
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SliceBorder))]
internal sealed partial class SliceBorderJson : JsonSerializerContext;
