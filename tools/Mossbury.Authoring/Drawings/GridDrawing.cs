/*
 * Turns typed text into a CellImage in two passes. Parse first sorts the lines into legend entries
 * and rows, then looks up each character of the rows, so a legend line may stand anywhere in the
 * text, even below the rows that use it.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Mossbury.Authoring.Drawings;

/// <summary>A drawing typed as characters: legend lines such as <c>k #4a3550</c>, then one line per row.</summary>
internal static partial class GridDrawing
{
    private const char Empty = '.';
    private const string Comment = "//";

    public static CellImage Parse(string text)
    {
        var legend = new Dictionary<char, SKColor> { [Empty] = default };
        var rows = new List<string>();
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // The legend test runs before the comment test, so "/ #4a3550" defines the character
            // '/', while a line starting with "//" is dropped. A character defined twice keeps its
            // last colour, which lets a stamp's own legend override the shared one put before it.
            if (LegendLine().Match(line) is { Success: true } entry)
            {
                legend[line[0]] = SKColor.Parse(entry.Groups[1].Value);
            }
            else if (!line.StartsWith(Comment, StringComparison.Ordinal))
            {
                rows.Add(line);
            }
        }

        if (rows.Count == 0)
        {
            throw new InvalidDataException("a grid needs at least one row");
        }

        // Short rows end in empty cells, which spares typing the dots.
        var image = new CellImage(rows.Max(row => row.Length), rows.Count);
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                image[x, y] = legend.TryGetValue(rows[y][x], out var color)
                    ? color
                    : throw new InvalidDataException($"'{rows[y][x]}' in the row \"{rows[y]}\" is not in the legend");
            }
        }

        return image;
    }

    [GeneratedRegex(@"^\S\s+(#[0-9a-fA-F]{6})(\s.*)?$")]
    private static partial Regex LegendLine();
}
