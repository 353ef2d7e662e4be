using System.CommandLine;
using Mossbury.Authoring.Drawings;
using Mossbury.Authoring.Sheets;
using SkiaSharp;

namespace Mossbury.Authoring.Commands;

/// <summary><c>sheet</c>: an enlarged preview of one drawing, or a contact sheet of many.</summary>
internal static class SheetCommand
{
    private const int DefaultTile = 480;
    private const int DefaultColumns = 4;

    public static Command Build()
    {
        var inputs = new Argument<string[]>("drawings") { Description = "Drawing files (.svg or .grid), or folders of them", Arity = ArgumentArity.OneOrMore };
        var output = new Option<string>("--output", "-o") { Description = "The PNG to write", Required = true };
        var tile = new Option<int>("--tile") { Description = "Pixels per picture tile", DefaultValueFactory = _ => DefaultTile };
        var columns = new Option<int>("--columns") { Description = "Tiles per row", DefaultValueFactory = _ => DefaultColumns };
        var noTitles = new Option<bool>("--no-titles") { Description = "Leave the names off, to see whether the pictures name themselves" };
        var command = new Command("sheet", "Draws an enlarged preview of one drawing, or a contact sheet of many") { inputs, output, tile, columns, noTitles };
        command.SetAction(result =>
        {
            var files = result.GetValue(inputs)!.SelectMany(Expand).ToList();
            var images = new List<(string, SKBitmap)>();
            foreach (var file in files)
            {
                try
                {
                    images.Add((Path.GetFileNameWithoutExtension(file), DrawingFile.Load(file).ToBitmap()));
                }
                catch (InvalidDataException error)
                {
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

    private static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path)
            ? Directory.EnumerateFiles(path).Where(IsDrawing).Order(StringComparer.Ordinal)
            : [path];

    private static bool IsDrawing(string file) =>
        Path.GetExtension(file) is DrawingFile.SvgExtension or DrawingFile.GridExtension;
}
