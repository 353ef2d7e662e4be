using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Support;

/// <summary>Small pictures made for a test: stripes of colour, one colour per column, in the three languages.</summary>
internal static class Pictures
{
    public static readonly string[] Palette = ["#88AFA5", "#D09CA2", "#9189AF", "#77A5B2", "#CE857A", "#3E405D"];

    /// <summary>A picture <paramref name="width"/> × <paramref name="height"/> whose column x has colour x mod colours.</summary>
    public static PixelMapData Stripes(string id, int width = 4, int height = 3, int colors = 2, int difficulty = 2, Int3? split = null, bool story = false)
    {
        var map = Enumerable.Range(0, height).Select(_ => Enumerable.Range(0, width).Select(x => x % colors).ToArray()).ToArray();
        return new PixelMapData
        {
            Id = id,
            Title = Texts($"{id} title"),
            Story = story ? Texts($"{id} story") : null,
            Map = map,
            Size = new Int2(width, height),
            SplitInfo = split,
            Palette = Enumerable.Range(0, colors).ToDictionary(c => c, c => Palette[c % Palette.Length]),
            Difficulty = difficulty,
        };
    }

    public static Dictionary<string, string> Texts(string english) =>
        new() { [LanguageCode.English] = english, [LanguageCode.Korean] = $"{english} (ko)", [LanguageCode.Japanese] = $"{english} (ja)" };

    /// <summary>The packaged file a picture is read from, by its file name ("3-12", "1-4_2").</summary>
    public static TextResource File(string name, PixelMapData? picture = null) =>
        new(name, $"Chapters/Chapter_{name.Split('-')[0]}/{name}", picture is null ? "{}" : PixelMapDataJson(picture));

    /// <summary>Every cell of the picture painted with its own colour.</summary>
    public static PixelMapData Finished(this PixelMapData picture)
    {
        picture.IsCompleted = true;
        picture.Progress = Grid.Copy(picture.Map!);
        return picture;
    }

    /// <summary>A saved painting: the cells given painted with the colours given.</summary>
    public static PixelMapData Painted(this PixelMapData picture, params (int X, int Y, int Color)[] cells)
    {
        var progress = Grid.Filled(picture.Size!.x, picture.Size.y, Grid.None);
        foreach (var (x, y, color) in cells)
        {
            progress[y][x] = color;
        }

        picture.Progress = progress;
        picture.IsStored = true;
        return picture;
    }

    private static string PixelMapDataJson(PixelMapData picture) => System.Text.Json.JsonSerializer.Serialize(picture);
}
