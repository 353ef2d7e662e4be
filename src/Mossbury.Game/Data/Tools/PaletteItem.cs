using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Tools;

/// <summary>One colour cluster of a converted picture: its mean colour and the cells that joined it, in joining order.</summary>
public sealed class PaletteItem
{
    /// <summary>What the rectangle queries give when no cell lies inside.</summary>
    public const int Outside = 9999;

    public PaletteItem(Color color)
    {
        this.color = color;
        labColor = new LABColor(color);
    }

    public PaletteItem(Color color, int xPixel, int yPixel)
        : this(color)
    {
        AddCoords(xPixel, yPixel);
    }

    public Color color { get; private set; }

    public LABColor labColor { get; private set; }

    public List<int> xCoords { get; } = [];

    public List<int> yCoords { get; } = [];

    /// <summary>A new cluster with the first's colour and cells, the second merged into it.</summary>
    public static PaletteItem Merge(PaletteItem paletteItem1, PaletteItem paletteItem2)
    {
        var merged = new PaletteItem(paletteItem1.color);
        merged.AddCoords(paletteItem1.xCoords, paletteItem1.yCoords);
        merged.Merge(paletteItem2);
        return merged;
    }

    public void AddCoords(int x, int y)
    {
        xCoords.Add(x);
        yCoords.Add(y);
    }

    public void AddCoords(List<int> x, List<int> y)
    {
        xCoords.AddRange(x);
        yCoords.AddRange(y);
    }

    /// <summary>Adds one sample: the colour moves to the mean of all the cluster's samples.</summary>
    public void Merge(Color mergeColor, int xPixel, int yPixel)
    {
        float n = xCoords.Count;
        SetColor(Mix(color, n / (n + 1), mergeColor, 1 / (n + 1)));
        AddCoords(xPixel, yPixel);
    }

    /// <summary>Takes in another cluster, weighing each colour by its cells.</summary>
    public void Merge(PaletteItem paletteItem)
    {
        float n = xCoords.Count;
        float m = paletteItem.xCoords.Count;
        SetColor(Mix(color, n / (n + m), paletteItem.color, m / (n + m)));
        AddCoords(paletteItem.xCoords, paletteItem.yCoords);
    }

    /// <summary>The smallest y of the cluster's cells inside the rectangle from <paramref name="from"/> to <paramref name="to"/> (exclusive).</summary>
    public int GetMinY(Int2 from, Int2 to) => Inside(from, to).Select(cell => cell.Y).DefaultIfEmpty(Outside).Min();

    /// <summary>The colour and the first cell, in cluster order, that has the smallest y inside the rectangle.</summary>
    public string GetMinString(Int2 from, Int2 to)
    {
        var lowest = Inside(from, to).OrderBy(cell => cell.Y).Select(cell => ((int, int)?)cell).FirstOrDefault() ?? (Outside, Outside);
        return $"{ColorHelper.GetColorHex(color, 1f)} => ({new Int2(lowest.Item1, lowest.Item2)})";
    }

    /// <summary>
    /// The largest y strictly between the rectangle's y bounds, or -1 when no cell's x lies strictly between its x
    /// bounds or no cell's y strictly between its y bounds; the two coordinate lists are filtered each on its own.
    /// </summary>
    public int GetMaxY(Int2 from, Int2 to)
    {
        var ys = yCoords.Where(y => y > from.y && y < to.y).ToList();
        return !xCoords.Any(x => x > from.x && x < to.x) || ys.Count == 0 ? -1 : ys.Max();
    }

    public override string ToString() =>
        FormattableString.Invariant($"{ColorHelper.GetColorHex(color, 1f)} => ({xCoords.DefaultIfEmpty().Min()}, {yCoords.DefaultIfEmpty().Min()})");

    private IEnumerable<(int X, int Y)> Inside(Int2 from, Int2 to) =>
        xCoords.Zip(yCoords).Where(cell => cell.First >= from.x && cell.First < to.x && cell.Second >= from.y && cell.Second < to.y);

    private void SetColor(Color value)
    {
        color = value;
        labColor = new LABColor(value);
    }

    private static Color Mix(Color a, float weightA, Color b, float weightB) =>
        new(a.R * weightA + b.R * weightB, a.G * weightA + b.G * weightB, a.B * weightA + b.B * weightB, 1f);
}
