/*
 * Turns an SVG into a CellImage by editing its element tree first and drawing it afterwards. Load
 * takes the size from the viewBox, then ExpandStamps replaces the cells elements with ordinary
 * paths the renderer can draw. Layers splits the top-level elements so that an outlined one is
 * rasterised alone, and the results are laid over one another, bottom first. A stamp with an href
 * goes back through DrawingFile.Load, so a drawing can contain others of either kind.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Mossbury.Authoring.Drawings;

/// <summary>
/// An SVG whose units are cells, with two additions of our own: <c>&lt;cells&gt;</c> stamps a character grid or
/// another drawing, and <c>outline="#rrggbb"</c> on a top-level element rims its silhouette with one cell.
/// </summary>
internal static class SvgDrawing
{
    private const int SamplesPerSide = 8;
    private const string OutlineAttribute = "outline";
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static CellImage Load(string path)
    {
        var root = XDocument.Load(path).Root!;
        var (width, height) = SizeOf(root);
        // Width and height equal to the viewBox make one unit one pixel, so the canvas scale in
        // Rasterise gives exactly SamplesPerSide pixels per cell.
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        root.SetAttributeValue("shape-rendering", "crispEdges");
        // Stamps must be expanded before the outline check and the layering, since both look at
        // the elements that replace them; the new group carries over the stamp's outline
        // attribute.
        ExpandStamps(root, Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (root.Elements().Descendants().Any(element => element.Attribute(OutlineAttribute) is not null))
        {
            throw new InvalidDataException("outline=\"…\" works only on a direct child of <svg>");
        }

        var image = new CellImage(width, height);
        foreach (var layer in Layers(root))
        {
            // Each layer is drawn in a document of its own, with the root's attributes and the
            // defs it may refer to, because Outlined rims whatever is filled and would otherwise
            // follow the neighbours too.
            var cells = Rasterise(new XElement(root.Name, root.Attributes(), root.Elements(Svg + "defs"), layer), width, height);
            image.Cover(layer[0].Attribute(OutlineAttribute) is { } outline ? cells.Outlined(SKColor.Parse(outline.Value)) : cells);
        }

        return image;
    }

    /// <summary>
    /// The viewBox must start at "0 0" and use single spaces. A size that is not a whole number
    /// throws FormatException, which DrawingFile.Load rewraps with the path.
    /// </summary>
    private static (int Width, int Height) SizeOf(XElement root) =>
        root.Name == Svg + "svg" && ((string?)root.Attribute("viewBox"))?.Split(' ') is ["0", "0", var width, var height]
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"the root must be <svg xmlns=\"{Svg}\" viewBox=\"0 0 width height\">");

    /// <summary>Each outlined element alone, and the runs of plain elements between them, bottom first.</summary>
    private static List<List<XElement>> Layers(XElement root)
    {
        var layers = new List<List<XElement>>();
        foreach (var element in root.Elements().Where(element => element.Name != Svg + "defs"))
        {
            // A new layer starts at an outlined element and also right after one. With B outlined,
            // A B C D becomes [A], [B], [C, D].
            if (layers.Count == 0 || IsOutlined(element) || IsOutlined(layers[^1][0]))
            {
                layers.Add([]);
            }

            layers[^1].Add(element);
        }

        return layers;

        static bool IsOutlined(XElement element) => element.Attribute(OutlineAttribute) is not null;
    }

    private static void ExpandStamps(XElement root, string folder)
    {
        var legends = root.Elements(Svg + "legend").ToList();
        var sharedLegend = string.Join('\n', legends.Select(legend => legend.Value));
        legends.Remove();

        // The list is taken first because ReplaceWith changes the tree being walked.
        foreach (var stamp in root.Descendants(Svg + "cells").ToList())
        {
            var cells = stamp.Attribute("href") is { } href
                ? DrawingFile.Load(Path.Combine(folder, href.Value))
                : GridDrawing.Parse(sharedLegend + '\n' + stamp.Value);
            var (x, y) = ((int?)stamp.Attribute("x") ?? 0, (int?)stamp.Attribute("y") ?? 0);
            // Mirroring sends column c to the span left of x + width - c, so the shift by the
            // width keeps the stamp in place: at x 3 and width 4, column 0 lands in column 6 and
            // column 3 in column 3.
            var placement = (string?)stamp.Attribute("flip") == "x"
                ? FormattableString.Invariant($"translate({x + cells.Width} {y}) scale(-1 1)")
                : FormattableString.Invariant($"translate({x} {y})");
            stamp.ReplaceWith(new XElement(
                Svg + "g",
                stamp.Attribute("id"),
                stamp.Attribute(OutlineAttribute),
                new XAttribute("transform", placement),
                new XAttribute("stroke", "none"),
                PathsOf(cells)));
        }
    }

    private static IEnumerable<XElement> PathsOf(CellImage cells)
    {
        var paths = new Dictionary<SKColor, StringBuilder>();
        for (var y = 0; y < cells.Height; y++)
        {
            for (var x = 0; x < cells.Width; x++)
            {
                if (cells.IsFilled(x, y))
                {
                    paths.TryAdd(cells[x, y], new StringBuilder());
                    paths[cells[x, y]].Append(CultureInfo.InvariantCulture, $"M{x} {y}h1v1h-1z");
                }
            }
        }

        return paths.Select(path => new XElement(
            Svg + "path",
            new XAttribute("fill", $"#{(uint)path.Key & 0xFFFFFF:x6}"),
            new XAttribute("d", path.Value)));
    }

    /// <summary>Each cell takes the colour that most of its samples have, so no blended colour can appear.</summary>
    private static CellImage Rasterise(XElement document, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document.ToString()) ?? throw new InvalidDataException("the SVG cannot be drawn");
        using var bitmap = new SKBitmap(width * SamplesPerSide, height * SamplesPerSide);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(SamplesPerSide);
            canvas.DrawPicture(picture);
        }

        var samples = bitmap.Pixels;
        var image = new CellImage(width, height);
        var cell = new SKColor[SamplesPerSide * SamplesPerSide];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                for (var row = 0; row < SamplesPerSide; row++)
                {
                    // The bitmap is width * SamplesPerSide pixels wide. At width 4, cell (1, 2)
                    // and row 3 start at ((2 * 8 + 3) * 4 + 1) * 8 = 616, which is pixel 8 of
                    // pixel row 19.
                    var start = ((y * SamplesPerSide + row) * width + x) * SamplesPerSide;
                    Array.Copy(samples, start, cell, row * SamplesPerSide, SamplesPerSide);
                }

                // Transparent samples vote like any colour, so a cell with 40 of its 64 samples
                // uncovered stays empty. Counting is skipped when all samples agree.
                image[x, y] = cell.AsSpan().ContainsAnyExcept(cell[0])
                    ? cell.CountBy(color => color).MaxBy(count => count.Value).Key
                    : cell[0];
            }
        }

        return image;
    }
}
