/*
 * Drives the palette strip through a running play screen and checks selection, page turns,
 * finished marks, sounds and number colours. Tests open their own PlayScreen on a striped picture,
 * act on it by taps, arrows, swipes or finished colours, and read the objects through Game.Inside.
 * Colours and pages count from 0, and the expected pages rest on twelve colours to a page. Page
 * turns and sparks take time, so the tests about them wait before the last check.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Tests.Play.Layout;

namespace Mossbury.Game.Tests.Play.Palette;

public sealed class PaletteStripTests
{
    [Fact]
    public void Tapping_a_swatch_frames_it_alone_and_paints_with_its_colour()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));
        Assert.Equal([0], play.Framed());

        play.TapSwatch(2);

        Assert.Equal([2], play.Framed());
        Assert.Equal(2, play.SelectedColor);
        Assert.Equal(1, play.Sounded("Button_5"));
        Assert.Equal([10], play.Game.Host.Vibrations);
        // The hidden strip frames the same swatch, for the turn of the screen.
        Assert.Equal(2, play.Game.Inside(() => play.Play.SelectedPalette!.ColorNumber));
    }

    [Fact]
    public void A_palette_of_one_row_sits_in_the_middle_of_its_page()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 5));
        play.Game.Step(2);

        var (row, page) = play.Game.Inside(() =>
        {
            // With five swatches in one row, the midpoint of the first and last centres is the
            // centre of the row. Both points are in world space, so they compare directly with the
            // centre of the parent.
            var first = Centre(play.Swatch(0).Object);
            var last = Centre(play.Swatch(4).Object);
            return ((first + last) / 2, Centre(play.Swatch(0).Object.Parent!));
        });

        Assert.Equal(page.X, row.X, 1f);
        Assert.Equal(page.Y, row.Y, 1f);

        static System.Numerics.Vector2 Centre(Mossbury.Engine.Scenes.SceneObject node) =>
            System.Numerics.Vector2.Transform(node.Rect.Rect.Center, node.Rect.WorldMatrix);
    }

    [Fact]
    public void A_finished_colour_shows_only_its_tick_and_the_lowest_colour_left_is_chosen()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));

        // Colours 4, 5 and 7 are left. Choosing 5 and then finishing it leaves 4 and 7, so the
        // choice must fall back to 4 rather than move on to 7.
        play.Finish(0, 1, 2, 3, 6);
        play.TapSwatch(5);
        play.Finish(5);

        Assert.Equal(4, play.SelectedColor);
        Assert.Equal([4], play.Framed());
        var done = play.Swatch(5);
        Assert.True(play.Game.Inside(() => done.completeCheckMark!.ActiveSelf));
        Assert.Equal("", play.Game.Inside(() => done.colorNumberText!.Value));
        Assert.Equal("5", play.Game.Inside(() => play.Swatch(4).colorNumberText!.Value));
    }

    [Fact]
    public void Finishing_the_last_colour_of_a_page_turns_to_the_next_page_a_moment_later()
    {
        // Thirteen colours put 0 to 11 on page 0 and only colour 12 on page 1, so finishing the
        // first twelve leaves the next colour on another page.
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 13, width: 13, height: 4));

        play.Finish(Enumerable.Range(0, 12).ToArray());

        Assert.Equal(12, play.SelectedColor);
        // The selection moves at once but the page does not: it must still be 0 here and 1 only
        // after the wait.
        Assert.Equal(0, play.Page);
        play.Game.Wait(1.9f);
        Assert.Equal(1, play.Page);
        Assert.Equal([12], play.Framed());
    }

    [Theory]
    [InlineData("a tap on a swatch")]
    [InlineData("a swipe on the strip")]
    public void The_player_choosing_first_cancels_the_turn_to_the_next_colours_page(string choice)
    {
        // Forty colours make four pages. The two arrow presses lead to page 2, which holds colours
        // 24 to 35, so tapping 26 needs no page turn, while the swipe moves on from there.
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 40, width: 10, height: 8));
        play.Arrow(next: true);
        play.Arrow(next: true);

        // The first page is done: the strip means to turn back to page 2, where colour 13 is.
        play.Finish(Enumerable.Range(0, 12).ToArray());
        // The wait is short enough for the turn to be still pending when the player chooses.
        play.Game.Wait(0.3f);
        if (choice == "a tap on a swatch")
        {
            play.TapSwatch(26);
        }
        else
        {
            play.Swipe(toNext: true);
        }

        // The page is noted right after the choice and compared after two more seconds. A turn
        // that was not cancelled would have ended on page 1, where colour 12 is.
        var page = play.Page;
        play.Game.Wait(2f);

        Assert.NotEqual(1, page);
        Assert.Equal(page, play.Page);
    }

    [Fact]
    public void The_arrows_and_swipes_turn_the_pages_and_the_marks_follow()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 30, width: 10, height: 6));
        var marks = play.Game.Inside(() => play.Strip.palettePageController!.panel!.Children.Count);
        Assert.Equal(3, marks);

        play.Arrow(next: true);
        Assert.Equal(1, play.Page);
        play.Arrow(next: true);
        // Page 2 is the last of three, so this third press must leave the page where it is.
        play.Arrow(next: true);
        Assert.Equal(2, play.Page);
        play.Game.Wait(0.5f);
        Assert.Equal(2, CurrentMark(play));

        play.Swipe(toNext: false);
        play.Game.Wait(0.5f);
        Assert.Equal(1, play.Page);
        Assert.Equal(1, CurrentMark(play));

        play.Swipe(toNext: true);
        play.Game.Wait(0.5f);
        Assert.Equal(2, play.Page);
        // The page shows whole: the view rests on it.
        var shown = play.Game.Inside(() => play.Swatch(24).Object.Rect.WorldBounds);
        var view = play.Game.Inside(() => play.Strip.scrollView!.Object.Rect.WorldBounds);
        Assert.True(shown.X >= view.X && shown.XMax <= view.XMax);
    }

    [Fact]
    public void A_picture_finished_at_start_selects_nothing_and_stays_on_the_first_page()
    {
        var picture = PlayBench.Stripes(colors: 14, width: 14, height: 2);
        // Copying the map into the progress gives each cell the number it asks for, so the picture
        // is complete before the screen opens. The rows are copied so that the two do not share
        // arrays.
        picture.Progress = picture.Map!.Select(row => row.ToArray()).ToArray();
        using var play = PlayScreen.Open(picture);

        Assert.Empty(play.Framed());
        Assert.Equal(0, play.Page);
        Assert.Equal(-1, play.Game.Inside(() => play.Strip.GetNextColorPaletteIndex()));
        Assert.Null(play.Game.Inside(() => play.Play.SelectedPalette));
    }

    [Fact]
    public void Only_the_shown_strip_sparkles_and_chimes_when_a_colour_is_finished()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));

        play.Finish(0);

        // Both strips mark the colour as completed, yet the sound and the particles must come
        // once. A hidden strip that celebrated too would make these counts 2.
        Assert.Equal(1, play.Sounded("Conformation"));
        Assert.Single(play.Game.Inside(() => play.Play.aliveParticlesSystem.ToArray()));
        Assert.True(play.Game.Inside(() => play.HiddenStrip.ColorPalettes[0].IsCompleted));
        // The sparks count as alive for a while, then leave the frame pacer in peace.
        play.Game.Wait(6f);
        Assert.Empty(play.Game.Inside(() => play.Play.aliveParticlesSystem.ToArray()));
    }

    [Theory]
    [InlineData(1f, 1f, 0.75f, true)]
    [InlineData(1f, 0.75f, 0.75f, false)]
    [InlineData(0.2f, 0.3f, 0.4f, false)]
    public void Light_chips_get_grey_numbers_and_others_white(float r, float g, float b, bool grey)
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 2));
        var label = play.Game.Inside(() =>
        {
            var swatch = play.Swatch(0);
            // SetUp is called again on a swatch already in the strip, so the label colour can be
            // checked for a chosen chip colour without a picture that holds it.
            swatch.SetUp(new Color(r, g, b), 0);
            return swatch.colorNumberText!.Color;
        });

        Assert.Equal(grey ? ColorPalette.LightChipLabel : Color.White, label);
    }

    private static int CurrentMark(PlayScreen play) => play.Game.Inside(() =>
    {
        var marks = play.Strip.palettePageController!.panel!.Children;
        // Single throws unless exactly one mark is on, so this also checks that two marks are
        // never lit together.
        return marks.Select((mark, i) => (mark, i)).Single(m => m.mark.Get<Mossbury.Engine.Interface.Toggle>()!.IsOn).i;
    });
}
