/*
 * Checks that the Checker reports each broken rule under the right file. The constructor bakes a
 * sound workspace, a test then damages records, registry or art on disk, and Check runs the
 * Checker over the chosen chapters. Findings are matched by pieces of their text, so the wording
 * of messages is part of what is tested. Change and Map make the damage for the theory that runs
 * over Faults.
 */
using System.Text.Json.Nodes;
using Mossbury.Authoring.Checking;

namespace Mossbury.Authoring.Tests.Checking;

public sealed class CheckTests : IDisposable
{
    private readonly Workspace workspace = new();

    /// <summary>
    /// xUnit runs this before every test and every theory row, so one row's damage does not reach
    /// the next.
    /// </summary>
    public CheckTests()
    {
        Assert.Equal(0, workspace.Bake());
    }

    [Fact]
    public void A_picture_drawn_to_the_rules_passes()
    {
        var findings = Check(2);

        // Looks just at errors that name 2-1.json; other findings on the chapter do not fail the
        // test.
        Assert.DoesNotContain(findings.Errors, error => error.Contains("2-1.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds the rule, the members to lay over picture 2-1, and a piece of the expected
    /// message. A row should break its rule in a plain way: d9788a and da798b differ by one in each
    /// channel, and a size of 32 × 29 without a new map leaves the rows one short.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "palette", """{"palette":{"9":"d09ca2"}}""", "the colour numbers must be 0 to" },
        { "map", """{"map":[[0,70]],"size":{"x":2,"y":1}}""", "the number 70 has no colour" },
        { "map", """{"size":{"x":32,"y":29}}""", "\"map\" must have 29 rows of 32 numbers" },
        { "title", """{"title":{"en_US":"Teapot","ko_KR":"찻주전자"}}""", "lacks ja_JP" },
        { "palette", """{"palette":{"0":"000000"}}""", "is pure black" },
        { "palette", """{"palette":{"0":"FFFFFF"}}""", "is pure white" },
        { "palette", """{"palette":{"0":"d9788a","1":"da798b"}}""", "apart; swatches need 6" },
        { "flags", """{"IsCompleted":true}""", "neither finished nor being replayed" },
        { "ground", """{"map":"filled"}""", "no cell of its edge is transparent" },
        { "size", """{"map":"tiny"}""", "a single picture of chapter 2 has 22 to 32 cells a side" },
        { "id", """{"id":""}""", "every picture needs an identifier" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_picture_that_breaks_a_rule_is_named_with_the_rule(string rule, string change, string detail)
    {
        Change(2, "2-1", change);

        // File, rule and detail must stand in the same error, so a row cannot pass on pieces of
        // several findings.
        Assert.Contains(Check(2).Errors, error =>
            error.Contains("2-1.json", StringComparison.Ordinal) && error.Contains($": {rule}: ", StringComparison.Ordinal) && error.Contains(detail, StringComparison.Ordinal));
    }

    [Fact]
    public void Parts_need_colours_of_their_own_and_a_recolour_or_mirror_is_no_new_picture()
    {
        var teapot = File.ReadAllText(workspace.Picture(2, "2-1"));
        var mirrored = JsonNode.Parse(teapot)!;
        // An identifier of its own, so that the copy has to be found by its cells.
        mirrored["id"] = "mirrored";
        // Reverses each row. The cells are built anew from their numbers because a JsonNode can
        // have one parent only, and adding a node that still has one throws.
        mirrored["map"] = new JsonArray(mirrored["map"]!.AsArray().Select(row => (JsonNode)new JsonArray(row!.AsArray().Reverse().Select(cell => (JsonNode?)cell!.GetValue<int>()).ToArray())).ToArray());
        // The registry is left as it is, which brings about the third error below.
        File.WriteAllText(workspace.Picture(2, "2-2"), mirrored.ToJsonString());

        var errors = Check(1, 2).Errors;

        Assert.Contains(errors, error => error.Contains("1-4_1.json: colours: 2; a part is played alone", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("2-2.json: copy: it is 2-1 recoloured or mirrored", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("Chapter_2 does not list 2-2", StringComparison.Ordinal));
    }

    [Fact]
    public void The_registry_must_put_a_story_pictures_parts_where_the_progress_record_looks_for_them()
    {
        var registry = Path.Combine(workspace.Resources, "registry.json");
        // Moves 1-1 behind the parts by editing the text, so 1-4_1 comes first, at 0, where the
        // check asks for 3.
        File.WriteAllText(registry, File.ReadAllText(registry).Replace("\"1-1\",", "", StringComparison.Ordinal).Replace("\"1-4_4\"", "\"1-4_4\", \"1-1\"", StringComparison.Ordinal));

        var errors = Check(1).Errors;

        Assert.Contains(errors, error => error.Contains("1-4_1 must be playable picture 3 (from 0)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_whole_check_counts_chapters_and_difficulty_and_compares_art_with_what_is_baked()
    {
        // One record is deleted and one drawing, so the comparison of art with baked pictures is
        // tried in both directions.
        File.Delete(workspace.Picture(1, "1-1"));
        File.Delete(Path.Combine(workspace.Art, "chapter-2", "2-1.svg"));

        // An empty list of chapters asks for the whole check.
        var errors = new Checker(workspace.Resources, workspace.Art).Run([]).Errors;

        Assert.Contains(errors, error => error.Contains("story.json: record: the game reads \"story\" at start", StringComparison.Ordinal));
        // 42 is 18 single pictures and 6 stories of 4 parts; this workspace has just 2-1.
        Assert.Contains(errors, error => error.Contains("Chapter_2 has 1 playable pictures; the game counts 42", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("add up to", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("1-1.grid: bake: 1-1 is not baked", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.Contains("2-1.json: bake: no drawing", StringComparison.Ordinal));
    }

    public void Dispose() => workspace.Dispose();

    private Findings Check(params int[] chapters) => new Checker(workspace.Resources, workspace.Art).Run(chapters);

    /// <summary>Lays JSON members over a baked picture, colour by colour for the palette; "filled" and "tiny" stand for maps made here.</summary>
    private void Change(int chapter, string name, string change)
    {
        var path = workspace.Picture(chapter, name);
        var picture = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(change)!.AsObject())
        {
            if (key == "palette")
            {
                // Palette colours are changed one by one; the rest stay.
                foreach (var (number, hex) in value!.AsObject())
                {
                    // The value still belongs to the parsed change, and a node with a parent
                    // cannot be put into a second tree, so a clone goes in.
                    picture[key]![number] = hex?.DeepClone();
                }
            }
            else
            {
                // A string under "map" names a map for Map to make; any other value replaces the
                // member whole.
                picture[key] = value?.GetValueKind() == System.Text.Json.JsonValueKind.String && key == "map"
                    ? Map(value.GetValue<string>(), picture)
                    : value?.DeepClone();
            }
        }

        File.WriteAllText(path, picture.ToJsonString());
    }

    /// <summary>
    /// "filled" keeps the picture's size and gives every cell colour 0, so no edge cell is
    /// transparent. "tiny" is 4 × 4 with its first column at -1, which satisfies the edge rule and
    /// leaves the size to be faulted.
    /// </summary>
    private static JsonArray Map(string kind, JsonObject picture)
    {
        var (width, height) = kind == "tiny" ? (4, 4) : (picture["size"]!["x"]!.GetValue<int>(), picture["size"]!["y"]!.GetValue<int>());
        if (kind == "tiny")
        {
            // Keeps size and map in agreement, so that the error is about the chapter's limits and
            // not about a row count.
            picture["size"] = new JsonObject { ["x"] = width, ["y"] = height };
        }

        return new JsonArray(Enumerable.Range(0, height).Select(y => (JsonNode)new JsonArray(Enumerable.Range(0, width).Select(x => (JsonNode?)(kind == "tiny" && x == 0 ? -1 : 0)).ToArray())).ToArray());
    }
}
