/*
 * Checks how a picture is read from JSON, prepared by ParseInfo and then queried. Most tests go
 * through Stripes, which loads the 3x2 fixture, lets the test alter it and only then parses it.
 * Parsing reconciles the map and the stored Progress with the size and palette, fills the working
 * grid _progress and counts in ColorInfos what is left to paint. In both grids -1 means no colour:
 * a blank cell in the map, an unpainted one in the progress.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public class PixelMapDataTests
{
    /// <summary>
    /// The change runs before ParseInfo because the working grid and the counts are derived there;
    /// a later change to Map or Progress would not show in them. The fixture has two cells of
    /// colour 0, three of colour 1 and one blank at column 0, row 1.
    /// </summary>
    private static PixelMapData Stripes(Action<PixelMapData>? change = null)
    {
        var picture = PixelMapData.FromJson(TestResources.Fixture("3x2.json"));
        change?.Invoke(picture);
        picture.ParseInfo();
        return picture;
    }

    [Fact]
    public void A_picture_file_reads_back_as_it_was_written_with_each_row_on_a_line()
    {
        var text = TestResources.Fixture("3x2.json");

        var written = PixelMapData.FromJson(text).ToJson();

        // Line endings are normalised on both sides, so the comparison does not depend on the
        // platform or on how the fixture was checked out.
        Assert.Equal(text.ReplaceLineEndings("\n").Trim(), written.ReplaceLineEndings("\n"));
        Assert.Contains("\n    [-1,1,1]\n", written.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void Absent_nulls_and_unknown_keys_leave_the_defaults()
    {
        // A null for Difficulty counts as absent and leaves 1, and a null story is not written
        // back.
        var picture = PixelMapData.FromJson("""{"id":"x","Difficulty":null,"story":null,"whatever":[1,2],"$id":"7"}""");

        Assert.Equal(1, picture.Difficulty);
        Assert.Null(picture.Story);
        Assert.False(picture.HasStory);
        Assert.DoesNotContain("story", picture.ToJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Wrong cell types, a fraction, a wrong size, an array at the root and cut-off text all
    /// surface as the one exception type that callers have to catch.
    /// </summary>
    [Theory]
    [InlineData("""{"map":[[0,"red"]]}""")]
    [InlineData("""{"map":[[0,1.5]]}""")]
    [InlineData("""{"size":{"x":"wide"}}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"id":""")]
    public void A_file_that_is_no_picture_is_refused_with_a_reason(string text)
    {
        var error = Assert.Throws<InvalidDataException>(() => PixelMapData.FromJson(text));

        Assert.NotEmpty(error.Message);
    }

    [Fact]
    public void An_unpainted_picture_counts_every_coloured_cell_as_left()
    {
        var picture = Stripes();

        // HasProgress is true after parsing although nothing was stored, so it does not tell
        // whether the player has painted.
        Assert.True(picture.HasProgress);
        Assert.Null(picture.Progress);
        Assert.Equal([2, 3], picture.ColorInfos.Values.Select(info => info.Left));
        // The cell at column 0, row 1 is blank and so counts as completed from the start.
        Assert.True(picture.IsCompletedCell(0, 1));
        Assert.False(picture.IsCompletedCell(0, 0));
        Assert.False(picture.IsLevelComplete());
    }

    [Fact]
    public void A_cell_painted_wrong_counts_as_left_and_the_stored_grid_becomes_the_working_grid()
    {
        // One of the two cells of colour 0 holds 1, and the last cell of the upper array row holds
        // 0 instead of 1, so each colour has one cell left.
        int[][] stored = [[0, 1, 1], [-1, 1, 0]];
        var picture = Stripes(p => p.Progress = stored);

        // A stored grid of the right shape is adopted, not copied, so painting changes the stored
        // array too.
        Assert.Same(stored, picture._progress);
        Assert.Equal([1, 1], picture.ColorInfos.Values.Select(info => info.Left));
    }

    [Fact]
    public void A_finished_picture_shows_in_full_colour_whatever_its_stored_grid_holds()
    {
        var picture = Stripes(p =>
        {
            p.IsCompleted = true;
            p.Progress = [[-1, -1, -1], [-1, -1, -1]];
        });

        Assert.True(picture.IsLevelComplete());
        Assert.Equal(picture.Map, picture._progress);
        // The working grid must be a separate array, or painting and resetting would alter the
        // map.
        Assert.NotSame(picture.Map, picture._progress);
    }

    [Fact]
    public void Replaying_a_finished_picture_starts_it_over_and_keeps_it_finished()
    {
        var picture = Stripes(p => p.IsCompleted = true);

        picture.ResetProgress();

        // The reset clears the paint and restores the full counts, while the type still records
        // that the picture was finished once.
        Assert.Equal(CompletedType.CompletedButReplay, picture.CompletedType);
        Assert.NotSame(picture.Progress, picture._progress);
        Assert.All(picture._progress!.SelectMany(row => row), value => Assert.Equal(-1, value));
        Assert.Equal([2, 3], picture.ColorInfos.Values.Select(info => info.Left));
    }

    /// <summary>
    /// Surplus rows and columns are dropped, missing cells become -1, and so does a number the
    /// palette lacks, such as 7.
    /// </summary>
    [Theory]
    [InlineData("[[0,0,1,1],[-1,1,1,1]]", "0 0 1 -1 1 1")]
    [InlineData("[[0,0,1],[-1,1,1],[0,0,0]]", "0 0 1 -1 1 1")]
    [InlineData("[[0],[-1,1]]", "0 -1 -1 -1 1 -1")]
    [InlineData("[[0,0,7],[-1,1,1]]", "0 0 -1 -1 1 1")]
    [InlineData("[[],[1]]", "-1 -1 -1 1 -1 -1")]
    public void A_stored_grid_of_the_wrong_shape_loses_only_the_cells_it_cannot_use(string grid, string working)
    {
        var picture = Stripes(p => p.Progress = System.Text.Json.JsonSerializer.Deserialize<int[][]>(grid));

        Assert.Equal(working, string.Join(' ', picture._progress!.SelectMany(row => row)));
        var left = picture.ColorInfos.Values.Sum(info => info.Left);
        // Recounts independently of ColorInfos: a cell is left when the map has a colour there and
        // the working grid holds another number. For 0 -1 -1 -1 1 -1 two of the five coloured
        // cells are right, which leaves 3.
        Assert.Equal(working.Split(' ').Zip(picture.Map!.SelectMany(row => row)).Count(cell => cell.Second != -1 && cell.First != $"{cell.Second}"), left);
    }

    [Fact]
    public void A_map_of_the_wrong_shape_or_with_numbers_the_palette_lacks_loses_those_cells_only()
    {
        // In the first row 9 is not in the palette and the third cell is missing, so both turn
        // blank; the fourth cell of the second row is cut. That leaves one cell of colour 0 and
        // three of colour 1.
        var picture = Stripes(p => p.Map = [[0, 9], [1, 1, 1, 1]]);

        Assert.Equal("0 -1 -1 1 1 1", string.Join(' ', picture.Map!.SelectMany(row => row)));
        Assert.Equal([1, 3], picture.ColorInfos.Values.Select(info => info.Left));
        Assert.Equal(-1, picture.GetColorNumber(1, 0));
    }

    [Fact]
    public void A_picture_without_palette_is_complete_once_parsed_and_never_before()
    {
        var picture = new PixelMapData { Size = new Int2(2, 2) };

        // Nothing left to paint would read as complete, so the answer has to stay false until
        // ParseInfo has run.
        Assert.False(picture.IsLevelComplete());
        picture.ParseInfo();
        Assert.True(picture.IsLevelComplete());
    }

    [Fact]
    public void Titles_fall_back_to_English_then_to_the_placeholder()
    {
        using var run = new TestGameRun();
        var picture = Stripes(p => p.Title!.Remove(LanguageCode.Japanese));

        GameHelper.Language = "ja";
        Assert.Equal("Stripes", picture.GetTitle());
        GameHelper.Language = "ko";
        Assert.Equal(PixelMapData.TitlePlaceholder, picture.GetTitle());
        Assert.Equal("BlahBlah Story\nBlahBlah Story\nBlahBlah Story", picture.GetStory());
    }
}
