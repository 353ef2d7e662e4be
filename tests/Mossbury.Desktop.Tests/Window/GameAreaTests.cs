using Mossbury.Desktop.Window;

namespace Mossbury.Desktop.Tests.Window;

public class GameAreaTests
{
    public static TheoryData<int, int, bool, PixelRect> Shapes => new()
    {
        // Phone and tablet shapes fill the window.
        { 540, 960, false, new(0, 0, 540, 960) },
        { 900, 2100, false, new(0, 0, 900, 2100) },
        { 768, 1024, false, new(0, 0, 768, 1024) },
        { 1024, 768, true, new(0, 0, 1024, 768) },
        { 2100, 900, true, new(0, 0, 2100, 900) },
        // Taller than 9:21: bars above and below.
        { 800, 2100, false, new(0, 116, 800, 1867) },
        // Squarer than 3:4 upright: bars at the sides.
        { 700, 700, false, new(87, 0, 525, 700) },
        // Squarer than 4:3 on its side: bars above and below.
        { 1000, 900, true, new(0, 75, 1000, 750) },
        // Wider than 21:9: bars at the sides.
        { 1200, 400, true, new(133, 0, 933, 400) },
        // A maximised landscape window whose game was turned upright.
        { 1920, 1080, false, new(555, 0, 810, 1080) },
        // Minimised to nothing.
        { 0, 0, false, new(0, 0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_game_takes_the_largest_allowed_shape_in_the_middle_of_the_window(int width, int height, bool landscape, PixelRect expected) =>
        Assert.Equal(expected, GameArea.Fit(width, height, landscape));

    [Fact]
    public void The_first_window_is_an_upright_phone_that_fits_the_display_and_turning_swaps_its_sides_within_it()
    {
        Assert.Equal((518, 922), WindowShape.First(1280, 1024));
        // A display too narrow for 9:16 at nine tenths of its height: the width decides.
        Assert.Equal((450, 800), WindowShape.First(500, 1200));

        Assert.Equal((922, 518), WindowShape.Turned(518, 922, landscape: true, 1280, 1024));
        Assert.Equal((518, 922), WindowShape.Turned(518, 922, landscape: false, 1280, 1024));
        // Swapped it would not fit, so it shrinks, keeping its shape.
        Assert.Equal((900, 540), WindowShape.Turned(600, 1000, landscape: true, 900, 1000));

        var usable = new PixelRect(0, 0, 1280, 1024);
        Assert.Equal((179, 253), WindowShape.KeepCentre(new PixelRect(381, 51, 518, 922), 922, 518, usable));
        Assert.Equal((358, 253), WindowShape.KeepCentre(new PixelRect(900, 51, 518, 922), 922, 518, usable));
    }
}
