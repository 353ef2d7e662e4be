using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Authoring.Drawings;
using Mossbury.Game.Data.Catalogue;

namespace Mossbury.Authoring.Art;

/// <summary>The drawings under art/pictures: chapter-N folders of N-k single pictures and N-k_full story pictures.</summary>
public sealed partial class ArtPictures
{
    private ArtPictures(string root, List<Drawing> drawings, Dictionary<int, PictureTexts> texts)
    {
        Root = root;
        Drawings = drawings;
        Texts = texts;
    }

    public string Root { get; }

    /// <summary>Every drawing, by chapter and then by picture number.</summary>
    public IReadOnlyList<Drawing> Drawings { get; }

    /// <summary>Each chapter's texts, by chapter number.</summary>
    public IReadOnlyDictionary<int, PictureTexts> Texts { get; }

    /// <exception cref="InvalidDataException">A file breaks the layout; the message names it.</exception>
    public static ArtPictures Scan(string root)
    {
        if (!Directory.Exists(root))
        {
            throw new InvalidDataException($"{root}: there is no pictures folder here");
        }

        var drawings = new List<Drawing>();
        var texts = new Dictionary<int, PictureTexts>();
        foreach (var folder in Directory.EnumerateDirectories(root).Order(StringComparer.Ordinal))
        {
            if (ChapterFolder().Match(Path.GetFileName(folder)) is not { Success: true } chapterMatch)
            {
                continue;
            }

            var chapter = int.Parse(chapterMatch.Groups[1].Value, CultureInfo.InvariantCulture);
            texts[chapter] = PictureTexts.Read(folder);
            foreach (var file in Directory.EnumerateFiles(folder).Where(IsDrawing))
            {
                drawings.Add(Drawing.At(file, chapter));
            }
        }

        var twice = drawings.GroupBy(drawing => drawing.Name).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
        {
            throw new InvalidDataException($"{string.Join(" and ", twice.Select(drawing => drawing.Path))}: two drawings of one picture");
        }

        return new ArtPictures(root, [.. drawings.OrderBy(drawing => drawing.Chapter).ThenBy(drawing => drawing.Number)], texts);
    }

    public PictureTexts.Entry? TextsOf(int chapter, string name) => Texts.GetValueOrDefault(chapter)?.Find(name);

    /// <summary>
    /// The registry: each of the six chapters' picture files, the playable ones in playing order, a story picture's parts
    /// in part order followed by the whole picture.
    /// </summary>
    public PictureRegistry Registry()
    {
        // Every chapter has its list, empty until its pictures are drawn.
        var registry = new PictureRegistry();
        for (var chapter = 1; chapter <= Game.Data.Records.RecordShapes.Chapters; chapter++)
        {
            registry.Chapters[PictureNames.RegistryKey(chapter - 1)] = Drawings.Where(drawing => drawing.Chapter == chapter).SelectMany(drawing => drawing.Outputs).ToList();
        }

        return registry;
    }

    private static bool IsDrawing(string file) => Path.GetExtension(file) is DrawingFile.SvgExtension or DrawingFile.GridExtension;

    [GeneratedRegex(@"^chapter-(\d+)$")]
    private static partial Regex ChapterFolder();

    [GeneratedRegex(@"^(\d+)-(\d+)(_full)?$")]
    private static partial Regex DrawingName();

    /// <summary>One drawing: a single picture, or a story picture that is cut into parts.</summary>
    public sealed record Drawing(string Path, int Chapter, int Number, bool IsStory)
    {
        /// <summary>The parts a story picture is cut into: 9 in the epilogue chapter, else 4.</summary>
        public int Parts => !IsStory ? 0 : Chapter == Game.Data.GameHelper.EPILOGUE_CHAPTER_IDX + 1 ? Game.Data.GameHelper.EPILOGUE_MODE_GRID_NUM : Game.Data.GameHelper.STORY_MODE_GRID_NUM;

        /// <summary>The picture's name: "1-3", or "1-4_full" for a story picture.</summary>
        public string Name => FormattableString.Invariant($"{Chapter}-{Number}{(IsStory ? PictureNames.FullSuffix : "")}");

        /// <summary>The name of one part, from 1.</summary>
        public string PartName(int part) => FormattableString.Invariant($"{Chapter}-{Number}_{part}");

        /// <summary>The picture files baked from the drawing, in registry order.</summary>
        public IEnumerable<string> Outputs => IsStory ? Enumerable.Range(1, Parts).Select(PartName).Append(Name) : [Name];

        public static Drawing At(string path, int chapter)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            if (DrawingName().Match(name) is not { Success: true } match)
            {
                throw new InvalidDataException($"{path}: a drawing is named N-k or N-k_full, N its chapter and k its number");
            }

            var inChapter = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            return inChapter == chapter
                ? new Drawing(path, chapter, int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), match.Groups[3].Success)
                : throw new InvalidDataException($"{path}: a drawing of chapter {inChapter} lies in the folder of chapter {chapter}");
        }
    }
}
