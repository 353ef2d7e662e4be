/*
 * Bakes a tree of interface drawings into the matching tree of sprites and animations. Bake first
 * checks that the sidecars fit their drawings, then handles each drawing in turn and records the
 * sprite files that belong to this run. Only after all of them succeed does RemoveStale delete the
 * sprite files that are not in that record. BakedFile.Write reports whether a file changed, which
 * feeds the closing count.
 */
using System.CommandLine;
using System.Text.Json;
using Mossbury.Authoring.Drawings;
using Mossbury.Authoring.Sprites;
using SkiaSharp;

namespace Mossbury.Authoring.Commands;

/// <summary>
/// <c>sprites</c>: bakes the interface drawings to PNGs at one texel per cell, with the nine-slice borders of their
/// <c>.slice</c> sidecars as JSON beside them; a drawing with a <c>.sequence</c> sidecar becomes an animated WebP.
/// </summary>
internal static class SpritesCommand
{
    private const string DefaultArt = "art/interface";
    private const string DefaultResources = "resources";
    private const string SpritesFolder = "Sprites";
    private const string VideoFolder = "Video";

    // Drawings whose names begin so are parts that other drawings stamp, not sprites of their own.
    private const char PartPrefix = '_';

    public static Command Build()
    {
        var art = new Option<string>("--art") { Description = "The folder of interface drawings", DefaultValueFactory = _ => DefaultArt };
        var resources = new Option<string>("--resources") { Description = "The game's resources folder", DefaultValueFactory = _ => DefaultResources };
        var command = new Command("sprites", "Bakes the interface drawings into the game's sprites, slice borders and animations") { art, resources };
        command.SetAction(result => Bake(result.GetValue(art)!, result.GetValue(resources)!));
        return command;
    }

    /// <summary>
    /// Returns the exit code: 1 for a missing art folder or invalid data, else 0. Files baked
    /// before a failure stay written.
    /// </summary>
    private static int Bake(string art, string resources)
    {
        if (!Directory.Exists(art))
        {
            Console.Error.WriteLine($"{art}: there is no such folder of drawings");
            return 1;
        }

        var sprites = Path.Combine(resources, SpritesFolder);
        // Holds full paths, and RemoveStale compares full paths too, so a relative resources
        // folder still matches. Every sprite file of this run must be added, changed or not, or it
        // is deleted at the end.
        var written = new HashSet<string>(StringComparer.Ordinal);
        var changed = 0;
        try
        {
            CheckSidecars(art);
            foreach (var file in Drawings(art))
            {
                // Keeps the subfolder and drops the extension: buttons/ok.svg under the art folder
                // becomes buttons/ok, and so Sprites/buttons/ok.png.
                var relative = Path.ChangeExtension(Path.GetRelativePath(art, file), null);
                var drawing = DrawingFile.Load(file);
                var sequence = Sidecar(file, PaintIn.Extension);
                // An animated drawing gets no PNG and no slice border. If it had them from an
                // earlier bake, they are missing from the record and are removed as stale. The
                // video itself needs no record, because RemoveStale looks only in the sprites
                // folder.
                if (sequence is not null)
                {
                    var video = Path.Combine(resources, VideoFolder, relative + ".webp");
                    changed += BakedFile.Write(video, Read(sequence, PaintIn.Parse).Encode(drawing)) ? 1 : 0;
                    continue;
                }

                var png = Path.Combine(sprites, relative + ".png");
                changed += BakedFile.Write(png, EncodePng(drawing)) ? 1 : 0;
                written.Add(Path.GetFullPath(png));
                if (Sidecar(file, SliceBorder.Extension) is { } slice)
                {
                    // The border is parsed with the drawing's own size, so it has to be read after
                    // the drawing is loaded.
                    var border = Read(slice, text => SliceBorder.Parse(text, drawing.Width, drawing.Height));
                    var json = Path.Combine(sprites, relative + ".json");
                    changed += BakedFile.Write(json, JsonSerializer.SerializeToUtf8Bytes(border, SliceBorderJson.Default.SliceBorder)) ? 1 : 0;
                    written.Add(Path.GetFullPath(json));
                }
            }
        }
        catch (InvalidDataException error)
        {
            // Nothing is removed after a failure, so a broken drawing never costs its last good bake.
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        var removed = RemoveStale(sprites, written);
        Console.WriteLine($"{written.Count} sprite file(s), {changed} changed, {removed} stale removed");
        return 0;
    }

    /// <summary>
    /// Every part of the relative path is tested for the prefix, so a folder such as _parts hides
    /// all the drawings in it. The ordinal order makes runs go through the files alike on any
    /// machine.
    /// </summary>
    private static IEnumerable<string> Drawings(string art) =>
        Directory.EnumerateFiles(art, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is DrawingFile.SvgExtension or DrawingFile.GridExtension)
            .Where(file => !Path.GetRelativePath(art, file).Split(Path.DirectorySeparatorChar).Any(name => name[0] == PartPrefix))
            .Order(StringComparer.Ordinal);

    private static string? Sidecar(string drawing, string extension)
    {
        var path = Path.ChangeExtension(drawing, extension);
        return File.Exists(path) ? path : null;
    }

    /// <summary>A sidecar that belongs to no drawing is a slip of the pen: say so rather than bake without it.</summary>
    private static void CheckSidecars(string art)
    {
        // Sorted so that, of several misplaced sidecars, the same one is reported each time. Those
        // beside underscore drawings are checked as well.
        foreach (var sidecar in Directory.EnumerateFiles(art, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is SliceBorder.Extension or PaintIn.Extension)
            .Order(StringComparer.Ordinal))
        {
            // Exactly one drawing must match. With two, the sidecar would apply to both, and both
            // would bake to the same output path.
            var drawings = new[] { DrawingFile.SvgExtension, DrawingFile.GridExtension }
                .Count(extension => File.Exists(Path.ChangeExtension(sidecar, extension)));
            if (drawings != 1)
            {
                throw new InvalidDataException(drawings == 0
                    ? $"{sidecar}: there is no drawing of that name beside it"
                    : $"{sidecar}: both an .svg and a .grid have its name");
            }
        }
    }

    /// <summary>
    /// A parser sees only the text, so the path is put in front of its message here; the type stays
    /// InvalidDataException because that is what Bake catches.
    /// </summary>
    private static T Read<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    private static byte[] EncodePng(CellImage drawing)
    {
        using var bitmap = drawing.ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Deletes any .png or .json below the sprites folder that this run didn't record, including
    /// one put there by hand. Files with other extensions are left alone.
    /// </summary>
    private static int RemoveStale(string sprites, HashSet<string> written)
    {
        if (!Directory.Exists(sprites))
        {
            return 0;
        }

        // The list is completed before the first deletion, so the folder isn't changed while it is
        // still being enumerated.
        var stale = Directory.EnumerateFiles(sprites, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".png" or ".json" && !written.Contains(Path.GetFullPath(file)))
            .ToList();
        stale.ForEach(File.Delete);
        return stale.Count;
    }
}
