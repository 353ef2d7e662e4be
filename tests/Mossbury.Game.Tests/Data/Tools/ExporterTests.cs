/*
 * Checks the export of a colour palette with cell coordinates to CSV or JSON, and the cutting of a
 * picture into parts. BuildPicture makes the picture in memory; the two export methods write
 * files, which the tests read back from a temporary folder. The palette index passed as blank gets
 * -1 in the grid and no colour entry, and -1 for that index means there is no blank colour. Row 0
 * is the lowest row.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Game.Tests.Data.Tools;

public sealed class ExporterTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test writes to its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mossbury-export-").FullName;

    [Fact]
    public void The_csv_form_has_its_header_one_line_per_row_and_one_per_colour_without_a_last_line_feed()
    {
        List<PaletteItem> palette = [new(Color.White, 0, 0), new(new Color(1, 0, 0), 1, 0)];

        // An empty or null filename falls back to the identifier, hence X.csv. White at index 0 is
        // the blank, so red moves down to number 0 and white gets no colour line.
        var text = TextureUtilities.ExportTextureToFile("X", 2, 1, palette, folder, "", 0, false, 5, false, 9);
        var withoutBlank = TextureUtilities.ExportTextureToFile("Y", 2, 1, palette, folder, null, -1, true, 5, false, 9);

        // A flag that is off writes 0 in place of its number: the 5 and the 9 passed in appear as
        // False,0. In the second call the first flag is on, which gives True,5.
        Assert.Equal("1\nX\nFalse,0\nFalse,0\n2,1\n-1,0\n1,0,0", text);
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder, "X.csv")));
        Assert.Equal("1\nY\nTrue,5\nFalse,0\n2,1\n0,1\n1,1,1\n1,0,0", withoutBlank);
    }

    [Fact]
    public void A_part_takes_its_cells_and_numbers_its_colours_from_its_lowest_row()
    {
        // A 10 × 10 picture: green fills the right half's bottom row, red everything else.
        var green = new PaletteItem(new Color(0.2f, 0.6f, 0.3f));
        var red = new PaletteItem(new Color(0.8f, 0.2f, 0.2f));
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                (y == 0 && x >= 5 ? green : red).AddCoords(x, y);
            }
        }

        // Column 1, row 0 of a 2 by 2 cut covers x 5 to 9 and y 0 to 4. Green is second in the
        // palette but is met first in the lowest row, so it becomes 0 and red 1.
        var part = TextureUtilities.BuildPicture("p", 10, 10, [red, green], -1, PictureCut.Part(1, 0, side: 2, parts: 4));

        Assert.Equal((5, 5), (part.Size!.x, part.Size.y));
        Assert.Equal("(1,0,4)", part.SplitInfo!.ToString());
        Assert.Equal(["33994C", "CC3333"], part.Palette!.Values);
        Assert.Equal([0, 0, 0, 0, 0], part.Map![0]);
        Assert.All(part.Map.Skip(1), row => Assert.Equal([1, 1, 1, 1, 1], row));
    }

    [Fact]
    public void Clusters_of_one_colour_share_a_number_and_every_cell_keeps_its_colour()
    {
        var color = new Color(0.3f, 0.4f, 0.5f);
        // Three clusters share one colour and sit at (0,0), (0,1) and (1,1). In the part they
        // merge into number 0, and the other colour takes 1.
        List<PaletteItem> palette = [new(color, 0, 0), new(new Color(0.9f, 0.8f, 0.2f), 1, 0), new(color, 0, 1), new(color, 1, 1)];

        var part = TextureUtilities.BuildPicture("p", 2, 2, palette, -1, PictureCut.Part(0, 0, side: 1, parts: 1));

        Assert.Equal(2, part.Palette!.Count);
        Assert.Equal([[0, 1], [0, 0]], part.Map);
    }

    [Fact]
    public void A_part_of_blank_cells_only_has_no_colours_and_a_whole_picture_keeps_every_number()
    {
        // Blue has no cells at all. It is dropped from a part, but the whole picture keeps it as
        // number 1 beside red as 0.
        List<PaletteItem> palette = [new(Color.White, 0, 0), new(new Color(1, 0, 0), 1, 0), new(new Color(0, 0, 1))];
        palette[0].AddCoords(0, 1);
        palette[0].AddCoords(1, 1);

        // Cut in two downwards, row 1 is the upper half: one row of two white cells, so the
        // palette is empty and the grid all -1.
        var blankPart = TextureUtilities.BuildPicture("p", 2, 2, palette, 0, new PictureCut(true, Column: 0, Row: 1, Across: 1, Down: 2, Parts: 2));
        var whole = TextureUtilities.BuildPicture("w", 2, 2, palette, 0, PictureCut.Whole);

        Assert.Empty(blankPart.Palette!);
        Assert.Equal([[-1, -1]], blankPart.Map);
        Assert.Equal([0, 1], whole.Palette!.Keys);
        Assert.Null(whole.Story);
    }

    /// <summary>
    /// The identifier serves as the file name when the filename is empty, so both are tried with
    /// separators and parent steps. Having neither is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../escape", "id")]
    [InlineData("", "../../etc/cron.d/x")]
    [InlineData("a/b", "id")]
    [InlineData("", "")]
    [InlineData("..", "id")]
    public void Neither_name_nor_identifier_leads_out_of_the_folder(string filename, string id)
    {
        List<PaletteItem> palette = [new(new Color(1, 0, 0), 0, 0)];

        Assert.Throws<ArgumentException>(() => TextureUtilities.ExportTextureToFile2(id, 1, 1, palette, folder, filename, -1, false, 0, 0, 1, 1, 1, null, null));
        Assert.Throws<ArgumentException>(() => TextureUtilities.ExportTextureToFile(id, 1, 1, palette, folder, filename, -1, false, 0, false, 0));
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(folder)!, "escape*"));
    }

    [Fact]
    public void A_cell_outside_the_grid_fails_the_export_before_anything_is_written()
    {
        // The grid is 2 wide, so x may be 0 or 1 and the second colour at x 2 is out of range. The
        // first one is valid, which shows that a partial picture is not written.
        List<PaletteItem> palette = [new(new Color(1, 0, 0), 0, 0), new(new Color(0, 1, 0), 2, 0)];

        Assert.Throws<ArgumentOutOfRangeException>(() => TextureUtilities.ExportTextureToFile2("x", 2, 1, palette, folder, "x", -1, false, 0, 0, 1, 1, 1, null, null));
        Assert.False(File.Exists(Path.Combine(folder, "x.json")));
    }

    [Fact]
    public void The_exported_file_is_a_picture_the_game_reads()
    {
        List<PaletteItem> palette = [new(Color.White, 0, 0), new(new Color(1, 0, 0), 1, 0)];

        // White is the blank, so red is exported as colour 0 with one cell to paint.
        TextureUtilities.ExportTextureToFile2("two", 2, 1, palette, folder, "", 0, false, 0, 0, 1, 1, 1, null, null);
        var picture = PixelMapData.FromJson(File.ReadAllText(Path.Combine(folder, "two.json")));
        picture.ParseInfo();

        Assert.Equal([[-1, 0]], picture.Map);
        Assert.Equal("FF0000", picture.Palette![0]);
        Assert.Equal(1, picture.ColorInfos[0].Left);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
