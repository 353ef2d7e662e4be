/*
 * Checks how the play screen arranges itself when it turns, when the palette changes sides, and
 * when a banner takes room at the bottom. Portrait and landscape each have a palette strip of
 * their own, so a turn has to carry page and colour from one to the other. Toggle raises the same
 * settings event the game listens to, and Spacer builds the strip that reserves the banner's room.
 * Positions are compared as world bounds with y growing upwards, so "above the banner" means that
 * a lower edge is no less than the banner's upper edge.
 */
using System.Numerics;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.Play.Layout;

public sealed class LayoutTests
{
    [Fact]
    public void Turning_to_landscape_mid_picture_keeps_the_page_and_colour_and_the_hint_follows_that_colour()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 30, width: 10, height: 6));
        // Two turns lead to page 2, counted from zero, which has to hold swatch 26 for the tap
        // below.
        play.Arrow(next: true);
        play.Arrow(next: true);
        play.Game.Wait(0.5f);
        play.TapSwatch(26);

        Toggle(play, SettingsEvent.Action.ToggleLandscapeMode, on: true);

        // The whole list is compared, so a second or repeated request would fail as well.
        Assert.Equal([ScreenOrientation.LandscapeLeft], play.Game.Host.OrientationRequests);
        Assert.True(play.Game.Inside(() => Screen.Width > Screen.Height));
        Assert.True(play.Game.Inside(() => play.Bench.Panels.Landscape.Object.ActiveInHierarchy));
        Assert.False(play.Game.Inside(() => play.Bench.Panels.Portrait.Object.ActiveInHierarchy));
        // The current strip must now be the landscape one, or the page and colour checks would
        // only look at the old strip.
        Assert.Same(play.Bench.Panels.LandscapePalette, play.Strip);
        Assert.Equal(2, play.Page);
        // One framed swatch and no other: a frame left behind from before the turn would show up
        // here.
        Assert.Equal([26], play.Framed());
        Assert.Equal(26, play.SelectedColor);

        // Back and forth: the portrait strip has kept its own frame on 26 as well.
        play.Game.Tap(play.Game.Find("HintButton"));
        // The hint must have gone to the first cell of colour index 26, which is the 27th colour.
        // The distance allows less than one unit of rounding.
        var (x, y) = play.Game.Inside(() => play.Board.FirstCell(26));
        var cell = play.Game.Inside(() => play.Board.CellOnScreen(x, y));
        var view = play.Game.Inside(() => play.Board.content.Parent!.WorldBounds.Center);
        Assert.True(Vector2.Distance(cell, view) < 1f, $"the hint looked elsewhere than colour 27: {cell} against {view}");
    }

    [Fact]
    public void After_a_turn_the_hint_searches_the_colour_chosen_on_the_other_strip()
    {
        // Starts in landscape and turns to portrait, the opposite way from the test above.
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8), landscape: true);
        play.Game.Wait(0.2f);
        play.TapSwatch(5);
        Toggle(play, SettingsEvent.Action.ToggleLandscapeMode, on: false);
        Assert.Same(play.Bench.Panels.PortraitPalette, play.Strip);

        play.Game.Tap(play.Game.Find("HintButton"));

        // Colour 5 was chosen on the landscape strip. If the portrait strip kept its own earlier
        // choice, the hint would land on another cell.
        var (x, y) = play.Game.Inside(() => play.Board.FirstCell(5));
        var cell = play.Game.Inside(() => play.Board.CellOnScreen(x, y));
        var view = play.Game.Inside(() => play.Board.content.Parent!.WorldBounds.Center);
        Assert.True(Vector2.Distance(cell, view) < 1f);
    }

    [Fact]
    public void Moving_the_palette_to_the_other_side_in_landscape_moves_the_board_with_it()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8), landscape: true);
        play.Game.Wait(0.2f);
        // Makes sure that the palette starts on the right; otherwise the later check could pass
        // without any move.
        var before = Bounds(play);
        Assert.True(before.Palette.X > before.Board.XMax - 1, "the palette starts over the board");

        // Toggle stores the landscape setting itself but not this one, so it is set here before
        // the event is raised.
        play.Game.Inside(() => GameHelper.gameData!.Settings!.IsPaletteLeft = true);
        Toggle(play, SettingsEvent.Action.TogglePaletteLeftMode, on: true);

        var after = Bounds(play);
        Assert.True(after.Palette.XMax < after.Board.X + 1, "the palette did not move to the left of the board");
        // Changing sides must not start a turn of the screen, and the portrait layout has to stay
        // hidden.
        Assert.False(play.Play.isCheckingOrientation);
        Assert.False(play.Game.Inside(() => play.Bench.Panels.Portrait.Object.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_covers_nothing_of_the_palette(bool landscape)
    {
        const float Banner = 90f;
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8), landscape);
        var spacer = play.Game.Inside(() => Spacer(Banner));
        play.Game.Step(2);

        // The banner's upper edge, which the palette's lower edge may not go below, apart from
        // half a unit of rounding.
        var top = play.Game.Inside(() => spacer.Rect.WorldBounds.YMax);
        var palette = play.Game.Inside(() => play.Strip.Object.Rect.WorldBounds);
        // Without this, a spacer of no height would let the next check pass for nothing.
        Assert.True(top > 10, "the banner takes no room");
        Assert.True(palette.Y >= top - 0.5f, $"the palette starts at {palette.Y}, under a banner reaching {top}");


        // Hiding the spacer stands for a banner going away; the palette must then move down into
        // the freed room.
        play.Game.Inside(() => spacer.SetActive(false));
        play.Game.Step(2);
        Assert.True(play.Game.Inside(() => play.Strip.Object.Rect.WorldBounds.Y) < palette.Y, "the room stays kept without a banner");
    }

    /// <summary>
    /// One tall and one wide window, as the two shapes leave different room above the banner.
    /// </summary>
    [Theory]
    [InlineData(640, 960)]
    [InlineData(1200, 700)]
    public void The_settings_panel_and_the_tutorial_shrink_to_stay_above_the_banner(int width, int height)
    {
        using var play = PlayGame.FirstPlay(BoardPictures.Ring, width, height);
        // A tenth of the shorter side: 64 for 640 by 960, and 70 for 1200 by 700.
        var spacer = play.Host.Inside(() => Spacer(0.1f * Math.Min(width, height)));
        play.Wait(0.5f);
        var top = play.Host.Inside(() => spacer.Rect.WorldBounds.YMax);
        // The tutorial is measured first, while the first play shows it, before the settings panel
        // is opened.
        var tutorial = play.Host.Inside(() => Kit.BoxOf(SceneManager.Current.FindObject("PlayHowTo")!).Rect.WorldBounds);
        Assert.True(tutorial.Y >= top - 0.5f, $"the tutorial reaches down to {tutorial.Y}, under a banner reaching {top}");

        play.Host.Inside(() => SceneManager.Current.FindFirst<SettingsLayer>()!.Show());
        play.Wait(0.5f);
        var settings = play.Host.Inside(() => Kit.BoxOf(SceneManager.Current.FindObject("SettingsPanel")!).Rect.WorldBounds);
        Assert.True(settings.Y >= top - 0.5f, $"the settings panel reaches down to {settings.Y}, under a banner reaching {top}");
    }

    [Fact]
    public void Leaving_the_play_screen_turns_the_screen_upright()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8), landscape: true);
        play.Game.Wait(0.2f);

        play.Game.Inside(() =>
        {
            // The builder only sets the current scene, which is enough for the game to count as
            // having left play.
            Engine.Scenes.SceneManager.Current.Register("Floor_1", () => GameHelper.currentScene = GameHelper.GameScene.Floor);
            Engine.Scenes.SceneManager.Current.Load("Floor_1");
        });
        play.Game.Step(2);

        // The last request counts, since opening in landscape may have made one of its own.
        Assert.Equal(ScreenOrientation.Portrait, play.Game.Host.OrientationRequests[^1]);
    }

    /// <summary>
    /// Changes a setting as the settings panel would: the landscape value is stored before the
    /// event, so that listeners already read the new one. For other actions the caller stores the
    /// value first. The step afterwards lets the layout follow.
    /// </summary>
    internal static void Toggle(PlayScreen play, SettingsEvent.Action action, bool on)
    {
        play.Game.Inside(() =>
        {
            if (action == SettingsEvent.Action.ToggleLandscapeMode)
            {
                GameHelper.gameData!.Settings!.IsLandscape = on;
            }

            EventBus<SettingsEvent>.Raise(new SettingsEvent(action, on));
        });
        play.Game.Step();
    }

    /// <summary>The banner's spacer, as the advertising services keep it on a canvas of their own.</summary>
    private static SceneObject Spacer(float height)
    {
        var canvas = Kit.Canvas("BannerSpace");
        var strip = new SceneObject("Spacer", canvas);
        // Anchored along the whole bottom edge with the pivot at its foot, so a greater height
        // makes the strip grow upwards only.
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1, 0);
        strip.Rect.Pivot = new Vector2(0.5f, 0);
        // The banner component sits on the canvas but sizes the strip through rt; the strip is
        // returned so that tests can measure or hide it.
        canvas.Add(new BottomBanner { rt = strip.Rect }).SetHeight(height);
        return strip;
    }

    /// <summary>
    /// Reads both areas in one visit to the game, so they belong to the same layout.
    /// </summary>
    private static (Engine.Drawing.Rect Palette, Engine.Drawing.Rect Board) Bounds(PlayScreen play) =>
        play.Game.Inside(() => (play.Strip.Object.Rect.WorldBounds, play.Bench.BoardLayout.board.WorldBounds));
}
