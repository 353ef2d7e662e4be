/*
 * Checks one parsed picture file against the rules for its kind and chapter, adding what it finds
 * to the caller's Findings. Check first reads kind and chapter from the file name, then lets
 * Content test the structure. Only a picture without content errors goes on to the size, colour,
 * palette and lone-cell checks, which index the map and use the palette without testing them
 * again. ParseName is also used by Checker to sort pictures by chapter and kind.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Authoring.Checking;

/// <summary>The rules one picture file must keep: the game's content rules and the art direction's countable bars.</summary>
public static partial class PictureChecks
{
    /// <summary>What a picture file's name says it is.</summary>
    public enum Kind
    {
        Single,
        Story,
        Part,
    }

    /// <summary>The kind and numbers a picture name stands for, or null when it breaks the naming convention.</summary>
    public static (Kind Kind, int Chapter, int Number, int Part)? ParseName(string name)
    {
        // The pattern covers the whole name, so "3-12_4" is part 4 of story 12 in chapter 3 and
        // "3-12_full" is that story itself, while "3-12_" or "a3-12" gives null. Ranges are not
        // tested: chapter 9 or part 0 still parses and is left to the callers.
        if (NamePattern().Match(name) is not { Success: true } match)
        {
            return null;
        }

        var chapter = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var number = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        // An optional group that did not take part has an empty value, which marks a single
        // picture. The pattern allows only "full" or digits otherwise, so the last arm can parse a
        // number. Kinds without a part report 0.
        return match.Groups[3].Value switch
        {
            "" => (Kind.Single, chapter, number, 0),
            "full" => (Kind.Story, chapter, number, 0),
            var part => (Kind.Part, chapter, number, int.Parse(part, CultureInfo.InvariantCulture)),
        };
    }

    /// <summary>Checks one picture read from <paramref name="file"/>.</summary>
    public static void Check(string file, string name, PixelMapData picture, Findings findings)
    {
        if (ParseName(name) is not { } named)
        {
            findings.Error(file, "name", "a picture file is named N-k, N-k_j for a part or N-k_full for a story picture");
            return;
        }

        // Any content error ends the check here, even a missing title, so size and colour findings
        // may appear only once the content is right.
        if (!Content(file, picture, named.Kind, findings))
        {
            return;
        }

        var rules = ChapterRules.Of(named.Chapter);
        if (rules is null)
        {
            findings.Error(file, "chapter", $"the game has chapters 1 to {ChapterRules.All.Count}");
            return;
        }

        // Content has shown that palette, size and map are present and agree, which the
        // null-forgiving marks here and in the helpers rely on.
        var colours = picture.Palette!.Count;
        var (width, height) = (picture.Size!.x, picture.Size.y);
        switch (named.Kind)
        {
            // Taken when the chapter has no range for single pictures, so the next case can read
            // the range without a null test.
            case Kind.Single when rules.SingleSides is not { } sides:
                findings.Error(file, "single pictures", $"chapter {named.Chapter} has only its story picture");
                break;
            case Kind.Single:
                var (min, max) = rules.SingleSides.Value;
                if (width < min || width > max || height < min || height > max)
                {
                    findings.Error(file, "size", $"{width} × {height} cells; a single picture of chapter {named.Chapter} has {min} to {max} cells a side");
                }

                Range(file, "colours", colours, rules.Colours, $"a picture of chapter {named.Chapter}", findings);
                TransparentGround(file, picture, findings);
                break;
            case Kind.Story:
                // Both sides must match exactly, unlike single pictures, which have a range.
                if (width != rules.StorySide || height != rules.StorySide)
                {
                    findings.Error(file, "size", $"{width} × {height} cells; the story pictures of chapter {named.Chapter} are {rules.StorySide} × {rules.StorySide}");
                }

                Range(file, "colours", colours, rules.Colours, $"a picture of chapter {named.Chapter}", findings);
                break;
            case Kind.Part:
                // Parts are not held to the chapter's colour range, which is meant for whole
                // pictures; they have bars of their own.
                Part(file, picture, findings);
                break;
        }

        Palette(file, picture, findings);
        LoneCells(file, picture, findings);
    }

    /// <summary>The picture file's content rules; false when the picture cannot be looked at further.</summary>
    private static bool Content(string file, PixelMapData picture, Kind kind, Findings findings)
    {
        // The result is whether the error count grew, so warnings do not stop a picture. This
        // holds only while nothing else adds errors to the same Findings during the call; Checker
        // runs the pictures one after another.
        var before = findings.Errors.Count;
        if (string.IsNullOrEmpty(picture.Id))
        {
            findings.Error(file, "id", "every picture needs an identifier");
        }

        Languages(file, "title", picture.Title, required: true, findings);
        // A single picture may leave out its story, but one that is present must still have all
        // the languages.
        Languages(file, "story", picture.Story, required: kind != Kind.Single, findings);
        if (picture.IsCompleted || picture.IsReplay)
        {
            findings.Error(file, "flags", "a picture file is neither finished nor being replayed");
        }

        // Returns at once, as a missing size or a side of 0 leaves nothing to compare the map
        // with. The pattern rejects null too.
        if (picture.Size is not { x: > 0, y: > 0 } size)
        {
            findings.Error(file, "size", "\"size\" needs a width and a height above 0");
            return false;
        }

        if (picture.Palette is null || picture.Map is null)
        {
            findings.Error(file, "picture", "a picture needs \"map\" and \"palette\"");
            return false;
        }

        var keys = picture.Palette.Keys.Order().ToList();
        // The numbers must run from 0 without gaps: 0, 1, 3 is compared with 0, 1, 2 and fails.
        if (!keys.SequenceEqual(Enumerable.Range(0, keys.Count)))
        {
            findings.Error(file, "palette", $"the colour numbers must be 0 to {keys.Count - 1}, are {string.Join(", ", keys)}");
        }

        foreach (var (number, hex) in picture.Palette)
        {
            // Palette later turns these texts into colours without testing them, so a bad one has
            // to be caught here.
            if (!ColorHelper.TryParse(hex, out _))
            {
                findings.Error(file, "palette", $"colour {number}, \"{hex}\", is no hex colour");
            }
        }

        // The number of rows and the length of each row are tested before any cell; cell values
        // are looked at only when the shape fits. Later checks index by width and height and
        // depend on this.
        if (picture.Map.Length != size.y || picture.Map.Any(row => row.Length != size.x))
        {
            // Grid.None marks a transparent cell, which needs no palette entry, and doubles here
            // as the "nothing found" result. Only the first unknown number is reported.
            findings.Error(file, "map", $"\"map\" must have {size.y} rows of {size.x} numbers, as \"size\" says");
        }
        else if (picture.Map.SelectMany(row => row).FirstOrDefault(value => value != Grid.None && !picture.Palette.ContainsKey(value), Grid.None) is var unknown and not Grid.None)
        {
            findings.Error(file, "map", $"the number {unknown} has no colour in the palette");
        }

        // Only presence is tested, as a single file cannot tell whether the position is right;
        // Checker.Parts compares the values.
        if (kind == Kind.Part && picture.SplitInfo is null)
        {
            findings.Error(file, "splitInfo", "a part of a story picture needs \"splitInfo\"");
        }
        else if (kind != Kind.Part && picture.SplitInfo is not null)
        {
            findings.Error(file, "splitInfo", "only a part of a story picture has \"splitInfo\"");
        }

        return findings.Errors.Count == before;
    }

    /// <summary>
    /// A missing language is an error, whereas one that is there but blank is only a warning, so
    /// unfinished translations do not fail a picture. Null texts are an error only where they are
    /// required.
    /// </summary>
    private static void Languages(string file, string key, Dictionary<string, string>? texts, bool required, Findings findings)
    {
        if (texts is null)
        {
            if (required)
            {
                findings.Error(file, key, $"\"{key}\" needs {string.Join(", ", LanguageCode.All)}");
            }

            return;
        }

        var missing = LanguageCode.All.Where(language => !texts.ContainsKey(language)).ToList();
        if (missing.Count > 0)
        {
            findings.Error(file, key, $"\"{key}\" lacks {string.Join(", ", missing)}");
        }

        var empty = LanguageCode.All.Where(language => texts.TryGetValue(language, out var text) && string.IsNullOrWhiteSpace(text)).ToList();
        if (empty.Count > 0)
        {
            findings.Warning(file, key, $"no {key} yet in {string.Join(", ", empty)}");
        }
    }

    /// <summary>
    /// Both ends of the range are allowed: with 4 to 12, the values 4 and 12 pass and 3 and 13 do
    /// not.
    /// </summary>
    private static void Range(string file, string rule, int value, (int Min, int Max) range, string what, Findings findings)
    {
        if (value < range.Min || value > range.Max)
        {
            findings.Error(file, rule, $"{value}; {what} has {range.Min} to {range.Max}");
        }
    }

    private static void TransparentGround(string file, PixelMapData picture, Findings findings)
    {
        var map = picture.Map!;
        var (width, height) = (picture.Size!.x, picture.Size.y);
        // Gathers the top and bottom rows and the left and right columns. Corners come twice,
        // which does no harm because one transparent cell anywhere on the edge is enough to pass.
        var border = Enumerable.Range(0, width).SelectMany(x => new[] { map[0][x], map[height - 1][x] })
            .Concat(Enumerable.Range(0, height).SelectMany(y => new[] { map[y][0], map[y][width - 1] }));
        if (!border.Contains(Grid.None))
        {
            findings.Error(file, "ground", "a single picture is one subject on a transparent ground, but no cell of its edge is transparent");
        }
    }

    private static void Part(string file, PixelMapData picture, Findings findings)
    {
        // Counts the colours that cells really use, not the palette entries, since a part's
        // palette may hold colours that do not occur in it. Transparent cells are left out of both
        // the colour count and the share.
        var counts = picture.Map!.SelectMany(row => row).Where(value => value != Grid.None).CountBy(value => value).ToList();
        if (counts.Count < ChapterRules.PartMinColours)
        {
            findings.Error(file, "colours", $"{counts.Count}; a part is played alone and needs at least {ChapterRules.PartMinColours}");
        }

        var cells = counts.Sum(count => count.Value);
        // The share is taken of the coloured cells: of 100, one colour may cover 55 but not 56. A
        // fully transparent part must be stopped by the first test, as MaxBy throws on an empty
        // list of these pairs.
        if (cells > 0 && counts.MaxBy(count => count.Value) is var (number, most) && most > ChapterRules.PartMaxColourShare * cells)
        {
            findings.Error(file, "colours", $"colour {number} covers {100.0 * most / cells:0} % of the part; none may cover more than {ChapterRules.PartMaxColourShare:P0}");
        }
    }

    private static void Palette(string file, PixelMapData picture, Findings findings)
    {
        var colours = picture.Palette!.Select(entry => (entry.Key, Color: ColorHelper.GetColor(entry.Value, 1f))).ToList();
        foreach (var (number, color) in colours)
        {
            // Compares the colour after parsing and writing it back, so the verdict does not hang
            // on how the file spells it.
            var hex = ColorHelper.GetColorHex(color, 1f);
            if (hex is "000000" or "FFFFFF")
            {
                findings.Error(file, "palette", $"colour {number} is pure {(hex == "000000" ? "black" : "white, the empty board")}");
            }
        }

        for (var i = 0; i < colours.Count; i++)
        {
            // Starting after i compares each pair once and no colour with itself; 40 colours make
            // 780 pairs. A distance of exactly the minimum passes.
            for (var j = i + 1; j < colours.Count; j++)
            {
                var distance = TextureUtilities.GetColorDiff(colours[i].Color, colours[j].Color);
                if (distance < ChapterRules.MinColourDistance)
                {
                    findings.Error(file, "palette", FormattableString.Invariant(
                        $"colours {colours[i].Key} and {colours[j].Key} ({ColorHelper.GetColorHex(colours[i].Color, 1f)}, {ColorHelper.GetColorHex(colours[j].Color, 1f)}) are {distance:0.0} apart; swatches need {ChapterRules.MinColourDistance}"));
                }
            }
        }
    }

    /// <summary>A lone cell is a highlight or an eye, never an accident: each one is worth a look.</summary>
    private static void LoneCells(string file, PixelMapData picture, Findings findings)
    {
        var map = picture.Map!;
        var lone = new List<string>();
        for (var y = 0; y < map.Length; y++)
        {
            for (var x = 0; x < map[y].Length; x++)
            {
                var value = map[y][x];
                // A cell is lone when none of its four direct neighbours has its number. Diagonal
                // neighbours do not count, so a one-cell-wide diagonal line is reported cell by
                // cell.
                if (value != Grid.None && !Same(x - 1, y) && !Same(x + 1, y) && !Same(x, y - 1) && !Same(x, y + 1))
                {
                    // The row index is turned over for the report: in a map of 10 rows, index 0 is
                    // shown as 9.
                    lone.Add(FormattableString.Invariant($"({x},{map.Length - 1 - y})"));
                }

                // Positions outside the map count as different, so cells on the edge are judged by
                // the neighbours they have.
                bool Same(int nx, int ny) => ny >= 0 && ny < map.Length && nx >= 0 && nx < map[ny].Length && map[ny][nx] == value;
            }
        }

        if (lone.Count > 0)
        {
            // The count is complete, but only the first 12 places are listed to keep the line
            // readable.
            findings.Warning(file, "lone cells", $"{lone.Count} at {string.Join(" ", lone.Take(12))}{(lone.Count > 12 ? " …" : "")} (x from the left, y from the top)");
        }
    }

    [GeneratedRegex(@"^(\d+)-(\d+)(?:_(\d+|full))?$")]
    private static partial Regex NamePattern();
}
