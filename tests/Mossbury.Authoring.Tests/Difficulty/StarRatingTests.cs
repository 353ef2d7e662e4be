/*
 * Tests how puzzles are given stars: PuzzleWork measures the work in a picture, and StarRating
 * ranks all puzzles by it and hands out a fixed number of each star. The totals must agree with
 * the constant the game holds.
 */
using Mossbury.Authoring.Difficulty;
using Mossbury.Authoring.Drawings;
using Mossbury.Game.Data;
using SkiaSharp;

namespace Mossbury.Authoring.Tests.Difficulty;

public sealed class StarRatingTests
{
    [Fact]
    public void The_star_counts_light_exactly_the_home_screens_total_over_every_puzzle()
    {
        // 5 chapters of 18 singles and 6 four-part stories, and the moon's nine parts.
        Assert.Equal(5 * (18 + 6 * 4) + 9, StarRating.Puzzles);
        Assert.Equal(GameHelper.TOTAL_DIFFICULTY, StarRating.Total);
    }

    [Fact]
    public void Stars_follow_the_rank_of_work_and_equal_work_keeps_its_order()
    {
        // Work falls from the number of puzzles down to 1, so p0 is the hardest.
        var puzzles = Enumerable.Range(0, StarRating.Puzzles).Select(i => ($"p{i}", Work: (double)(StarRating.Puzzles - i))).ToList();
        // Ties the last puzzle with the one before it, both at work 2.
        puzzles[^1] = ("tied", puzzles[^2].Work);

        var stars = StarRating.Rate(puzzles);

        // The least work is at the end of the list: the last four get one star, the first 39 five.
        Assert.Equal(1, stars["tied"]);
        Assert.Equal(1, stars[$"p{StarRating.Puzzles - 2}"]);
        Assert.Equal(5, stars["p0"]);
        Assert.Equal(StarRating.Total, stars.Values.Sum());
        // One puzzle too few is refused, since the star counts fit the full number only.
        Assert.Throws<InvalidDataException>(() => StarRating.Rate(puzzles[1..]));
    }

    [Fact]
    public void Work_grows_with_cells_patches_and_colours()
    {
        var red = new SKColor(200, 60, 60);
        var blue = new SKColor(60, 60, 200);
        var solid = Image(4, 4, (_, _) => red);
        var checkered = Image(4, 4, (x, y) => (x + y) % 2 == 0 ? red : blue);
        var holed = Image(4, 4, (x, y) => x == 1 && y == 1 ? default : red);

        // A quarter for each coloured cell, 1.5 for each patch and 2 for each colour: 4 + 1.5 + 2
        // = 7.5.
        Assert.Equal(16 * 0.25 + 1.5 + 2, PuzzleWork.Of(solid));
        // Cells that touch only at corners do not join, so all 16 are patches: 4 + 24 + 4 = 32.
        Assert.Equal(16 * 0.25 + 16 * 1.5 + 2 * 2, PuzzleWork.Of(checkered));
        // The empty cell does not count, and the ring around it is still one patch.
        Assert.Equal(15 * 0.25 + 1.5 + 2, PuzzleWork.Of(holed));
    }

    private static CellImage Image(int width, int height, Func<int, int, SKColor> colour)
    {
        var image = new CellImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image[x, y] = colour(x, y);
            }
        }

        return image;
    }
}
