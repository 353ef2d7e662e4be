/*
 * Plays the real play screen through taps and stepped frames, then checks the board, the palette
 * strips, the item counts and the number of frames drawn. Four tests open a picture with PlayGame;
 * the house card test builds the play scene itself, on a game made with ad resources. Each test
 * first lets the screen run for a while, acts on it at a screen position, and steps or waits
 * before asserting. Game state is mostly read through Inside, and the helpers at the end find the
 * strip on show and count drawn frames.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>The palette, the items and the layout on the real play screen, over the real board.</summary>
public sealed class OnThePlayScreenTests
{
    // Two patches of the first colour that touch only at a corner; the top row first.
    private static readonly TestPicture Corners = new("corners", ["bbaa", "aaba", "aabb"], ["#88afa5", "#d09ca2"]);

    /// <summary>
    /// The fill must not cross a corner. With row 0 at the bottom, (1, 1) and (2, 2) have the same
    /// colour but meet only diagonally, so a tap at (0, 0) paints its four cells and leaves the
    /// other three bare.
    /// </summary>
    [Fact]
    public void A_tap_with_the_paint_item_armed_fills_the_patch_under_the_finger()
    {
        using var play = PlayGame.Playing(Corners);
        play.Wait(0.5f);

        play.Tap(play.CentreOf("PaintButton"));
        play.Tap(play.Cell(0, 0));

        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, cell => Assert.True(play.IsPainted(cell.Item1, cell.Item2)));
        Assert.All(new[] { (2, 2), (3, 2), (3, 1) }, cell => Assert.False(play.IsPainted(cell.Item1, cell.Item2)));
        Assert.Equal(4, play.Host.Inside(() => GameHelper.gameData!.Paint));
        Assert.False(play.Host.Inside(() => PlayManager.Instance!.IsUsePaint));
        // The fill reaches the record the chapter screen will store.
        Assert.Equal(0, play.Recorded()!.Progress![0][1]);
    }

    [Fact]
    public void A_hint_brings_the_next_cell_of_the_colour_into_the_middle_of_the_view()
    {
        var picture = BoardPictures.Generated("hinted", 40, 40, 6);
        using var play = PlayGame.Playing(picture);
        play.Wait(0.5f);
        play.Choose(3);
        // The expected cell is the leftmost one in the lowest row that has colour 3, worked out
        // from the picture alone and not from what the item reports.
        var (x, y) = picture.CellsOf(3).OrderBy(cell => cell.Y).ThenBy(cell => cell.X).First();

        play.Tap(play.CentreOf("HintButton"));
        play.Wait(0.2f);

        Assert.Equal(play.Zoom.MaxZoom * ItemController.HintZoomShare, play.Host.Inside(() => play.Zoom.CurrentZoom), 2);
        // View and cell are both measured after the hint has zoomed and moved the board; a
        // position taken before the tap would be stale.
        var view = play.Host.Inside(() => play.Zoom.RectT.WorldBounds);
        var cell = play.Cell(x, y);
        Assert.True(view.Contains(cell), $"cell {x},{y} at {cell} is out of the view {view}");
        Assert.Equal(9, play.Host.Inside(() => GameHelper.gameData!.Hint));
    }

    [Fact]
    public void Turning_to_landscape_mid_picture_keeps_page_and_colour_and_the_hint_still_finds_it()
    {
        var picture = BoardPictures.Generated("turned", 60, 40, 30);
        using var play = PlayGame.Playing(picture);
        play.Wait(0.5f);
        var portrait = Strip(play);
        // The page jumps without animation, so swatch 27 is already in place when its bounds are
        // read for the tap.
        play.Host.Inside(() => portrait.scrollView!.GoToPage(2, animate: false));
        play.Tap(play.Host.Inside(() => portrait.ColorPalettes[27].Rect.WorldBounds.Center));

        play.Host.Inside(() =>
        {
            // The setting is written before the event is raised, so a listener that reads it finds
            // landscape already on.
            GameHelper.gameData!.Settings!.IsLandscape = true;
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleLandscapeMode, toggle: true));
        });
        play.Step();

        var landscape = Strip(play);
        // Portrait and landscape have separate strips, so page 2 and colour 27 have to be carried
        // from one to the other.
        Assert.NotSame(portrait, landscape);
        Assert.True(play.Host.Inside(() => Screen.Width > Screen.Height));
        Assert.Equal(2, play.Host.Inside(() => landscape.CurrentPage));
        Assert.True(play.Host.Inside(() => landscape.ColorPalettes[27].IsSelected));
        Assert.Equal(27, play.Host.Inside(() => play.Board.SelectedColorIndex));

        play.Tap(play.CentreOf("HintButton"));
        play.Wait(0.2f);
        var (x, y) = picture.CellsOf(27).OrderBy(cell => cell.Y).ThenBy(cell => cell.X).First();
        var view = play.Host.Inside(() => play.Zoom.RectT.WorldBounds);
        Assert.True(view.Contains(play.Cell(x, y)), $"cell {x},{y} at {play.Cell(x, y)} is out of the view {view}; zoom {play.Host.Inside(() => play.Zoom.CurrentZoom)} of {play.Zoom.MaxZoom}");
    }

    [Fact]
    public void An_idle_board_draws_one_frame_in_forty_and_a_page_turn_every_frame()
    {
        using var play = PlayGame.Playing(BoardPictures.Generated("paced", 60, 40, 30));
        play.Wait(4f);

        var idle = Drawn(play, 400);
        Assert.Equal(400 / OldFrameRateManager.LOW_POWER_FRAME_INTERVAL, idle);

        var content = play.Host.Inside(() => Strip(play).scrollView!.Content!);
        play.Tap(play.Host.Inside(() => Strip(play).palettePageController!.nextButton!.Object.Rect.WorldBounds.Center));
        var moving = 0;
        var drawnMoving = 0;
        // Read after the tap, so that movement during the tap itself stays out of both counts.
        var last = play.Host.Inside(() => content.AnchoredPosition.X);
        for (var i = 0; i < 90; i++)
        {
            var before = play.Host.FramesDrawn;
            play.Step();
            var x = play.Host.Inside(() => content.AnchoredPosition.X);
            // Only steps in which the content moved are counted. Once the page rests, frames may
            // go undrawn again, so the 90 steps are an upper limit and not the expected length of
            // the turn.
            if (x != last)
            {
                moving++;
                drawnMoving += play.Host.FramesDrawn - before;
            }

            last = x;
        }

        // Without this check a page that did not move would pass, with 0 equal to 0.
        Assert.True(moving > 5);
        Assert.Equal(moving, drawnMoving);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Out_of_hints_the_player_watches_the_house_card_for_ten_more(bool toTheEnd, int hints)
    {
        // Disposal runs in reverse order of declaration, so the game closes before its resources
        // go.
        using var resources = HouseResources.Make();
        using var game = HouseResources.Game(resources, prepare: data => (data.Hint, data.IsShowPlayHowTo) = (0, true), screen: () =>
        {
            var picture = PixelMapData.FromJson(Corners.ToJson());
            picture.ParseInfo();
            var tile = new StageItem();
            tile.SetData(0, 0, picture, new TextResource("1-1", "Chapters/Chapter_1/1-1", Corners.ToJson()));
            GameHelper.selectedStageItem = tile;
            PlayScene.Build();
        });
        game.Wait(0.5f);

        game.Tap(game.Find("HintButton"));
        game.Wait(0.5f);
        var dialog = game.Find("NoHintDialog");
        game.Tap(game.Inside(() => dialog.GetAllInChildren<Button>().First(b => b.Object.Name.StartsWith("Button", StringComparison.Ordinal))));
        var card = game.Inside(() => ((HouseAds)AdHelper.Instance.Layer).Card(HouseCardKind.Rewarded));
        Assert.True(game.Inside(() => card.IsShowing));

        // The same button is tapped in both cases; only the wait differs. Half a second past the
        // reward time earns ten hints, one second earns none.
        game.Wait(toTheEnd ? HouseCard.RewardSeconds + 0.5f : 1f);
        game.Tap(card.skipButton!);
        game.Wait(0.5f);

        Assert.False(game.Inside(() => card.IsShowing));
        Assert.Equal(hints, game.Inside(() => GameHelper.gameData!.Hint));
        // Paid, the dialog has done its work; skipped, it stays for another try.
        Assert.Equal(!toTheEnd, game.Inside(() => dialog.GetAllInChildren<Popup>(includeInactive: true).Single().IsOpen));
        if (toTheEnd)
        {
            // The paid hints must be in the saved data too, not only in memory.
            Assert.Equal(10, game.Saved().Hint);
        }
    }

    /// <summary>
    /// Looked up afresh on each call, because the strip on show changes when the screen turns.
    /// </summary>
    private static ColorPaletteController Strip(PlayGame play) => play.Host.Inside(() =>
        SceneManager.Current.FindFirst<CanvasOrientationController>()!.ShownPalette!);

    private static int Drawn(PlayGame play, int frames)
    {
        // FramesDrawn is a running total, so the count is the difference across the steps.
        var before = play.Host.FramesDrawn;
        play.Step(frames);
        return play.Host.FramesDrawn - before;
    }
}
