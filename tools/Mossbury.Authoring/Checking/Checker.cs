/*
 * Validates a baked resources folder and gathers what it finds in one Findings instead of stopping
 * at the first problem. Run reads the picture files once into a list of path, name and parsed
 * picture, and the later steps share that list: first each picture alone through PictureChecks,
 * then the pictures against each other, the registry and the drawings. Caught read failures become
 * findings, so the later steps have to cope with a null registry and with pictures absent from the
 * list.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mossbury.Authoring.Art;
using Mossbury.Authoring.Baking;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Authoring.Checking;

/// <summary>
/// Checks what the game reads: the records, every picture file, the registry, and that the baked files and the
/// drawings agree. A check of the whole game also counts each chapter's pictures and the difficulty total.
/// </summary>
public sealed class Checker(string resourcesRoot, string? artRoot)
{
    /// <summary>
    /// Asked only where the registry and the finished images lie, so that checking and baking agree
    /// on the paths; the checker writes nothing through it.
    /// </summary>
    private readonly BakeOutput output = new(resourcesRoot);

    /// <summary>The number of picture files looked at.</summary>
    public int Pictures { get; private set; }

    /// <param name="onlyChapters">The chapters to check; none checks the whole game.</param>
    public Findings Run(IReadOnlyCollection<int> onlyChapters)
    {
        var findings = new Findings();
        // An empty collection means the whole game here, but the helpers below take null for that,
        // hence the conversions at their calls.
        var whole = onlyChapters.Count == 0;
        if (whole)
        {
            // The record files belong to no chapter, so a run limited to some chapters leaves them
            // out.
            Records(findings);
        }

        // Has to come first, because the steps below work on this list. In a limited run it holds
        // only the chosen chapter folders, so identifiers and copies are compared within those
        // alone.
        var pictures = ReadPictures(findings, whole ? null : onlyChapters);
        Pictures = pictures.Count;
        foreach (var (file, name, picture) in pictures)
        {
            PictureChecks.Check(Show(file), name, picture, findings);
        }

        Identifiers(pictures, findings);
        Copies(pictures, findings);
        var registry = Registry(findings);
        foreach (var chapter in ChapterRules.All.Select(rules => rules.Chapter).Where(chapter => whole || onlyChapters.Contains(chapter)))
        {
            // Pictures are assigned by the chapter in their name, not by the folder they were
            // found in. A name that does not parse gives null, which equals no chapter, so such a
            // file is left to the naming error from PictureChecks.
            Chapter(chapter, pictures.Where(picture => PictureChecks.ParseName(picture.Name)?.Chapter == chapter).ToList(), registry, whole, findings);
        }

        if (whole)
        {
            Difficulty(pictures, findings);
        }

        // Without an art folder the comparison with the drawings is skipped and adds no finding,
        // so the resources can be checked on their own.
        if (artRoot is not null && Directory.Exists(artRoot))
        {
            Art(pictures, whole ? null : onlyChapters, findings);
        }

        return findings;
    }

    /// <summary>
    /// Findings name files relative to the directory the tool was started in.
    /// </summary>
    private string Show(string path) => Path.GetRelativePath(Directory.GetCurrentDirectory(), path);

    private void Records(Findings findings)
    {
        Record("game", RecordShapes.GameProblems);
        Record("progress", RecordShapes.ProgressProblems);
        Record("story", RecordShapes.StoryProblems);

        void Record(string name, Func<JsonNode, IReadOnlyList<string>> problems)
        {
            var path = Path.Combine(resourcesRoot, name + ".json");
            if (!File.Exists(path))
            {
                findings.Error(Show(path), "record", $"the game reads \"{name}\" at start, and it is missing");
                return;
            }

            try
            {
                // A file holding just the JSON literal null parses to a null node; throwing
                // JsonException sends it to the same handler as malformed text, and the shape
                // checks never receive null.
                var node = JsonNode.Parse(File.ReadAllText(path)) ?? throw new JsonException("it is null");
                foreach (var problem in problems(node))
                {
                    findings.Error(Show(path), "shape", problem);
                }
            }
            catch (JsonException error)
            {
                findings.Error(Show(path), "JSON", error.Message);
            }
        }
    }

    /// <summary>
    /// Collects the pictures that parse, folder by folder in ordinal order so that findings come
    /// out in a stable order. A null filter reads every chapter folder.
    /// </summary>
    private List<(string File, string Name, PixelMapData Picture)> ReadPictures(Findings findings, IReadOnlyCollection<int>? only)
    {
        var chapters = Path.Combine(resourcesRoot, "Chapters");
        var pictures = new List<(string, string, PixelMapData)>();
        if (!Directory.Exists(chapters))
        {
            findings.Error(Show(chapters), "pictures", "there are no picture folders");
            return pictures;
        }

        foreach (var folder in Directory.EnumerateDirectories(chapters).Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileName(folder);
            // The folder name is matched against the registry key of each known chapter. Keys are
            // asked for by index from 0, so chapter 1 is looked up as 0.
            var chapter = ChapterRules.All.FirstOrDefault(rules => PictureNames.RegistryKey(rules.Chapter - 1) == key)?.Chapter;
            if (chapter is null)
            {
                findings.Error(Show(folder), "folder", "picture folders are Chapter_1 to Chapter_6");
                continue;
            }

            // Comes after the folder name test, so a wrongly named folder is reported even when
            // only some chapters are checked.
            if (only is not null && !only.Contains(chapter.Value))
            {
                continue;
            }

            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Where(file => Path.GetExtension(file) == BakeOutput.PictureExtension)
                .FileNameSort(Path.GetFileNameWithoutExtension);
            foreach (var file in files)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                // A misplaced picture is reported and still read below, so its content is checked
                // as well. An unparsable name is passed over here, since PictureChecks reports it.
                if (PictureChecks.ParseName(name)?.Chapter is { } named && named != chapter)
                {
                    findings.Error(Show(file), "folder", $"a picture of chapter {named} lies in the folder of chapter {chapter}");
                }

                try
                {
                    // A file that fails to parse never joins the list, so later steps treat it as
                    // absent: if the registry lists it, it is reported there too.
                    pictures.Add((file, name, PixelMapData.FromJson(File.ReadAllText(file))));
                }
                catch (InvalidDataException error)
                {
                    findings.Error(Show(file), "JSON", error.Message);
                }
            }
        }

        return pictures;
    }

    private void Identifiers(List<(string File, string Name, PixelMapData Picture)> pictures, Findings findings)
    {
        // Empty identifiers are left out, or all pictures lacking one would count as sharing it;
        // PictureChecks reports those singly. A group gives one error, placed on its first file
        // and naming the others.
        foreach (var group in pictures.Where(picture => !string.IsNullOrEmpty(picture.Picture.Id)).GroupBy(picture => picture.Picture.Id).Where(group => group.Count() > 1))
        {
            findings.Error(Show(group.First().File), "id", $"shares its identifier with {string.Join(", ", group.Skip(1).Select(picture => picture.Name))}; thumbnails are cached by it");
        }
    }

    /// <summary>A recolour or a mirror image is not a new picture: two pictures whose cells fall into the same shapes are one.</summary>
    private void Copies(List<(string File, string Name, PixelMapData Picture)> pictures, Findings findings)
    {
        // Maps a normalised drawing to the name of the first picture that had it. Later copies are
        // not stored, so they are all reported against that first one.
        var shapes = new Dictionary<string, string>();
        // Parts are left out because they are pieces of a story picture rather than compositions
        // of their own. Content errors do not exclude a picture, so a missing map has to be
        // filtered here.
        foreach (var (file, name, picture) in pictures.Where(picture => picture.Picture.Map is not null && PictureChecks.ParseName(picture.Name)?.Kind != PictureChecks.Kind.Part))
        {
            var shape = Shape(picture.Map!);
            // Storing one orientation is enough: if B is A mirrored, then B mirrored back gives
            // A's stored shape. Only left and right are swapped, so a picture turned upside down
            // counts as different.
            var mirrored = Shape(picture.Map!.Select(row => row.Reverse().ToArray()).ToArray());
            if (shapes.TryGetValue(shape, out var other) || shapes.TryGetValue(mirrored, out other))
            {
                findings.Error(Show(file), "copy", $"it is {other} recoloured or mirrored; every picture is composed on its own");
            }
            else
            {
                shapes[shape] = name;
            }
        }

        // The colours renumbered in order of first appearance: two recolourings of one drawing read alike.
        static string Shape(int[][] map)
        {
            // Transparent cells keep their own number, so swapping the ground with a colour gives
            // a different shape.
            var numbers = new Dictionary<int, int> { [Grid.None] = Grid.None };
            // A new colour gets the count of colours seen before it, the preset entry for
            // transparency being subtracted. Rows 5,5,2 and 2,7,5 become 0,0,1 and 1,2,0, as would
            // any recolouring of them. The separators keep row widths apart, so maps of different
            // size cannot match.
            return string.Join('/', map.Select(row => string.Join(',', row.Select(value => numbers.TryGetValue(value, out var n) ? n : numbers[value] = numbers.Count - 1))));
        }
    }

    /// <summary>
    /// Returns null when the registry is missing or malformed, after reporting it; Chapter then
    /// goes on with an empty list.
    /// </summary>
    private PictureRegistry? Registry(Findings findings)
    {
        try
        {
            return PictureRegistry.Read(new ResourceStore(resourcesRoot));
        }
        catch (Exception error) when (error is FileNotFoundException or InvalidDataException)
        {
            findings.Error(Show(output.RegistryPath), "registry", error.Message);
            return null;
        }
    }

    /// <summary>The registry lists exactly the chapter's files, and a story picture's parts sit where their index rule puts them.</summary>
    private void Chapter(int chapter, List<(string File, string Name, PixelMapData Picture)> pictures, PictureRegistry? registry, bool whole, Findings findings)
    {
        var key = PictureNames.RegistryKey(chapter - 1);
        var registryFile = Show(output.RegistryPath);
        // With no registry, or no entry for this chapter, the list is empty and each picture of
        // the chapter is reported as not listed.
        var listed = registry?.Chapters.GetValueOrDefault(key) ?? [];
        // Except compares the names as sets, so these two loops say nothing about order; order is
        // tested through the part positions further down.
        foreach (var missing in listed.Except(pictures.Select(picture => picture.Name)))
        {
            findings.Error(registryFile, "registry", $"{key} lists {missing}, which has no picture file");
        }

        foreach (var unlisted in pictures.Select(picture => picture.Name).Except(listed))
        {
            findings.Error(registryFile, "registry", $"{key} does not list {unlisted}");
        }

        var parts = chapter - 1 == GameHelper.EPILOGUE_CHAPTER_IDX ? GameHelper.EPILOGUE_MODE_GRID_NUM : GameHelper.STORY_MODE_GRID_NUM;
        var playable = listed.Where(name => !PictureNames.IsStory(name)).ToList();
        // The sort matters: a story's place in this list goes into FirstPartIndex, so another
        // order would make the parts be expected elsewhere.
        var stories = listed.Where(PictureNames.IsStory).FileNameSort(name => name).ToList();
        for (var i = 0; i < stories.Count; i++)
        {
            // A story name that does not parse is skipped, yet still takes up its place in the
            // count, so the indexes of the stories after it do not shift.
            if (PictureChecks.ParseName(stories[i]) is not { Kind: PictureChecks.Kind.Story } story)
            {
                continue;
            }

            var first = PictureNames.FirstPartIndex(i, story.Number, parts);
            for (var part = 1; part <= parts; part++)
            {
                var expected = FormattableString.Invariant($"{chapter}-{story.Number}_{part}");
                // Parts must stand together and in order: if the first belongs at 10, part 4
                // belongs at 13. An index past the end is reported as "nothing" rather than read.
                var at = first + part - 1;
                if (at >= playable.Count || playable[at] != expected)
                {
                    findings.Error(registryFile, "registry", FormattableString.Invariant(
                        $"{key}: {expected} must be playable picture {at} (from 0) for {stories[i]}'s parts to be found in the progress record; there stands {(at < playable.Count ? playable[at] : "nothing")}"));
                }
            }
        }

        Parts(chapter, pictures, parts, findings);
        // Counts what the registry lists, not the files found; differences between those two were
        // reported above.
        var size = GameHelper.GetChapterSize(chapter - 1);
        if (whole && playable.Count != size)
        {
            findings.Error(registryFile, "chapter size", $"{key} has {playable.Count} playable pictures; the game counts {size}");
        }
    }

    /// <summary>Each part knows its place in its story picture, which exists.</summary>
    private void Parts(int chapter, List<(string File, string Name, PixelMapData Picture)> pictures, int parts, Findings findings)
    {
        // Throws when the part count is no square, so both grid constants have to be square
        // numbers.
        var side = StoryCut.Side(parts);
        var names = pictures.Select(picture => picture.Name).ToHashSet();
        foreach (var (file, name, picture) in pictures)
        {
            // A part without "splitInfo" is passed over because PictureChecks has already reported
            // it.
            if (PictureChecks.ParseName(name) is not { Kind: PictureChecks.Kind.Part } part || picture.SplitInfo is not { } split)
            {
                continue;
            }

            // Must come before Position, which throws outside this range; ParseName accepts any
            // digits, so a part 0 gets this far.
            if (part.Part < 1 || part.Part > parts)
            {
                findings.Error(Show(file), "part", $"the story pictures of chapter {chapter} have parts 1 to {parts}");
                continue;
            }

            // Position counts rows from the bottom. In a 2 × 2 cut, part 1 at the top left must
            // say (0,1) and part 3 at the bottom right (1,0), with 4 as the third value of both.
            var (column, row) = StoryCut.Position(part.Part, side);
            if (split.x != column || split.y != row || split.z != parts)
            {
                findings.Error(Show(file), "splitInfo", $"part {part.Part} lies at ({column},{row}) of {parts} parts, \"splitInfo\" says {split}");
            }

            if (!names.Contains(FormattableString.Invariant($"{chapter}-{part.Number}{PictureNames.FullSuffix}")))
            {
                findings.Error(Show(file), "part", $"there is no story picture {chapter}-{part.Number}{PictureNames.FullSuffix} for it");
            }
        }
    }

    private void Difficulty(List<(string File, string Name, PixelMapData Picture)> pictures, Findings findings)
    {
        // Story pictures are left out since their parts are what is played, and the parts carry
        // their own stars. The sum is compared with a total for the whole game, so it makes sense
        // only on a full list.
        var total = pictures.Where(picture => !PictureNames.IsStory(picture.Name)).Sum(picture => picture.Picture.Difficulty);
        if (total != GameHelper.TOTAL_DIFFICULTY)
        {
            findings.Error(Show(output.RegistryPath), "difficulty", $"the playable pictures add up to {total} stars; the home screen measures against {GameHelper.TOTAL_DIFFICULTY}");
        }
    }

    /// <summary>Every drawing is baked, and every baked file comes from a drawing.</summary>
    private void Art(List<(string File, string Name, PixelMapData Picture)> pictures, IReadOnlyCollection<int>? only, Findings findings)
    {
        ArtPictures art;
        try
        {
            art = ArtPictures.Scan(artRoot!);
        }
        catch (InvalidDataException error)
        {
            findings.Error(artRoot!, "art", error.Message);
            return;
        }

        // Narrowed to the same chapters as the picture list; otherwise drawings of chapters that
        // were not read would be reported as not baked.
        var drawings = art.Drawings.Where(drawing => only is null || only.Contains(drawing.Chapter)).ToList();
        var baked = pictures.Select(picture => picture.Name).ToHashSet();
        foreach (var drawing in drawings)
        {
            // Only the first missing output of a drawing is named, as baking the drawing again
            // writes them together.
            if (drawing.Outputs.FirstOrDefault(name => !baked.Contains(name)) is { } missing)
            {
                findings.Error(Show(drawing.Path), "bake", $"{missing} is not baked; run bake");
            }

            if (!File.Exists(output.CompletePath(FormattableString.Invariant($"{drawing.Chapter}-{drawing.Number}"))))
            {
                findings.Error(Show(drawing.Path), "bake", "its finished image is not baked; run bake");
            }
        }

        var drawn = drawings.SelectMany(drawing => drawing.Outputs).ToHashSet();
        foreach (var (file, name, _) in pictures.Where(picture => !drawn.Contains(picture.Name)))
        {
            findings.Error(Show(file), "bake", $"no drawing in {artRoot} makes {name}");
        }

        foreach (var (chapter, texts) in art.Texts.Where(entry => only is null || only.Contains(entry.Key)))
        {
            // Texts are judged only in chapters that have at least one drawing, so texts written
            // ahead of a chapter's art give no warnings.
            foreach (var entry in texts.Pictures.Where(entry => !drawn.Contains(entry.Name) && art.Drawings.Any(drawing => drawing.Chapter == chapter)))
            {
                findings.Warning(Show(Path.Combine(artRoot!, FormattableString.Invariant($"chapter-{chapter}"), PictureTexts.FileName)), "texts", $"\"{entry.Name}\" names no picture that is drawn");
            }
        }
    }
}
