using System.Globalization;
using System.Text;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// A small picture for a test, drawn as rows of letters from the top row down: each letter is a colour of the
/// palette in order ('a' is colour 0), '.' a cell without colour. It becomes a picture file as the bake writes them.
/// </summary>
public sealed record TestPicture(string Id, string[] Rows, string[] Palette)
{
    public int Width => Rows[0].Length;

    public int Height => Rows.Length;

    /// <summary>The colour number of a cell, x from the left and y from the bottom; -1 for none.</summary>
    public int ColorAt(int x, int y) => Rows[Height - 1 - y][x] is var c && c == '.' ? -1 : c - 'a';

    public IEnumerable<(int X, int Y)> CellsOf(int color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (ColorAt(x, y) == color)
                {
                    yield return (x, y);
                }
            }
        }
    }

    public string ToJson()
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"id\":\"{Id}\",\"title\":{{\"en_US\":\"{Id}\"}},\"map\":[");
        for (var y = 0; y < Height; y++)
        {
            json.Append(y == 0 ? "[" : ",[");
            json.Append(string.Join(',', Enumerable.Range(0, Width).Select(x => ColorAt(x, y).ToString(CultureInfo.InvariantCulture))));
            json.Append(']');
        }

        json.Append(CultureInfo.InvariantCulture, $"],\"size\":{{\"x\":{Width},\"y\":{Height}}},\"palette\":{{");
        json.Append(string.Join(',', Palette.Select((hex, i) => $"\"{i}\":\"{hex}\"")));
        json.Append("},\"Difficulty\":2,\"IsCompleted\":false,\"IsReplay\":false}");
        return json.ToString();
    }
}

/// <summary>The pictures the play tests use.</summary>
public static class BoardPictures
{
    /// <summary>Two colours in stripes, with one blank cell at the bottom left.</summary>
    public static readonly TestPicture Stripes = new("stripes", ["aaaa", "bbbb", "aaaa", ".bbb"], ["#88afa5", "#d09ca2"]);

    /// <summary>Ten by ten: a ring of one colour round a block of another, with blank corners.</summary>
    public static readonly TestPicture Ring = new("ring", [
        "..aaaaaa..",
        ".aaaaaaaa.",
        "aabbbbbbaa",
        "aabbbbbbaa",
        "aabbccbbaa",
        "aabbccbbaa",
        "aabbbbbbaa",
        "aabbbbbbaa",
        ".aaaaaaaa.",
        "..aaaaaa..",
    ], ["#77a5b2", "#ce857a", "#3e405d"]);

    /// <summary>One colour everywhere: a stroke can finish it.</summary>
    public static readonly TestPicture Plain = new("plain", ["aaaa", "aaaa", "aaaa"], ["#9189af"]);

    /// <summary>A wide picture of many cells, as the later chapters have: 60 by 30 in 12 colours.</summary>
    public static TestPicture Wide { get; } = Generated("wide", 60, 30, 12);

    /// <summary>A picture of a given size whose colours run in diagonal bands.</summary>
    public static TestPicture Generated(string id, int width, int height, int colors)
    {
        var rows = new string[height];
        for (var row = 0; row < height; row++)
        {
            rows[row] = new string(Enumerable.Range(0, width).Select(x => (char)('a' + (x + row) / 3 % colors)).ToArray());
        }

        var palette = Enumerable.Range(0, colors)
            .Select(i => $"#{(40 + i * 17) % 256:x2}{(200 - i * 11) % 256:x2}{(90 + i * 29) % 256:x2}")
            .ToArray();
        return new TestPicture(id, rows, palette);
    }
}
