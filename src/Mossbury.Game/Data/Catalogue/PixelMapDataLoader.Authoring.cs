using System.Globalization;
using System.Text;
using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Catalogue;

// Authoring operations that rewrite the packaged picture files of the project; the game never calls them.
public sealed partial class PixelMapDataLoader
{
    /// <summary>The folder of newly converted picture files that the authoring operations take their grids from.</summary>
    public const string NewPicturesFolder = "Chapters_";

    private const int FirstChapterNumber = 1;
    private const int LastStoryChapterNumber = 5;
    private const int LastChapterNumber = 6;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A difficulty for each of the 120 pictures of chapters 1 to 5 that are not parts, in order.</summary>
    public static IReadOnlyList<int> difficultyList { get; } =
    [
        2, 2, 1, 2, 4, 3, 1, 4, 1, 2, 4, 2, 1, 2, 3, 4, 3, 2, 4, 3, 1, 1, 3, 4, 4, 1, 2, 4, 3, 3, 1, 1, 4, 2, 1, 1, 3, 4, 3, 2,
        3, 1, 4, 2, 2, 2, 2, 4, 4, 2, 2, 1, 3, 4, 2, 1, 2, 3, 4, 3, 2, 4, 3, 1, 1, 3, 4, 2, 1, 1, 2, 4, 2, 1, 4, 1, 3, 2, 2, 4,
        2, 2, 4, 1, 2, 1, 2, 4, 1, 3, 3, 3, 4, 1, 3, 4, 4, 1, 1, 3, 2, 4, 1, 3, 4, 2, 2, 2, 1, 4, 3, 1, 1, 3, 4, 2, 3, 2, 2, 4,
    ];

    /// <summary>
    /// Gives the pictures of chapters 1 to 5 the difficulties of <see cref="difficultyList"/>, one per picture that is not
    /// a part (a part takes the next picture's), and writes them back.
    /// </summary>
    /// <param name="projectResources">The project's resources folder, which is read and rewritten.</param>
    public static void TextParser(string projectResources)
    {
        var resources = new ResourceStore(projectResources);
        var index = 0;
        foreach (var file in Chapters(resources, "Chapters", FirstChapterNumber, LastStoryChapterNumber))
        {
            if (index >= difficultyList.Count)
            {
                throw new InvalidOperationException($"There are more than {difficultyList.Count} pictures in chapters 1 to 5; {file.Path} has no difficulty.");
            }

            var picture = Parse(file);
            picture.Difficulty = difficultyList[index];
            if (!PictureNames.IsPart(file.Name))
            {
                index++;
            }

            WriteBack(projectResources, file, picture);
        }
    }

    /// <summary>The new picture files of chapters 1 to 5, each chapter in natural name order.</summary>
    public static List<TextResource> GetNewPixels(string projectResources) =>
        Chapters(new ResourceStore(projectResources), NewPicturesFolder, FirstChapterNumber, LastStoryChapterNumber).ToList();

    /// <summary>Every new picture file, in natural name order.</summary>
    public static List<TextResource> GetNewPixels2(string projectResources) =>
        new ResourceStore(projectResources).LoadAllText(NewPicturesFolder).FileNameSort().ToList();

    /// <summary>The MD5 of the text's UTF-8, as 32 hex digits padded with the digit <paramref name="paddingChar"/>.</summary>
    public static string TextureHash(string str, int paddingChar) => Md5Text.Of(str, paddingChar);

    /// <summary>The identifier of a colour grid: the digest of all its numbers written one after another, bottom row first.</summary>
    public static string UniqueId(int[][] map) =>
        TextureHash(string.Concat(map.SelectMany(row => row).Select(value => value.ToString(CultureInfo.InvariantCulture))), 0);

    /// <summary>Gives every picture of chapters 1 to 6 the identifier of its colour grid and writes it back.</summary>
    public static void PixelParserUniqueId(string projectResources)
    {
        GetNewPixels2(projectResources);
        foreach (var file in Chapters(new ResourceStore(projectResources), "Chapters", FirstChapterNumber, LastChapterNumber))
        {
            var picture = Parse(file);
            picture.Id = UniqueId(picture.Map ?? []);
            WriteBack(projectResources, file, picture);
        }
    }

    /// <summary>
    /// Takes the grid, palette and size of each new picture file into the picture of the same name, keeping its identifier,
    /// titles, stories, split information and difficulty, and writes it back.
    /// </summary>
    public static void PixelParser(string projectResources)
    {
        var newPictures = GetNewPixels2(projectResources);
        foreach (var file in Chapters(new ResourceStore(projectResources), "Chapters", FirstChapterNumber, LastChapterNumber))
        {
            if (newPictures.FirstOrDefault(candidate => candidate.Name == file.Name) is not { } newFile)
            {
                continue;
            }

            var picture = Parse(file);
            var drawn = Parse(newFile);
            picture.Map = drawn.Map;
            picture.Palette = drawn.Palette;
            picture.Size = drawn.Size;
            Log.Info($"path:{WriteBack(projectResources, file, picture)}");
        }
    }

    private static IEnumerable<TextResource> Chapters(ResourceStore resources, string folder, int first, int last) =>
        Enumerable.Range(first, last - first + 1).SelectMany(chapter => resources.LoadAllText(FormattableString.Invariant($"{folder}/Chapter_{chapter}")).FileNameSort());

    /// <summary>Writes the picture to its chapter's folder under its file's name.</summary>
    private static string WriteBack(string projectResources, TextResource file, PixelMapData picture)
    {
        var chapter = PictureNames.ChapterNumber(file.Name) ?? throw new InvalidDataException($"{file.Path}: the name does not begin with a chapter number.");
        var path = Path.Combine(projectResources, FormattableString.Invariant($"Chapters/Chapter_{chapter}"), file.Name + ".json");
        AtomicFile.WriteAllText(path, picture.ToJson(), uniqueTemporary: true);
        return path;
    }
}
