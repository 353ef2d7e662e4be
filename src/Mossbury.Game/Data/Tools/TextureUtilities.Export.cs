using System.Globalization;
using System.Text;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Tools;

// The last step of conversion: a grid of colour clusters written as a picture file.
public static partial class TextureUtilities
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The picture as lines of text: a header, one line per grid row and one per colour.</summary>
    /// <returns>The text written to "{folder}/{filename or id}.csv".</returns>
    public static string ExportTextureToFile(
        string id,
        int xPixels,
        int yPixels,
        List<PaletteItem> palette,
        string outputFolderPath,
        string? filename,
        int blankItemIndex,
        bool isLevelLocked,
        int unlockAmount,
        bool awardOnCompletion,
        int awardAmount)
    {
        var path = OutputPath(outputFolderPath, filename, id, ".csv");
        var grid = ColorGrid(xPixels, yPixels, palette, blankItemIndex);
        var lines = new List<string>
        {
            "1",
            id,
            $"{Capitalised(isLevelLocked)},{(isLevelLocked ? unlockAmount : 0).ToString(CultureInfo.InvariantCulture)}",
            $"{Capitalised(awardOnCompletion)},{(awardOnCompletion ? awardAmount : 0).ToString(CultureInfo.InvariantCulture)}",
            FormattableString.Invariant($"{xPixels},{yPixels}"),
        };
        lines.AddRange(grid.Select(row => string.Join(',', row.Select(value => value.ToString(CultureInfo.InvariantCulture)))));
        lines.AddRange(palette.Where((_, i) => i != blankItemIndex).Select(item => $"{Channel(item.color.R)},{Channel(item.color.G)},{Channel(item.color.B)}"));

        // Every line ends in a line feed but the last colour's.
        var text = string.Join('\n', lines) + (palette.Count > (blankItemIndex >= 0 ? 1 : 0) ? "" : "\n");
        Directory.CreateDirectory(outputFolderPath);
        File.WriteAllText(path, text, Utf8);
        return text;
    }

    /// <summary>Writes the picture, or one part of it, as a picture file "{folder}/{filename or id}.json".</summary>
    /// <param name="numRow">Parts across.</param>
    /// <param name="numCol">Parts down.</param>
    public static void ExportTextureToFile2(
        string id,
        int xPixels,
        int yPixels,
        List<PaletteItem> palette,
        string outputFolderPath,
        string? filename,
        int blankItemIndex,
        bool isSplitScreen,
        int xx,
        int yy,
        int numRow,
        int numCol,
        int numOfSplit,
        Int2? size,
        Int2? remainder)
    {
        var path = OutputPath(outputFolderPath, filename, id, ".json");
        Log.Info($"---------------Start filename:{filename}-------------------");
        var picture = BuildPicture(id, xPixels, yPixels, palette, blankItemIndex, new PictureCut(isSplitScreen, xx, yy, numRow, numCol, numOfSplit, size, remainder));
        Directory.CreateDirectory(outputFolderPath);
        Log.Info($"Done filename:{filename}");
        File.WriteAllText(path, picture.ToJson(), Utf8);
    }

    /// <summary>
    /// The picture record that <see cref="ExportTextureToFile2"/> writes. A part's colours are numbered afresh from 0,
    /// the colour lowest in the part first; clusters of exactly one colour share one number.
    /// </summary>
    public static PixelMapData BuildPicture(string id, int xPixels, int yPixels, List<PaletteItem> palette, int blankItemIndex, PictureCut cut)
    {
        var (isSplitScreen, xx, yy, numRow, numCol, numOfSplit, size, remainder) = cut;
        ArgumentOutOfRangeException.ThrowIfLessThan(numRow, 1, nameof(cut));
        ArgumentOutOfRangeException.ThrowIfLessThan(numCol, 1, nameof(cut));
        var partWidth = xPixels / numRow;
        var partHeight = yPixels / numCol;
        var (sx, sy) = (partWidth * xx, partHeight * yy);
        var (tx, ty) = (partWidth * (xx + 1), partHeight * (yy + 1));
        if (remainder is not null)
        {
            tx += remainder.x;
            ty += remainder.y;
            Log.Info($"remainder:{remainder}");
        }

        Log.Info(FormattableString.Invariant($"sx, sy:({sx}, {sy}), tx, ty:({tx}, {ty})"));
        Log.Info(FormattableString.Invariant($"palette.Count:{palette.Count}"));
        var grid = ColorGrid(xPixels, yPixels, palette, blankItemIndex);
        var noTexts = () => LanguageCode.All.ToDictionary(language => language, _ => "");
        var picture = new PixelMapData
        {
            Id = id,
            Title = noTexts(),
            Story = isSplitScreen ? noTexts() : null,
            SplitInfo = isSplitScreen ? new Int3(xx, yy, numOfSplit) : null,
            Size = size ?? new Int2(partWidth, partHeight),
        };
        Log.Info($"Size:{picture.Size}");
        if (tx - sx > picture.Size.x || ty - sy > picture.Size.y || sx < 0 || sy < 0 || tx > xPixels || ty > yPixels)
        {
            throw new ArgumentOutOfRangeException(nameof(cut), FormattableString.Invariant(
                $"The part from ({sx}, {sy}) to ({tx}, {ty}) does not fit a {picture.Size.x} × {picture.Size.y} picture cut from {xPixels} × {yPixels}."));
        }

        var map = Records.Grid.Filled(picture.Size.x, picture.Size.y, 0);
        for (var i = sy; i < ty; i++)
        {
            for (var j = sx; j < tx; j++)
            {
                map[i - sy][j - sx] = grid[i][j];
            }
        }

        picture.Map = map;
        var table = ColorTable(palette, blankItemIndex);
        if (!isSplitScreen)
        {
            picture.Palette = table.ToDictionary(entry => entry.Key, entry => ColorHelper.GetColorHex(entry.Value.color, 1f));
            return picture;
        }

        Renumber(picture, table, new Int2(sx, sy), new Int2(tx, ty));
        return picture;
    }

    /// <summary>The first number of the table whose cluster has exactly the colour of the cluster under <paramref name="newKey"/>.</summary>
    /// <returns>-1 when no cluster has it.</returns>
    public static int FindNewKey(Dictionary<int, PaletteItem> oldPalette, Dictionary<int, PaletteItem> newPalette, int newKey)
    {
        var wanted = newPalette[newKey].color;
        foreach (var (key, item) in oldPalette)
        {
            if (item.color == wanted)
            {
                return key;
            }
        }

        return -1;
    }

    /// <summary>Gives <paramref name="newNum"/> to every cell of the new map whose cell in the picture's map holds <paramref name="oldNum"/>.</summary>
    public static void ChangeMapNumber(PixelMapData mapData, int[][] newMap, int oldNum, int newNum)
    {
        for (var y = 0; y < mapData.Size!.y; y++)
        {
            for (var x = 0; x < mapData.Size.x; x++)
            {
                if (mapData.Map![y][x] == oldNum)
                {
                    newMap[y][x] = newNum;
                }
            }
        }
    }

    public static string PaletteIndexKey(int x, int y) => FormattableString.Invariant($"{x}_{y}");

    /// <summary>The picture's colour number of palette item <paramref name="index"/>: the blank item is -1, the rest count on from 0.</summary>
    public static int ColorNumber(int index, int blankItemIndex) =>
        blankItemIndex < 0 || index < blankItemIndex ? index : index == blankItemIndex ? Records.Grid.None : index - 1;

    private static int[][] ColorGrid(int xPixels, int yPixels, List<PaletteItem> palette, int blankItemIndex)
    {
        var grid = Records.Grid.Filled(xPixels, yPixels, 0);
        for (var i = 0; i < palette.Count; i++)
        {
            var number = ColorNumber(i, blankItemIndex);
            var item = palette[i];
            for (var k = 0; k < item.xCoords.Count; k++)
            {
                var (x, y) = (item.xCoords[k], item.yCoords[k]);
                if ((uint)x >= (uint)xPixels || (uint)y >= (uint)yPixels)
                {
                    throw new ArgumentOutOfRangeException(nameof(palette), FormattableString.Invariant(
                        $"The cell ({x}, {y}) of colour {i} lies outside the {xPixels} × {yPixels} grid."));
                }

                grid[y][x] = number;
            }
        }

        return grid;
    }

    private static Dictionary<int, PaletteItem> ColorTable(List<PaletteItem> palette, int blankItemIndex) =>
        palette.Select((item, i) => (Item: item, Index: i))
            .Where(entry => entry.Index != blankItemIndex)
            .ToDictionary(entry => ColorNumber(entry.Index, blankItemIndex), entry => entry.Item);

    private static void Renumber(PixelMapData picture, Dictionary<int, PaletteItem> table, Int2 from, Int2 to)
    {
        // The part's numbers in the order they first appear, row by row from the bottom.
        var seen = picture.Map!.SelectMany(row => row).Where(table.ContainsKey).Distinct().ToList();
        var ordered = seen.OrderBy(number => table[number].GetMinY(from, to)).ToList();
        Log.Info("=======================After========================");
        for (var i = 0; i < ordered.Count; i++)
        {
            Log.Info(FormattableString.Invariant($"{i + 1}: {table[ordered[i]].GetMinString(from, to)}"));
        }

        // Two clusters of exactly one colour would be two swatches no player could tell apart: they share a number,
        // and every cell of both keeps its colour.
        var newNumbers = new Dictionary<int, int>();
        var colors = new List<Color>();
        foreach (var number in ordered)
        {
            var color = table[number].color;
            var shared = colors.FindIndex(other => other == color);
            newNumbers[number] = shared >= 0 ? shared : colors.Count;
            if (shared < 0)
            {
                colors.Add(color);
            }
        }

        var newMap = Records.Grid.Filled(picture.Size!.x, picture.Size.y, Records.Grid.None);
        foreach (var (oldNumber, newNumber) in newNumbers)
        {
            ChangeMapNumber(picture, newMap, oldNumber, newNumber);
        }

        picture.Palette = colors.Select((color, k) => (color, k)).ToDictionary(entry => entry.k, entry => ColorHelper.GetColorHex(entry.color, 1f));
        Log.Info(FormattableString.Invariant($"FinalCount:{picture.Palette.Count}"));
        foreach (var (number, hex) in picture.Palette)
        {
            Log.Info(FormattableString.Invariant($"{number}: {hex}"));
        }

        picture.Map = newMap;
    }

    /// <summary>"{folder}/{name}{extension}", the name being the file name or else the identifier; neither may leave the folder.</summary>
    private static string OutputPath(string folder, string? filename, string id, string extension)
    {
        var name = string.IsNullOrEmpty(filename) ? id : filename;
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"\"{name}\" cannot name a picture file: a name may not be empty or hold a path.", string.IsNullOrEmpty(filename) ? nameof(id) : nameof(filename));
        }

        var full = Path.GetFullPath(Path.Combine(folder, name + extension));
        return Path.GetDirectoryName(full) == Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar)
            ? full
            : throw new ArgumentException($"\"{name}\" would lead out of {folder}.", nameof(filename));
    }

    private static string Capitalised(bool value) => value ? "True" : "False";

    /// <summary>A channel in the shortest general form of at most seven significant digits: 1, 0, 0.5, 0.3333333.</summary>
    private static string Channel(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
