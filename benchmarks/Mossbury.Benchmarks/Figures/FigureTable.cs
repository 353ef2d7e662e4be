/*
 * Lays the figures out as a Markdown table that also lines up as plain text, by measuring the
 * widest cell of the padded columns before writing any row, then closes with a count of failures.
 */
namespace Mossbury.Benchmarks.Figures;

/// <summary>Prints figures one to a line, with the bound and whether it was met.</summary>
internal static class FigureTable
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        // The list must hold at least one figure, since Max throws on an empty sequence.
        var nameWidth = Math.Max("Figure".Length, figures.Max(f => f.Name.Length));
        var measuredWidth = Math.Max("Measured".Length, figures.Max(f => f.MeasuredText.Length));
        var boundWidth = Math.Max("Bound".Length, figures.Max(f => f.BoundText.Length));
        output.WriteLine($"| {"Figure".PadRight(nameWidth)} | {"Measured".PadLeft(measuredWidth)} | {"Bound".PadLeft(boundWidth)} | Result | Measured against");
        // Each rule spans its column plus two spaces: a width of 8 gives nine dashes and the
        // colon, which right-aligns the numbers.
        output.WriteLine($"|{new string('-', nameWidth + 2)}|{new string('-', measuredWidth + 1)}:|{new string('-', boundWidth + 1)}:|--------|-----------------");
        foreach (var figure in figures)
        {
            output.WriteLine($"| {figure.Name.PadRight(nameWidth)} | {figure.MeasuredText.PadLeft(measuredWidth)} | {figure.BoundText.PadLeft(boundWidth)} | {(figure.Passes ? "pass  " : "FAIL  ")} | {figure.Against}");
        }

        var failed = figures.Count(f => !f.Passes);
        output.WriteLine();
        output.WriteLine(failed == 0 ? $"All {figures.Count} figures are within their bounds." : $"{failed} of {figures.Count} figures are over their bounds.");
    }
}
