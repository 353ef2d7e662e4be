/*
 * Checks how often the play screen draws: rarely while nothing happens, and with every step while
 * something moves or has just changed. Settle lets a new screen come to rest, and Drawn then
 * compares the host's count of drawn frames with the number of steps taken. A step always advances
 * the game but need not draw, and that difference is what is measured. The last test is about
 * pausing instead, which must write the painting to disk.
 */
using System.Numerics;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Layout;

namespace Mossbury.Game.Tests.Play.Layout;

public sealed class FramePacingTests
{
    /// <summary>
    /// Steps for each drawn frame while idle, taken from the game so that the tests follow its
    /// value.
    /// </summary>
    private const int Idle = OldFrameRateManager.LOW_POWER_FRAME_INTERVAL;

    [Fact]
    public void An_idle_board_draws_one_frame_in_forty_and_a_touch_draws_at_once()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));
        Settle(play);

        // Any run of ten whole intervals holds ten drawn frames, wherever in an interval it
        // begins.
        Assert.Equal(10, Drawn(play, frames: 10 * Idle));

        var before = play.Game.Host.FramesDrawn;
        // Sent to the host as a bare press, without release or movement; the very next step must
        // draw instead of waiting out the interval.
        play.Game.Host.Send(new Engine.Input.PointerEvent(Engine.Input.PointerEventKind.Down, 1, Engine.Input.PointerButton.Left, new Vector2(300, 500), Vector2.Zero));
        play.Game.Step();
        Assert.Equal(before + 1, play.Game.Host.FramesDrawn);
    }

    [Fact]
    public void A_turning_palette_page_is_drawn_every_frame_until_it_rests()
    {
        // Thirty colours take several palette pages, so the arrow has a page to turn to.
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 30, width: 10, height: 6));
        Settle(play);
        var content = play.Game.Inside(() => play.Strip.scrollView!.Content!);

        play.Arrow(next: true);
        var gliding = 0;
        var drawnWhileGliding = 0;
        var last = play.Game.Inside(() => content.AnchoredPosition.X);
        for (var i = 0; i < 120; i++)
        {
            var drawn = play.Game.Host.FramesDrawn;
            play.Game.Step();
            var x = play.Game.Inside(() => content.AnchoredPosition.X);
            // Only steps that moved the strip are counted, so the rest before and after the glide
            // does not matter.
            if (x != last)
            {
                gliding++;
                drawnWhileGliding += play.Game.Host.FramesDrawn - drawn;
            }

            last = x;
        }

        Assert.True(gliding > 5, $"the page turned in {gliding} frames: too quick to see");
        // Equal totals mean that no moving step went undrawn.
        Assert.Equal(gliding, drawnWhileGliding);
        Assert.Equal(10, Drawn(play, frames: 10 * Idle));
    }

    [Fact]
    public void A_settings_change_keeps_drawing_at_full_rate_for_three_seconds()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));
        Settle(play);

        play.Game.Inside(() => EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleHaptic, toggle: false)));

        // At sixty steps a second this is 2.5 seconds, still within the three. The 1.1 seconds
        // that follow make 3.6, past the end, so a single interval then draws once.
        Assert.Equal(150, Drawn(play, frames: 150));
        play.Game.Wait(1.1f);
        Assert.Equal(1, Drawn(play, frames: Idle));
    }

    [Fact]
    public void The_next_screen_is_drawn_at_full_rate_whatever_the_board_left()
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));
        Settle(play);
        // Confirms that the slow rate is in force before leaving; without this the test could pass
        // with nothing left behind to undo.
        Assert.Equal(Idle, play.Game.Inside(() => FramePacing.RenderInterval));

        play.Game.Inside(() =>
        {
            SceneManager.Current.Register("Floor_1", () => GameHelper.currentScene = GameHelper.GameScene.Floor);
            SceneManager.Current.Load("Floor_1");
        });
        play.Game.Step(2);

        Assert.Equal(60, Drawn(play, frames: 60));
    }

    [Theory]
    [InlineData(GameHelper.GameScene.InPlay)]
    [InlineData(GameHelper.GameScene.Home)]
    public void Pausing_writes_the_painting_to_disk_on_any_screen(GameHelper.GameScene screen)
    {
        using var play = PlayScreen.Open(PlayBench.Stripes(colors: 8));
        play.TapCell(0, 0);
        play.Game.Inside(() =>
        {
            // Puts the painting into the progress in memory without writing the file, so the write
            // is left for the pause to do.
            GameHelper.SaveProgress(GameHelper.selectedStageItem!, fileSave: false, async: false);
            GameHelper.currentScene = screen;
        });

        play.Game.Host.Loop.Pause(true);

        var stored = play.Game.Inside(() =>
        {
            GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10));
            var store = new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current);
            // A new store reads the file itself, so the value cannot come from the game's memory.
            return store.Load().Record.ChapterProgress![0]!.GameProgress![0].Progress![0][0];
        });
        // Colour 0 on the tapped cell; an unpainted cell would hold -1.
        Assert.Equal(0, stored);
    }

    /// <summary>Lets the opening effects end and the pacer fall idle.</summary>
    private static void Settle(PlayScreen play) => play.Game.Wait(4f);

    /// <summary>
    /// Counts the frames drawn during the given steps, as a difference, because the host's counter
    /// runs from the start of the game.
    /// </summary>
    private static int Drawn(PlayScreen play, int frames)
    {
        var before = play.Game.Host.FramesDrawn;
        play.Game.Step(frames);
        return play.Game.Host.FramesDrawn - before;
    }
}
