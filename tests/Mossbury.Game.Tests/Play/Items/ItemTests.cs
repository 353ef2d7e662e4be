/*
 * Checks the two play items, paint and hint: what each does to the board, what it costs, and how a
 * player with none left gets more from a video. Tests open the play screen on the small Corners
 * grid, use the real buttons, then compare cells, counts and badges. A fake advertising layer
 * stands behind AdHelper where a video matters, and the test itself decides how that video ends.
 * Some counts are read from the saved data and others from memory. The saved ones also show that
 * the change was written.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Play.Layout;
using Mossbury.Game.Tests.Services.Ads;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.Play.Items;

public sealed class ItemTests
{
    // Two patches of colour 1 (the first swatch shows "1" for colour 0) that touch only at a corner, row 0 at the bottom.
    private static readonly int[][] Corners =
    [
        [0, 0, 1, 1],
        [0, 0, 1, 0],
        [1, 1, 0, 0],
    ];

    /// <summary>
    /// Colour 0 has seven cells: a square of four at the lower left and three at the upper right.
    /// Cells (1, 1) and (2, 2) meet only diagonally, so a fill that followed diagonals would paint
    /// all seven.
    /// </summary>
    [Fact]
    public void The_paint_item_fills_the_tapped_patch_and_not_the_one_touching_its_corner()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2));

        play.Game.Tap(play.Game.Find("PaintButton"));
        Assert.True(Armed(play));
        // The first tap only arms the item; this one spends it, on the patch that holds the tapped
        // cell.
        play.TapCell(0, 0);

        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, cell => Assert.Equal(0, Progress(play, cell)));
        // -1 is a cell without paint: the three cells of the other patch are untouched.
        Assert.All(new[] { (2, 2), (3, 2), (3, 1) }, cell => Assert.Equal(-1, Progress(play, cell)));
        // Seven cells less the four filled leaves three.
        Assert.Equal(3, play.Game.Inside(() => Picture().ColorInfos[0].Left));
        // A new player starts with five pots, and one was spent.
        Assert.Equal(4, play.Game.Saved().Paint);
        Assert.False(Armed(play));
        Assert.False(play.Play.IsUsePaint);
        Assert.Equal("4", play.Game.TextOf(play.Game.Find("PaintButton").Find("Badge")!));
    }

    /// <summary>
    /// Before the item is used, (0, 0) is right and (1, 0) carries the wrong colour 1, while the
    /// other two cells of the square are empty.
    /// </summary>
    [Fact]
    public void A_patch_partly_painted_right_and_wrong_comes_out_right_each_cell_counted_once()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2));
        play.TapSwatch(0);
        play.TapCell(0, 0);
        play.TapSwatch(1);
        play.TapCell(1, 0);
        Assert.Equal(1, Progress(play, (1, 0)));

        play.Game.Tap(play.Game.Find("PaintButton"));
        // Swatch 1 is still selected, yet the patch must come out in colour 0: the item takes the
        // cell's own colour, not the chosen one.
        play.TapCell(1, 1);

        Assert.All(new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, cell => Assert.Equal(0, Progress(play, cell)));
        // 7 - 4 = 3. Counting (0, 0) a second time would give 2.
        Assert.Equal(3, play.Game.Inside(() => Picture().ColorInfos[0].Left));
    }

    [Fact]
    public void Paint_on_a_cell_already_right_uses_nothing_and_puts_the_item_away()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2));
        // No swatch is tapped first, because the screen opens with colour 0 chosen.
        play.TapCell(0, 0);

        play.Game.Tap(play.Game.Find("PaintButton"));
        play.TapCell(0, 0);

        // The neighbour in the same patch stays empty, so the fill did not start at all.
        Assert.Equal(-1, Progress(play, (1, 0)));
        Assert.Equal(5, play.Game.Inside(() => GameHelper.gameData!.Paint));
        Assert.False(play.Play.IsUsePaint);
        Assert.False(Armed(play));
    }

    /// <summary>
    /// The count is set to zero before play opens; the button then leads to the dialog instead of
    /// arming.
    /// </summary>
    [Fact]
    public void With_no_paint_left_the_button_opens_its_dialog_and_arms_nothing()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Paint = 0);

        play.Game.Tap(play.Game.Find("PaintButton"));

        Assert.True(play.Game.Inside(() => play.Bench.Panels.PaintDialog.IsOpen));
        Assert.False(play.Play.IsUsePaint);
        Assert.False(Armed(play));
    }

    [Fact]
    public void A_hint_zooms_onto_the_lowest_leftmost_cell_of_the_colour_still_to_paint()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2));
        // With the two cells of the bottom row done, colour 0 still has (0, 1), (1, 1) and (3, 1)
        // in the next row. The leftmost of these, (0, 1), is the one to be shown.
        play.TapCell(0, 0);
        play.TapCell(1, 0);

        play.Game.Tap(play.Game.Find("HintButton"));

        // Compared to three decimals, since the zoom is a floating-point product.
        Assert.Equal(StandInBoard.MaxZoomValue * ItemController.HintZoomShare, play.Game.Inside(() => play.Board.CurrentZoom), 3);
        var cell = play.Game.Inside(() => play.Board.CellOnScreen(0, 1));
        // The content's parent is the window the board is seen through, so its centre is where the
        // hinted cell must land.
        var view = play.Game.Inside(() => play.Board.content.Parent!.WorldBounds.Center);
        Assert.True(Vector2.Distance(cell, view) < 1f, $"the cell is at {cell}, the view's centre at {view}");
        Assert.Equal(1, play.Sounded(ItemController.ItemClickClip));
        // Ten hints to begin with, less the one used.
        Assert.Equal(9, play.Game.Saved().Hint);
    }

    [Fact]
    public void A_hint_on_a_finished_colour_does_nothing_at_all()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2));
        // Finishing a colour may move the selection on, so the swatch is tapped again to make the
        // finished colour the chosen one.
        play.Finish(0);
        play.TapSwatch(0);

        play.Game.Tap(play.Game.Find("HintButton"));

        Assert.Equal(0, play.Sounded(ItemController.ItemClickClip));
        // A zoom of 1 is the untouched view, and the count below is still the full ten.
        Assert.Equal(1f, play.Game.Inside(() => play.Board.CurrentZoom));
        Assert.Equal(10, play.Game.Inside(() => GameHelper.gameData!.Hint));
    }

    /// <summary>
    /// In each row: whether the video was watched to its end, the hints held afterwards, and
    /// whether the dialog is still open.
    /// </summary>
    [Theory]
    [InlineData(true, 10, false)]
    [InlineData(false, 0, true)]
    public void Out_of_hints_the_player_watches_a_video_for_ten_more(bool watched, int hints, bool dialogStays)
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Hint = 0);
        var ads = new FakeAdvertising { IsRewardedLoaded = true };
        // Replaced after the screen is open but before the button is tapped, so the dialog already
        // meets the fake.
        play.Game.Inside(() => AdHelper.Instance.Layer = ads);

        play.Game.Tap(play.Game.Find("HintButton"));
        Assert.Equal(1, play.Sounded(ItemController.ItemClickClip));
        // The tap makes its sound, but with no hint to spend the board must not zoom.
        Assert.Equal(1f, play.Game.Inside(() => play.Board.CurrentZoom));
        var dialog = play.Bench.Panels.HintDialog;
        Assert.True(play.Game.Inside(() => dialog.IsOpen));
        play.Game.Wait(0.5f);

        play.Game.Tap(VideoButton(play, dialog));
        Assert.True(ads.ShowingRewarded);
        // The fake video runs until the test ends it, with or without the reward.
        play.Game.Inside(() => ads.EndRewarded(watched));
        play.Game.Wait(0.5f);

        Assert.Equal(hints, play.Game.Inside(() => GameHelper.gameData!.Hint));
        // Only a reward changes the count, so the saved value is checked in that case alone.
        if (watched)
        {
            Assert.Equal(hints, play.Game.Saved().Hint);
        }

        Assert.Equal(dialogStays, play.Game.Inside(() => dialog.IsOpen));
        // A hidden badge is read as an empty text, so one comparison covers both rows: "10" after
        // a reward, hidden while there are none.
        Assert.Equal(hints == 0 ? "" : "10", play.Game.Inside(() => play.Game.Find("HintButton").Find("Badge")!.ActiveSelf ? play.Game.TextOf(play.Game.Find("HintButton").Find("Badge")!) : ""));
    }

    [Fact]
    public void A_watched_video_from_the_paint_dialog_gives_five_pots()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Paint = 0);
        var ads = new FakeAdvertising { IsRewardedLoaded = true };
        play.Game.Inside(() => AdHelper.Instance.Layer = ads);
        play.Game.Tap(play.Game.Find("PaintButton"));
        play.Game.Wait(0.5f);

        play.Game.Tap(VideoButton(play, play.Bench.Panels.PaintDialog));
        // The five pots must be saved as soon as the video ends, before the wait that lets the
        // dialog close.
        play.Game.Inside(() => ads.EndRewarded(watched: true));

        Assert.Equal(5, play.Game.Saved().Paint);
        play.Game.Wait(0.5f);
        Assert.False(play.Game.Inside(() => play.Bench.Panels.PaintDialog.IsOpen));
    }

    /// <summary>
    /// Online, one load is tried and fails, and the player hears that there is no video. Offline,
    /// no load is tried and the message is about the network.
    /// </summary>
    [Theory]
    [InlineData(true, "no_video_available", 1)]
    [InlineData(false, "please_check_the_network_status", 0)]
    public void With_no_video_ready_the_player_is_told_why_and_keeps_the_count(bool online, string message, int loads)
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Hint = 0);
        var ads = new FakeAdvertising { LoadsSucceed = false };
        play.Game.Inside(() =>
        {
            AdHelper.Instance.Layer = ads;
            // Set by hand, so the outcome does not depend on the network of the machine running
            // the test.
            GameHelper.isNetworkAvailable = online;
        });
        play.Game.Tap(play.Game.Find("HintButton"));
        play.Game.Wait(0.5f);

        play.Game.Tap(VideoButton(play, play.Bench.Panels.HintDialog));
        play.Game.Step();

        Assert.Equal(play.Game.Inside(() => Localized.GetString(message)), play.Game.Inside(() => Toast.Showing));
        Assert.Equal(loads, ads.RewardedLoads);
        Assert.Equal(0, play.Game.Inside(() => GameHelper.gameData!.Hint));
    }

    /// <summary>
    /// 9 and 10 stand on either side of the change in width. At 0 the badge is hidden, so its width
    /// is not looked at.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(123, true, false)]
    public void The_badge_is_narrow_for_one_digit_wide_for_more_and_a_video_at_none(int count, bool wide, bool video)
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Hint = count);
        var button = play.Game.Find("HintButton");

        var badge = play.Game.Inside(() => button.Find("Badge")!);
        Assert.Equal(!video, play.Game.Inside(() => badge.ActiveSelf));
        Assert.Equal(video, play.Game.Inside(() => button.Find("Icon video")!.ActiveSelf));
        if (!video)
        {
            Assert.Equal(wide ? CountBadge.WideWidth : CountBadge.NarrowWidth, play.Game.Inside(() => badge.Rect.SizeDelta.X));
        }
    }

    [Fact]
    public void A_count_never_goes_below_none()
    {
        using var play = PlayScreen.Open(PlayBench.Picture(Corners, colors: 2), prepare: data => data.Paint = 0);

        // Raised directly, because with no pots the button opens its dialog and would not get this
        // far. Taking one from zero must leave 0, not -1.
        play.Game.Inside(() => EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.UsePaintDone)));

        Assert.Equal(0, play.Game.Saved().Paint);
    }

    /// <summary>
    /// Reads the running game's selected picture, so it has to be called from within Game.Inside.
    /// </summary>
    private static PixelMapData Picture() => GameHelper.selectedStageItem!.PixelMapData;

    /// <summary>
    /// Gives the colour index painted on a cell, counted from the lower left, or -1 while it is
    /// empty.
    /// </summary>
    private static int Progress(PlayScreen play, (int X, int Y) cell) => play.Game.Inside(() => Picture().GetProgress(cell.X, cell.Y));

    /// <summary>
    /// The button's "Armed" child is shown while the item waits for a cell, so the test sees what
    /// the player sees.
    /// </summary>
    private static bool Armed(PlayScreen play) => play.Game.Inside(() => play.Game.Find("PaintButton").Find("Armed")!.ActiveSelf);

    /// <summary>
    /// Picks the one button whose name starts with "Button", passing over others in the contents
    /// such as one to close. Single makes the test fail if the dialog offers none or several.
    /// </summary>
    private static SceneObject VideoButton(PlayScreen play, Popup dialog) =>
        play.Game.Inside(() => dialog.popupContents!.GetAllInChildren<Button>().Single(b => b.Object.Name.StartsWith("Button", StringComparison.Ordinal)).Object);
}
