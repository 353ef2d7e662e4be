using System.Text;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>The natural order of file names: runs of digits compare by their value, so 1-2_full comes before 1-10_full.</summary>
public static class SortExtensions
{
    // Pads the runs that are not digits; it sorts after every other character.
    private const char TextPad = '\uFFFF';

    // Pads digit runs; it sorts before every digit, so right-aligned runs compare by value.
    private const char DigitPad = ' ';

    /// <summary>The resources ordered by name; resources of equal names keep their order.</summary>
    public static IEnumerable<TextResource> FileNameSort(this IEnumerable<TextResource> list) => list.FileNameSort(resource => resource.Name);

    /// <summary>The items ordered by the natural order of their names; items of equal names keep their order.</summary>
    public static IEnumerable<T> FileNameSort<T>(this IEnumerable<T> list, Func<T, string> name)
    {
        var items = list.Select(item => (Item: item, Name: name(item))).ToList();
        if (items.Count == 0)
        {
            return [];
        }

        var width = items.Max(item => item.Name.Length);

        // OrderBy is stable, and ordinal comparison keeps the pads where they belong whatever the culture.
        return items.OrderBy(item => SortKey(item.Name, width), StringComparer.Ordinal).Select(item => item.Item).ToList();
    }

    /// <summary>The name's runs of digits and of other characters, each padded on the left to the same width.</summary>
    internal static string SortKey(string name, int width)
    {
        var key = new StringBuilder(width * 4);
        var start = 0;
        while (start < name.Length)
        {
            var digits = char.IsAsciiDigit(name[start]);
            var end = start;
            while (end < name.Length && char.IsAsciiDigit(name[end]) == digits)
            {
                end++;
            }

            key.Append(digits ? DigitPad : TextPad, width - (end - start)).Append(name, start, end - start);
            start = end;
        }

        return key.ToString();
    }
}
