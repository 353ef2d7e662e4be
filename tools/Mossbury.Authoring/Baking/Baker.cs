using System.Text;
using Mossbury.Authoring.Art;
using Mossbury.Authoring.Drawings;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Authoring.Baking;

/// <summary>
/// Turns one drawing into what the game reads: its picture file or, for a story picture, the whole picture and its
/// parts, each with titles, stories, difficulty and an identifier; and the enlarged finished image.
/// </summary>
public static class Baker
{
    /// <summary>The finished image's longer side is about this many pixels, at a whole number of pixels per cell.</summary>
    public const int CompleteImageSide = 1080;

    private const int DefaultDifficulty = 1;

    public static BakedDrawing Bake(ArtPictures.Drawing drawing, Func<string, PictureTexts.Entry?> texts)
    {
        var cells = DrawingFile.Load(drawing.Path);
        var palette = CellPictures.Clusters(cells, out var firstItemIsBlank);
        var blank = firstItemIsBlank ? 0 : -1;
        var warnings = new List<string>();
        var pictures = new List<(string, PixelMapData)>();

        var whole = TextureUtilities.BuildPicture("", cells.Width, cells.Height, palette, blank, PictureCut.Whole);
        pictures.Add((drawing.Name, Complete(whole, drawing.Name, isPuzzle: !drawing.IsStory, hasStory: drawing.IsStory)));
        if (drawing.IsStory)
        {
            var side = StoryCut.Side(drawing.Parts);
            if (cells.Width % side != 0 || cells.Height % side != 0)
            {
                throw new InvalidDataException($"{drawing.Path}: {cells.Width} × {cells.Height} cells cannot be cut {side} × {side} into equal parts");
            }

            for (var part = 1; part <= drawing.Parts; part++)
            {
                var (column, row) = StoryCut.Position(part, side);
                var picture = TextureUtilities.BuildPicture("", cells.Width, cells.Height, palette, blank, PictureCut.Part(column, row, side, drawing.Parts));
                pictures.Add((drawing.PartName(part), Complete(picture, drawing.PartName(part), isPuzzle: true, hasStory: true)));
            }
        }

        var scale = Math.Max(1, CompleteImageSide / Math.Max(cells.Width, cells.Height));
        using var bitmap = cells.ToBitmap();
        var image = Encoding.ASCII.GetBytes(Convert.ToBase64String(CellPictures.EnlargedPng(bitmap, scale)));
        var completeName = FormattableString.Invariant($"{drawing.Chapter}-{drawing.Number}");
        return new BakedDrawing(drawing, pictures, completeName, image, warnings);

        PixelMapData Complete(PixelMapData picture, string name, bool isPuzzle, bool hasStory)
        {
            var entry = texts(name);
            if (entry is null)
            {
                warnings.Add($"{name} has no entry in {PictureTexts.FileName}; its titles are left empty");
            }

            picture.Id = PixelMapDataLoader.UniqueId(picture.Map!);
            picture.Title = LanguageCode.All.ToDictionary(language => language, language => entry?.Title?.GetValueOrDefault(language) ?? "");
            picture.Story = hasStory ? LanguageCode.All.ToDictionary(language => language, language => entry?.Story?.GetValueOrDefault(language) ?? "") : null;
            if (isPuzzle)
            {
                if (entry is not null && entry.Difficulty is null)
                {
                    warnings.Add($"{name} has no difficulty in {PictureTexts.FileName}; it gets {DefaultDifficulty}");
                }

                picture.Difficulty = entry?.Difficulty ?? DefaultDifficulty;
            }

            return picture;
        }
    }
}

/// <summary>What one drawing bakes into.</summary>
/// <param name="Pictures">Each picture file's name and record: the whole picture first, then any parts.</param>
/// <param name="CompleteName">The name of the finished image, "N-k".</param>
/// <param name="CompleteImage">The finished image as Base64 text of a PNG.</param>
public sealed record BakedDrawing(
    ArtPictures.Drawing Drawing,
    IReadOnlyList<(string Name, PixelMapData Picture)> Pictures,
    string CompleteName,
    byte[] CompleteImage,
    IReadOnlyList<string> Warnings);
