/*
 * Checks how dialogs open, stack and close, and how the pause and quit dialogs answer their
 * buttons. Each test starts a game on a small scene from one of the builders at the end, then
 * drives it through direct calls or taps. Popup keeps the open dialogs in a shared list, which the
 * stacking tests compare after each step. Closing has two stages, leaving the list and then ending
 * the animation, so the order of checks and waits matters.
 */
using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.UI.Popups;

public sealed class PopupTests
{
    [Fact]
    public void Dialogs_stack_in_opening_order_and_leave_the_list_as_their_close_begins()
    {
        using var game = TestGame.Showing(TwoDialogs);
        var (first, second) = game.Inside(() => (Dialog("First"), Dialog("Second")));
        game.Inside(() => { first.Open(); second.Open(); });
        Assert.Equal([first, second], game.Inside(() => Popup.OpenPopups.ToList()));

        game.Inside(Popup.CloseTopPopup);
        // The close has only begun: the dialog is off the list, yet counts as open until its
        // animation ends.
        Assert.True(game.Inside(() => second.IsOpen));
        Assert.Equal([first], game.Inside(() => Popup.OpenPopups.ToList()));

        // Opening during the close changes nothing: the dialog ends closed.
        game.Inside(second.Open);
        game.Wait(0.4f);
        Assert.False(game.Inside(() => second.IsOpen));
        // The call to Open halfway through neither cancelled the close nor led to a second one.
        Assert.Equal(1, second.Closes);

        // Without the animation the close completes within the call, so no wait is needed before
        // the check.
        game.Inside(() => first.Close(animation: false));
        Assert.False(game.Inside(() => first.IsOpen || Popup.IsOpenPopUp));
    }

    [Fact]
    public void A_dialog_whose_scene_goes_while_it_is_open_leaves_the_list()
    {
        using var game = TestGame.Showing(TwoDialogs);
        game.Inside(() => SceneManager.Current.Register("Next", () => { }));
        var first = game.Inside(() => Dialog("First"));
        game.Inside(first.Open);

        game.Inside(() => SceneManager.Current.Load("Next"));
        // The load gets two frames to take effect. The old dialog is then closed along with its
        // scene: OnClosed has run once, though the test never called Close.
        game.Step(2);

        Assert.Empty(game.Inside(() => Popup.OpenPopups.ToList()));
        Assert.Equal(1, first.Closes);
    }

    [Theory]
    [InlineData(576, 1024, 1f)]
    [InlineData(1024, 576, GamePauseLayer.LandscapeScale)]
    public void The_pause_dialog_shows_smaller_in_landscape_and_its_replay_waits_for_a_click_animation(int width, int height, float scale)
    {
        using var game = TestGame.Showing(PauseDialog, width: width, height: height);
        var pause = game.Inside(() => SceneManager.Current.Active.FindActive<GamePauseLayer>() ?? throw new InvalidOperationException());
        // The scene builds the dialog already active, so it is dismissed first to let Show start
        // from the hidden state.
        game.Inside(pause.Dismiss);
        game.Inside(pause.Show);
        game.Wait(0.1f);
        Assert.Equal(new Vector2(scale), game.Inside(() => pause.imageRt!.Scale));
        game.Screenshot($"pause-{(width > height ? "landscape" : "portrait")}");

        var heard = game.Inside(() => SceneManager.Current.FindFirst<Heard<GameEvent>>()!);
        game.Tap(pause.replayButton!);
        // The replay button carries a ButtonAnimation, so its event comes only after the wait; the
        // end button has none and is heard right after its tap.
        Assert.Empty(heard.Events);
        game.Wait(0.72f);
        Assert.Equal([new GameEvent(GameEvent.Action.Replay)], heard.Events);

        game.Tap(pause.endButton!);
        Assert.Equal(new GameEvent(GameEvent.Action.End), heard.Events[^1]);
        game.Tap(pause.closeButton!);
        Assert.False(game.Inside(pause.IsShow));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void The_quit_dialog_quits_rates_and_closes(string language)
    {
        using var game = TestGame.Showing(QuitDialog, language);
        var quit = game.Inside(() => SceneManager.Current.Active.FindActive<QuitLayer>()!);
        game.Screenshot($"quit-{language}");

        game.Tap(quit.rateButton!);
        Assert.Equal("done", game.Saved().IsRated);
        game.Tap(quit.endButton!);
        // The request is only noted by the host and the test game runs on, so the same dialog can
        // still be closed below.
        Assert.True(game.Host.QuitRequested);
        game.Tap(quit.closeButton!);
        Assert.False(game.Inside(quit.IsShow));
    }

    /// <summary>
    /// Must run inside the game, since it reads the current scene; a name that is not there ends in
    /// a null reference.
    /// </summary>
    private static RecordingPopup Dialog(string name) =>
        SceneManager.Current.FindObject(name)!.Get<RecordingPopup>()!;

    private static void TwoDialogs()
    {
        var canvas = Kit.Canvas("Canvas");
        Kit.Popup(new RecordingPopup(), "First", new Vector2(300, 200), Kit.Heading("1")).SetParent(canvas);
        Kit.Popup(new RecordingPopup(), "Second", new Vector2(300, 200), Kit.Heading("2")).SetParent(canvas);
    }

    private static void PauseDialog()
    {
        var canvas = Kit.Canvas("Canvas");
        new SceneObject("Listener").Add(new Heard<GameEvent>());
        var dialog = Kit.Dialog("Pause", new Vector2(440, 320),
            Kit.Heading(Labels.Paused).Top(40),
            Kit.Row(20,
                Kit.Button(Labels.StartOver, out var replay, icon: "replay", primary: false, size: new Vector2(190, 72)),
                Kit.Button(Labels.Leave, out var end, icon: "back", size: new Vector2(190, 72))).Bottom(48),
            Kit.CloseButton(out var close));
        replay.Object.Add(new ButtonAnimation());
        dialog.With(new GamePauseLayer { imageRt = Kit.BoxOf(dialog).Rect, replayButton = replay, endButton = end, closeButton = close }).SetParent(canvas);
    }

    private static void QuitDialog()
    {
        var canvas = Kit.Canvas("Canvas");
        Kit.Dialog("Quit", new Vector2(440, 300),
            Kit.Heading(Labels.QuitQuestion).Top(56),
            Kit.Row(20,
                Kit.Button(Labels.Rate, out var rate, icon: "star", primary: false, size: new Vector2(180, 72)),
                Kit.Button(Labels.Quit, out var end, icon: "quit", size: new Vector2(180, 72))).Bottom(48),
            Kit.CloseButton(out var close))
        .With(new QuitLayer { rateButton = rate, endButton = end, closeButton = close }).SetParent(canvas);
    }

    private sealed class RecordingPopup : Popup
    {
        /// <summary>
        /// Counts the calls of OnClosed, so a test can tell one close from two.
        /// </summary>
        public int Closes { get; private set; }

        protected override void OnClosed() => Closes++;
    }
}
