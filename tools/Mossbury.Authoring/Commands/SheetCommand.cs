/*
 * Gathers drawings and baked pictures into one PNG for looking over. Expand turns each argument
 * into files, Label loads each file as a bitmap with its caption, and ContactSheet lays them out
 * by the chosen columns and tile size. The output is written only once every input has loaded, so
 * a broken drawing leaves an earlier sheet untouched.
 */
using System.CommandLine;
using Mossbury.Authoring.Art;
using Mossbury.Authoring.Drawings;
using Mossbury.Authoring.Sheets;
using Mossbury.Game.Foundation.Utilities;
using SkiaSharp;

namespace Mossbury.Authoring.Commands;

/// <summary><c>sheet</c>: an enlarged preview of one drawing, or a contact sheet of many.</summary>
internal static class SheetCommand
{
    private const int DefaultTile = 480;
    private const int DefaultColumns = 4;

    public static Command Build()
    {
        var inputs = new Argument<string[]>("drawings") { Description = "Drawings (.svg, .grid) or baked picture files (.json), or folders of them", Arity = ArgumentArity.OneOrMore };
        var output = new Option<string>("--output", "-o") { Description = "The PNG to write", Required = true };
        var tile = new Option<int>("--tile") { Description = "Pixels per picture tile", DefaultValueFactory = _ => DefaultTile };
        var columns = new Option<int>("--columns") { Description = "Tiles per row", DefaultValueFactory = _ => DefaultColumns };
        var noTitles = new Option<bool>("--no-titles") { Description = "Leave the names and titles off, to see whether the pictures name themselves" };
        var command = new Command("sheet", "Draws an enlarged preview of one drawing, or a contact sheet of many") { inputs, output, tile, columns, noTitles };
        command.SetAction(result =>
        {
            // Arguments keep the order they were given in, and only the contents of a folder are
            // sorted.
            var files = result.GetValue(inputs)!.SelectMany(Expand).ToList();
            var images = new List<(string, SKBitmap)>();
            foreach (var file in files)
            {
                try
                {
                    images.Add(Label(file));
                }
                catch (InvalidDataException error)
                {
                    // The first unreadable file ends the command, so a sheet is never drawn with a
                    // picture silently missing.
                    Console.Error.WriteLine(error.Message);
                    return 1;
                }
            }

            using var sheet = ContactSheet.Draw(images, result.GetValue(columns), result.GetValue(tile), !result.GetValue(noTitles));
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(result.GetValue(output)!, png.ToArray());
            Console.WriteLine($"{result.GetValue(output)}: {images.Count} picture(s)");
            return 0;
        });
        return command;
    }

    /// <summary>A drawing is labelled with its name, a baked picture with its name and English title.</summary>
    private static (string, SKBitmap) Label(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        // The extension alone picks the loader: whatever isn't a picture file is handed to
        // DrawingFile.
        if (Path.GetExtension(file) != PictureFile.Extension)
        {
            return (name, DrawingFile.Load(file).ToBitmap());
        }

        var (cells, picture) = PictureFile.Load(file);
        // Both a picture without titles and one without an English title come out as null here,
        // and the caption falls back to the bare name.
        var title = picture.Title?.GetValueOrDefault(Game.Data.LanguageCode.English);
        return (string.IsNullOrEmpty(title) ? name : $"{name} · {title}", cells.ToBitmap());
    }

    /// <summary>
    /// A folder is read one level deep and filtered. Any other path is passed on as it stands, even
    /// if it doesn't exist, and is left for the loader to judge.
    /// </summary>
    private static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path)
            ? Directory.EnumerateFiles(path).Where(IsDrawing).FileNameSort(Path.GetFileNameWithoutExtension)
            : [path];

    /// <summary>
    /// The texts file shares the .json extension with the pictures but holds no cells, so it is
    /// ruled out by name.
    /// </summary>
    private static bool IsDrawing(string file) =>
        Path.GetExtension(file) is DrawingFile.SvgExtension or DrawingFile.GridExtension or PictureFile.Extension
        && Path.GetFileName(file) != PictureTexts.FileName;
}
