/*
 * Bakes a workspace's drawings into picture records, a registry and finished images, then reads
 * the files back from disk and compares them with known values. xUnit makes a new instance for
 * each test, so every test has a Workspace of its own, which Dispose releases. Tests that read
 * results first need Bake to return 0, its code for success; Read then turns one record into a
 * PixelMapData. The theory on StoryCut bakes nothing and tests the numbering of parts by itself.
 */
using Mossbury.Authoring.Baking;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using SkiaSharp;

namespace Mossbury.Authoring.Tests.Baking;

public sealed class BakeTests : IDisposable
{
    private readonly Workspace workspace = new();

    [Fact]
    public void A_single_picture_takes_its_drawn_colours_titles_difficulty_and_identifier()
    {
        Assert.Equal(0, workspace.Bake());

        var picture = Read(1, "1-1");

        Assert.Equal("Pink Pebble", picture.Title![Game.Data.LanguageCode.English]);
        Assert.Equal("ももいろの小石", picture.Title[Game.Data.LanguageCode.Japanese]);
        Assert.Equal(2, picture.Difficulty);
        Assert.Null(picture.Story);
        Assert.Equal(PixelMapDataLoader.UniqueId(picture.Map!), picture.Id);
        // Sorted before comparing, so the test does not depend on which colour got which number.
        Assert.Equal(["4A3550", "D9788A"], picture.Palette!.Values.Order());

        // The bottom row of the picture is the bottom row of the drawing.
        Assert.Equal(-1, picture.Map![0][0]);
        Assert.Equal(picture.Map[1][1], picture.Map[2][2]);
        Assert.NotEqual(picture.Map[0][1], picture.Map[1][1]);
    }

    [Fact]
    public void A_story_picture_is_cut_into_parts_numbered_clockwise_from_the_top_left()
    {
        Assert.Equal(0, workspace.Bake());

        // Compared in stored order, unlike the palette of 1-1: C0504D comes before 6FA585, which
        // sorting would turn round.
        Assert.Equal(["C0504D", "6FA585"], Read(1, "1-4_1").Palette!.Values);
        Assert.Equal(["3F5F86", "F3C060"], Read(1, "1-4_2").Palette!.Values);
        Assert.Equal(["9189AF", "CE857A"], Read(1, "1-4_3").Palette!.Values);
        Assert.Equal(["88AFA5", "D09CA2"], Read(1, "1-4_4").Palette!.Values);
        // Column 0, row 1, of 4 parts. Rows count up from the bottom, so row 1 of a 2 × 2 cut is
        // the top one and part 1 is top left.
        Assert.Equal("(0,1,4)", Read(1, "1-4_1").SplitInfo!.ToString());
        Assert.Equal("Four corners of a garden.", Read(1, "1-4_full").Story![Game.Data.LanguageCode.English]);
        // Four parts of two colours each, none shared, give the whole 4 × 2 = 8.
        Assert.Equal(8, Read(1, "1-4_full").Palette!.Count);

        // The moon picture's blocks carry the colour of the part they become.
        var moon = new[] { "C0504D", "6FA585", "3F5F86", "F3C060", "9189AF", "CE857A", "88AFA5", "D09CA2", "4A3550" };
        for (var part = 1; part <= 9; part++)
        {
            var picture = Read(6, $"6-1_{part}");
            Assert.Equal([moon[part - 1]], picture.Palette!.Values);
            Assert.Equal(9, picture.SplitInfo!.z);
        }
    }

    [Fact]
    public void The_registry_lists_each_chapter_in_playing_order_and_each_picture_has_its_finished_image()
    {
        Assert.Equal(0, workspace.Bake());

        var registry = PictureRegistry.Read(new Engine.Storage.ResourceStore(workspace.Resources));
        // A story's parts come before its whole, so the "_full" entry closes the run.
        Assert.Equal(["1-1", "1-4_1", "1-4_2", "1-4_3", "1-4_4", "1-4_full"], registry.Chapters["Chapter_1"]);
        Assert.Equal(Enumerable.Range(1, 9).Select(part => $"6-1_{part}").Append("6-1_full"), registry.Chapters["Chapter_6"]);

        // The finished image is stored as base64 text, so it must be decoded to bytes before Skia
        // can read it.
        using var image = SKBitmap.Decode(Convert.FromBase64String(File.ReadAllText(Path.Combine(workspace.Resources, "Complete", "2-1.txt"))));
        Assert.Equal((32 * 33, 28 * 33), (image.Width, image.Height));
        Assert.Equal(SKColors.Transparent.Alpha, image.GetPixel(0, 0).Alpha);
        // A story has one finished image, under its name without "_full"; its parts get none.
        Assert.True(File.Exists(Path.Combine(workspace.Resources, "Complete", "1-4.txt")));
        Assert.False(File.Exists(Path.Combine(workspace.Resources, "Complete", "1-4_1.txt")));
    }

    [Fact]
    public void A_bake_rewrites_only_what_changed_and_a_whole_bake_removes_what_no_drawing_makes()
    {
        Assert.Equal(0, workspace.Bake());
        var stamp = File.GetLastWriteTimeUtc(workspace.Picture(1, "1-1"));
        var orphan = workspace.Picture(1, "1-9");
        File.WriteAllText(orphan, "{}");
        // Lets the clock move on, so that a needless rewrite of 1-1 would show as a later write
        // time.
        Thread.Sleep(20);

        // Baking one named drawing must leave the orphan alone; the whole bake after it removes
        // the orphan, as no drawing makes 1-9.
        Assert.Equal(0, workspace.Bake(Path.Combine(workspace.Art, "chapter-1", "1-1.grid")));
        Assert.True(File.Exists(orphan));
        Assert.Equal(0, workspace.Bake());

        Assert.Equal(stamp, File.GetLastWriteTimeUtc(workspace.Picture(1, "1-1")));
        Assert.False(File.Exists(orphan));
    }

    [Fact]
    public async Task Bakes_running_at_once_leave_every_file_whole()
    {
        // Four bakes write to the same workspace at once, each within a Run of its own.
        var bakes = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            using var scope = new Engine.Run().Enter();
            return workspace.Bake();
        })).ToArray();

        Assert.All(await Task.WhenAll(bakes), code => Assert.Equal(0, code));
        var files = Directory.EnumerateFiles(workspace.Resources, "*", SearchOption.AllDirectories).ToList();
        Assert.DoesNotContain(files, file => file.EndsWith(Engine.Storage.AtomicFile.TemporarySuffix, StringComparison.Ordinal));
        // A half-written record would fail to parse here and throw.
        Assert.All(files.Where(file => file.Contains("Chapters", StringComparison.Ordinal)), file => PixelMapData.FromJson(File.ReadAllText(file)));
    }

    [Fact]
    public void A_drawing_that_cannot_be_cut_evenly_is_refused_with_its_name()
    {
        // One legend line and three rows of three cells. Three does not divide by two, so the 2 ×
        // 2 cut of a story cannot be made.
        File.WriteAllText(Path.Combine(workspace.Art, "chapter-1", "1-8_full.grid"), "a #4a3550\naaa\naaa\naaa\n");
        var error = new StringWriter();
        var original = Console.Error;

        int code;
        lock (ConsoleCapture.Gate)
        {
            Console.SetError(error);
            try
            {
                code = workspace.Bake(Path.Combine(workspace.Art, "chapter-1", "1-8_full.grid"));
            }
            finally
            {
                Console.SetError(original);
            }
        }

        Assert.Equal(1, code);
        Assert.Contains("1-8_full.grid: 3 × 3 cells cannot be cut 2 × 2", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(4, "1 2 4 3")]
    [InlineData(9, "1 2 3 8 9 4 7 6 5")]
    public void Parts_spiral_clockwise_from_the_top_left(int parts, string rowsFromTheTop)
    {
        var side = StoryCut.Side(parts);
        var grid = new int[side, side];
        for (var part = 1; part <= parts; part++)
        {
            var (column, row) = StoryCut.Position(part, side);
            // Position counts rows from the bottom and the grid from the top, so the row is
            // flipped: for side 2, part 1 is at column 0, row 1 and lands in grid[0, 0].
            grid[side - 1 - row, column] = part;
        }

        // Cast walks a two-dimensional array row by row, so four parts read "1 2" and then "4 3".
        Assert.Equal(rowsFromTheTop, string.Join(' ', grid.Cast<int>()));
    }

    public void Dispose() => workspace.Dispose();

    private PixelMapData Read(int chapter, string name) => PixelMapData.FromJson(File.ReadAllText(workspace.Picture(chapter, name)));
}
