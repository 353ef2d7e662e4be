/*
 * Checks what the replay button of the completion screen does to the finished picture, in memory
 * and in the progress file, and how the explanation popup shows on a first visit. Completion.Of
 * opens the screen on a tile made by the test, and PaintAgain then goes through the button and its
 * dialog as a player would. The tile is captured in a local while the screen is built, so the test
 * can look at the same object after the scene has changed. StoredEntry reads the file afresh,
 * which tells a saved change from one that is only in memory.
 */
using Mossbury.Engine.Platform;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Complete;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Services.Ads;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Tests.Play.Complete;

public sealed class ReplayTests
{
    /// <summary>
    /// The two rows differ in the stored landscape setting, which decides the orientation asked for
    /// when play starts.
    /// </summary>
    [Theory]
    [InlineData(false, ScreenOrientation.Portrait)]
    [InlineData(true, ScreenOrientation.LandscapeLeft)]
    public void Painting_a_picture_again_clears_it_keeps_that_on_disk_and_starts_play(bool landscape, ScreenOrientation turned)
    {
        StageItem? tile = null;
        using var screen = Completion.Of(() => tile = Completion.Single("1-7", width: 5, height: 4, colors: 2), prepare: data => data.Settings!.IsLandscape = landscape);
        // The saved entry carried a palette of its own; playing again takes the file's.
        screen.Game.Inside(() => tile!.PixelMapData.Palette = new Dictionary<int, string> { [0] = "#000000", [1] = "#111111" });

        // The replacement palette has to be in place before this, or the palette check below would
        // pass without any reload.
        PaintAgain(screen);

        var picture = screen.Game.Inside(() => tile!.PixelMapData);
        Assert.Equal(CompletedType.CompletedButReplay, picture.CompletedType);
        // Grid.None marks a cell without paint; the rows are flattened so that one check covers
        // the whole grid.
        Assert.All(picture.Progress!.SelectMany(row => row), cell => Assert.Equal(Grid.None, cell));
        Assert.Equal(Pictures.Palette[1], picture.Palette![1]);
        // Earlier requests may be in the list, so the last one is what counts.
        Assert.Equal(turned, screen.Game.Host.OrientationRequests[^1]);
        Assert.Equal("Play", screen.Scene);
        // Title "1-7" is stored under zero-based keys: chapter 0, picture 6.
        var stored = StoredEntry(screen, chapter: 0, index: 6);
        // Both flags hold together: a replay does not take away the fact that the picture was once
        // finished.
        Assert.True(stored is { IsCompleted: true, IsReplay: true });
    }

    [Fact]
    public void A_picture_painted_again_straight_after_its_finish_has_every_cell_to_paint()
    {
        StageItem? tile = null;
        using var screen = Completion.Of(() => tile = Completion.Single("1-7", width: 5, height: 4, colors: 2));
        // What the finish leaves of the record: no grids, no map, no palette.
        screen.Game.Inside(() =>
        {
            // The progress grid's backing field is cleared along with the property, so nothing of
            // the old grid can be found through either.
            var finished = tile!.PixelMapData;
            (finished._progress, finished.Progress, finished.Map, finished.Palette) = (null, null, null, null);
        });

        PaintAgain(screen);

        var picture = screen.Game.Inside(() => tile!.PixelMapData);
        Assert.True(picture.HasProgress);
        // The counts of cells left, summed over the colours, must equal the 5 by 4 grid, 20 cells.
        // A count left over from the finished painting would make the sum smaller.
        Assert.Equal(5 * 4, screen.Game.Inside(() => picture.ColorInfos.Values.Sum(info => info.Left)));
        Assert.Equal("Play", screen.Scene);
    }

    [Fact]
    public void Painting_a_whole_story_again_clears_every_part_in_memory_and_starts_on_the_first()
    {
        // Starts empty because the parts exist only once the screen's builder has run; the closure
        // fills it in.
        StageItem[] parts = [];
        using var screen = Completion.Of(() =>
        {
            var story = Completion.Story("1-8", 4, 4);
            parts = story.Parts;
            foreach (var part in parts)
            {
                // Gives each part a cached painting, so the later check that none is left really
                // shows it was dropped.
                TilePreviews.Painting(part.PixelMapData);
            }

            return story.Main;
        });

        PaintAgain(screen);

        // The same object is required, not an equal one: play must start on the part the story
        // itself holds.
        Assert.Same(parts[0], screen.Game.Inside(() => GameHelper.selectedStageItem));
        // Each part is checked inside the game, since its state and the progress record belong to
        // the running game.
        Assert.All(parts, part => screen.Game.Inside(() =>
        {
            Assert.Equal(CompletedType.CompletedButReplay, part.PixelMapData.CompletedType);
            Assert.False(part.IsCompleted());
            Assert.False(TilePreviews.HasPainting(part.PixelMapData));
            // Here the record in memory is read; the file is looked at separately below.
            Assert.True(GameHelper.progressData!.ChapterProgress![0]!.GameProgress![part.GameIdx].IsReplay);
        }));
        Assert.Equal("Play", screen.Scene);
        // Only memory changed: playing the first part is what writes the progress.
        Assert.Null(StoredEntry(screen, chapter: 0, index: parts[0].GameIdx));
    }

    [Fact]
    public void An_advertisement_may_show_before_the_picture_is_painted_again()
    {
        var ads = new FakeAdvertising { IsInterstitialLoaded = true };
        // The layer is replaced in the prepare step, so the advertising fake is there before the
        // replay button is tapped.
        using var screen = Completion.Of(() => Completion.Single("2-1"), chapterIdx: 1, prepare: _ => AdHelper.Instance.Layer = ads);

        PaintAgain(screen);

        Assert.Equal(1, ads.InterstitialsShown);
        // The state records what the advertisement was shown for, here the replay and no other
        // occasion.
        Assert.Equal(AdHelper.InterstitialAdState.Replay, screen.Game.Inside(() => AdHelper.Instance.AdState));
    }

    [Fact]
    public void Keep_it_and_the_close_button_only_close_the_dialog()
    {
        StageItem? tile = null;
        using var screen = Completion.Of(() => tile = Completion.Single("1-9"));
        // The dialog is opened once for each button, so the second round also shows that closing
        // it leaves the replay button working.
        foreach (var button in new[] { "no", "close" })
        {
            screen.Game.Tap(screen.Buttons.replayButton!.Find("IconButton replay")!);
            screen.Game.Wait(0.4f);
            var popup = screen.Game.Inside(() => screen.Buttons.replayPopUp!);
            screen.Game.Tap(button == "no" ? popup.noButton! : popup.closeButton!);
            screen.Game.Wait(0.4f);

            Assert.False(screen.Game.Inside(() => popup.IsOpen));
        }

        // Neither way out may touch the picture: it is still finished, not marked as being
        // replayed.
        Assert.Equal(CompletedType.Completed, screen.Game.Inside(() => tile!.PixelMapData.CompletedType));
        Assert.Equal(TestGame.SceneName, screen.Scene);
    }

    [Fact]
    public void The_explanation_shows_on_the_first_visit_only_and_every_visit_marks_it_seen()
    {
        // Both visits share this folder, which is how the second learns that the explanation was
        // seen.
        var data = Directory.CreateTempSubdirectory("mossbury-howto-").FullName;
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same folder.
            using (var first = Completion.Of(() => Completion.Single("1-10"), dataFolder: data, firstVisit: true))
            {
                var popup = first.Game.Inside(() => Engine.Scenes.SceneManager.Current.FindFirst<CompleteHowToPopup>()!);
                Assert.True(first.Game.Inside(() => popup.IsOpen));
                Assert.Contains("Mossbury", first.Game.Inside(() => popup.text!.Value), StringComparison.Ordinal);
                // Opening the popup is enough to save the mark; nothing has closed it yet.
                Assert.True(first.Game.Saved().IsShowCompleteHowTo);
            }

            // Declared inside the try, so this game is disposed before the finally block deletes
            // its folder.
            using var second = Completion.Of(() => Completion.Single("1-10"), dataFolder: data, firstVisit: false);
            Assert.False(second.Game.Inside(() => Engine.Scenes.SceneManager.Current.FindFirst<CompleteHowToPopup>()!.IsOpen));
            Assert.True(second.Game.Inside(() => HowToObject.HaveSeen));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Confirms the replay through the dialog. The wait between the taps gives the dialog time to
    /// open before its yes button is used.
    /// </summary>
    private static void PaintAgain(Completion screen)
    {
        screen.Game.Tap(screen.Buttons.replayButton!.Find("IconButton replay")!);
        screen.Game.Wait(0.4f);
        screen.Game.Tap(screen.Game.Inside(() => screen.Buttons.replayPopUp!.yesButton!));
    }

    /// <summary>The entry the progress store on disk holds now, once pending saves are written.</summary>
    private static PixelMapSaveData? StoredEntry(Completion screen, int chapter, int index)
    {
        // Saves may still be queued, and reading before they are written would return an older
        // entry.
        screen.Game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        var record = screen.Game.Inside(() => new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current).Load().Record);
        // Null when the chapter or the picture has no stored progress, which the story test relies
        // on.
        return record.ChapterProgress?[chapter]?.GameProgress?.GetValueOrDefault(index);
    }
}
