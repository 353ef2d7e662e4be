/*
 * Turns one image into cell pictures: Build maps the command line onto an Options record, and Run
 * does the work in a fixed order. The image is loaded, cleaned, measured by GridSize, reduced to a
 * palette by Pixelize and then exported. Run writes a single .json or .csv itself, while
 * WriteParts writes a story picture as a whole plus its numbered parts. Bad input is reported by
 * throwing, and the command's action turns the expected exceptions into an error line and exit
 * code 1.
 */
using System.CommandLine;
using Mossbury.Authoring.Baking;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Authoring.Commands;

/// <summary><c>convert</c>: a PNG or JPEG to a picture file, a CSV picture or the parts of a story picture.</summary>
internal static class ConvertCommand
{
    private const int DefaultSize = 32;
    private const float DefaultThreshold = 8f;

    public static Command Build()
    {
        var image = new Argument<string>("image") { Description = "A PNG or JPEG" };
        var output = new Option<string>("--output", "-o")
        {
            Description = "The file to write: name.json for a picture file, name.csv for the line form, or a folder with --parts",
            Required = true,
        };
        var size = new Option<int>("--size") { Description = "Cells along the longer side; the other side keeps the image's shape", DefaultValueFactory = _ => DefaultSize };
        var width = new Option<int?>("--width") { Description = "Cells across, in place of --size" };
        var height = new Option<int?>("--height") { Description = "Cells down, in place of --size" };
        var sampling = new Option<TextureUtilities.ScaleType>("--sampling")
        {
            Description = "CenterPixel takes the pixel under each cell's centre; BoxSampling the mean of the opaque pixels it covers",
            DefaultValueFactory = _ => TextureUtilities.ScaleType.BoxSampling,
        };
        var threshold = new Option<float>("--threshold")
        {
            Description = "Colours closer than this CIE76 distance merge into one; 0 merges only equal colours, below 0 none",
            DefaultValueFactory = _ => DefaultThreshold,
        };
        var parts = new Option<int>("--parts") { Description = "Cut into this many parts a side (2 or 3) as a story picture, into the folder --output" };
        var id = new Option<string?>("--id") { Description = "The picture's identifier; by default the output's name" };
        var trim = new Option<bool>("--trim") { Description = "Cut away the transparent border first" };
        var removeWhite = new Option<bool>("--remove-white") { Description = "Make white pixels transparent first" };
        var command = new Command("convert", "Converts a PNG or JPEG into a picture file, a CSV picture or the parts of a story picture")
        {
            image, output, size, width, height, sampling, threshold, parts, id, trim, removeWhite,
        };
        command.SetAction(result =>
        {
            AuthoringCommands.ApplyVerbose(result);
            try
            {
                return Run(new Options(
                    result.GetValue(image)!,
                    result.GetValue(output)!,
                    result.GetValue(size),
                    result.GetValue(width),
                    result.GetValue(height),
                    result.GetValue(sampling),
                    result.GetValue(threshold),
                    result.GetValue(parts),
                    result.GetValue(id),
                    result.GetValue(trim),
                    result.GetValue(removeWhite)));
            }
            catch (Exception error) when (error is InvalidDataException or ArgumentException or IOException)
            {
                // Only the three exception types in the filter become a short message; an
                // exception of another type passes through, so a programming error isn't mistaken
                // for bad input.
                Console.Error.WriteLine($"error: {error.Message}");
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Takes plain options and not a parse result, so it can be called without a command line. Such
    /// a caller must handle the exceptions itself, as they are caught only in Build's action.
    /// </summary>
    internal static int Run(Options options)
    {
        var bytes = File.Exists(options.Image) ? File.ReadAllBytes(options.Image) : throw new InvalidDataException($"{options.Image}: there is no such image");
        var source = Texture.Load(bytes) ?? throw new InvalidDataException($"{options.Image}: it is not a PNG or JPEG");
        // White goes before the trim, so that a white margin has already become transparent and
        // can be cut away with the border. Swapped, the trim would still see that margin as
        // opaque.
        if (options.RemoveWhite)
        {
            source = TextureUtilities.RemoveWhiteColor(source);
        }

        if (options.Trim)
        {
            source = TextureUtilities.TrimAlpha(source);
        }

        // Measured after the trim, so the cells are shared out over what is left of the image and
        // not over its old border.
        var (gridWidth, gridHeight) = GridSize(options, source.Width, source.Height);
        Console.Out.WriteLine($"{options.Image}: {source.Width} × {source.Height} pixels to {gridWidth} × {gridHeight} cells by {options.Sampling}, threshold {options.Threshold}");
        using var cells = new Texture(gridWidth, gridHeight);
        // Only the palette and the blank flag are read from here on; the exporters get the
        // palette, not the texture. Pixels copies the colours into an array of its own, so the
        // source can be disposed straight afterwards.
        var palette = TextureUtilities.Pixelize(Pixels(source), source.Width, source.Height, cells, gridWidth, gridHeight, options.Sampling, options.Threshold, out var blank);
        source.Dispose();
        // When there are transparent cells, palette entry 0 stands for them and is left out of the
        // colour count: 9 entries with blank set are reported as 8 colours. An index of -1 tells
        // the exporters that no entry is blank.
        var blankIndex = blank ? 0 : -1;
        var colours = palette.Count - (blank ? 1 : 0);
        // The trailing separator is cut because --output may be a folder: "art/fox/" would
        // otherwise give an empty name, where it now gives "fox".
        var name = Path.GetFileNameWithoutExtension(options.Output.TrimEnd(Path.DirectorySeparatorChar));
        var id = options.Id ?? name;
        // Zero, the value when --parts is absent, goes on to the single file. This branch comes
        // before the extension is looked at, since the output is then a folder.
        if (options.Parts > 0)
        {
            return WriteParts(options, palette, blankIndex, gridWidth, gridHeight, id, colours);
        }

        // The full path is taken first so that a bare "fox.json" yields the current directory and
        // not an empty folder name.
        var folder = Path.GetDirectoryName(Path.GetFullPath(options.Output))!;
        // The match is case-sensitive, so ".JSON" is refused. The refusal comes only after the
        // conversion has run, but before anything is written.
        switch (Path.GetExtension(options.Output))
        {
            case ".json":
                TextureUtilities.ExportTextureToFile2(id, gridWidth, gridHeight, palette, folder, name, blankIndex, false, 0, 0, 1, 1, 1, null, null);
                break;
            case ".csv":
                TextureUtilities.ExportTextureToFile(id, gridWidth, gridHeight, palette, folder, name, blankIndex, false, 0, false, 0);
                break;
            default:
                throw new ArgumentException($"{options.Output}: write a picture file (.json) or the line form (.csv)");
        }

        Console.Out.WriteLine($"{options.Output}: {colours} colours{(blank ? ", transparent cells left without colour" : "")}");
        return 0;
    }

    private static int WriteParts(Options options, List<PaletteItem> palette, int blankIndex, int gridWidth, int gridHeight, string id, int colours)
    {
        var side = options.Parts;
        if (side is not (2 or 3))
        {
            throw new ArgumentException($"--parts {side}: a story picture is cut 2 × 2 or 3 × 3");
        }

        // Each part must have the same whole number of cells. 30 × 30 cut by 3 gives parts of 10 ×
        // 10, while 32 × 30 is refused because 32 leaves 2 over. This is checked before the first
        // file is written, so a refusal leaves no half-made set.
        if (gridWidth % side != 0 || gridHeight % side != 0)
        {
            throw new ArgumentException($"{gridWidth} × {gridHeight} cells cannot be cut {side} × {side} into equal parts; choose a size that {side} divides");
        }

        var count = side * side;
        // The whole picture is exported as a 1 × 1 cut. It and the parts are given the same
        // palette and blank index, so the colours are worked out once for the entire picture and
        // not part by part.
        TextureUtilities.ExportTextureToFile2(id, gridWidth, gridHeight, palette, options.Output, $"{id}_full", blankIndex, false, 0, 0, 1, 1, 1, null, null);
        for (var part = 1; part <= count; part++)
        {
            // Parts are numbered from 1, in file names as well as here; StoryCut.Position turns
            // the number into the column and row of the cut.
            var (column, row) = StoryCut.Position(part, side);
            TextureUtilities.ExportTextureToFile2($"{id}_{part}", gridWidth, gridHeight, palette, options.Output, $"{id}_{part}", blankIndex, true, column, row, side, side, count, null, null);
            Console.Out.WriteLine($"[{part}/{count}] {Path.Combine(options.Output, $"{id}_{part}.json")}");
        }

        Console.Out.WriteLine($"{options.Output}: {id}_full and {count} parts, {colours} colours in all");
        return 0;
    }

    /// <exception cref="ArgumentException">The size asked for is not a grid.</exception>
    private static (int Width, int Height) GridSize(Options options, int imageWidth, int imageHeight)
    {
        // An explicit pair wins over --size and may change the image's shape. One without the
        // other is refused below, as it would leave the second side to a guess.
        if (options.Width is { } width && options.Height is { } height)
        {
            return width > 0 && height > 0 ? (width, height) : throw new ArgumentException("--width and --height must be above 0");
        }

        if (options.Width is not null || options.Height is not null)
        {
            throw new ArgumentException("give both --width and --height, or --size alone");
        }

        if (options.Size <= 0)
        {
            throw new ArgumentException("--size must be above 0");
        }

        // Scales both sides by the same factor, so the longer one gets exactly Size cells. With
        // size 32, a 100 × 50 image gives 32 × 16. A 1000 × 10 image would round to 0 cells down,
        // and Max lifts that to 1 so the grid is never empty.
        var longer = Math.Max(imageWidth, imageHeight);
        return (Math.Max(1, (int)Math.Round(options.Size * (double)imageWidth / longer)), Math.Max(1, (int)Math.Round(options.Size * (double)imageHeight / longer)));
    }

    /// <summary>The image's pixels bottom row first, as the conversion tools read them.</summary>
    private static Color[] Pixels(Texture texture)
    {
        // Flat and row by row: in a texture 4 wide, x 1 of row 2 lands at index 9. Pixelize is
        // given the same width and height to read it back.
        var pixels = new Color[texture.Width * texture.Height];
        for (var y = 0; y < texture.Height; y++)
        {
            var row = texture.Row(y);
            for (var x = 0; x < texture.Width; x++)
            {
                pixels[y * texture.Width + x] = row[x].ToColor();
            }
        }

        return pixels;
    }

    /// <summary>
    /// The defaults repeat those of the command line, so a direct caller gets the same conversion.
    /// Size and threshold share constants with Build, but the sampling is written out in both
    /// places and must be changed in both.
    /// </summary>
    internal sealed record Options(
        string Image,
        string Output,
        int Size = DefaultSize,
        int? Width = null,
        int? Height = null,
        TextureUtilities.ScaleType Sampling = TextureUtilities.ScaleType.BoxSampling,
        float Threshold = DefaultThreshold,
        int Parts = 0,
        string? Id = null,
        bool Trim = false,
        bool RemoveWhite = false);
}
