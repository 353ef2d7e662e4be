/*
 * Plays whole games headlessly through simulated taps, wheel turns and key presses, then checks
 * the play screen's ways out, its gestures and its live settings. A test opens a picture with
 * PlayGame.Playing, sends input, steps frames so the scene can react, and reads the result back.
 * Reads of scene state go through Host.Inside, which runs a delegate within the running game.
 * Toggle is the shared route for changing a setting while the board is open.
 */
using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.Play.Board;

public class ScreenTests
{
    [Fact]
    public void The_back_key_first_closes_an_open_settings_panel_and_then_leaves_for_the_chapter()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Tap(game.CentreOf("SettingsButton"));
        game.Step(2);
        Assert.True(game.Host.Inside(() => SceneManager.Current.FindFirst<SettingsLayer>()!.IsShow()));

        // The first press is used up by the panel: it closes and the scene stays the same. Only
        // the second press changes the scene.
        game.Back();
        Assert.False(game.Host.Inside(() => SceneManager.Current.FindFirst<SettingsLayer>()!.IsShow()));
        Assert.Equal(TestGame.SceneName, game.Screen);

        game.Back();
        Assert.Equal("Floor_1", game.Screen);
        Assert.Equal(ScreenOrientation.Portrait, game.Host.OrientationRequests[^1]);
    }

    [Fact]
    public void The_back_button_leaves_for_the_chapter_of_the_picture()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);

        game.Tap(game.CentreOf("Back"));
        game.Step(2);

        Assert.Equal("Floor_1", game.Screen);
    }

    [Fact]
    public void Two_fingers_pan_and_pinch_together_and_a_touchpad_pinch_zooms_about_the_pointer()
    {
        using var game = PlayGame.Playing(BoardPictures.Wide);
        // Zooming in first gives the board room to move, so the pan below is not held back by the
        // picture's edges.
        game.Wheel(game.Cell(30, 15), 10);
        var zoom = game.Host.Inside(() => game.Zoom.CurrentZoom);
        var (a, b) = (game.Cell(26, 15), game.Cell(34, 15));
        var middle = game.Cell(30, 15);

        // The fingers spread apart while both move up: the board grows and follows them.
        game.Host.TwoFingers((a, a + new Vector2(-40, 30)), (b, b + new Vector2(40, 30)), frames: 12);

        Assert.True(game.Host.Inside(() => game.Zoom.CurrentZoom) > zoom * 1.2f);
        // Cell 30 lies midway between cells 26 and 34. The sideways moves of -40 and +40 cancel
        // out, so the midpoint of the fingers shifts by (0, 30), and the cell between them has to
        // shift by the same amount.
        Assert.True(Vector2.Distance(middle + new Vector2(0, 30), game.Cell(30, 15)) < 3f);
        Assert.Null(game.Recorded());

        var pointer = game.CellPoint(28.5f, 15);
        var before = game.Host.Inside(() => game.Zoom.CurrentZoom);
        game.Host.Send(new PointerEvent(PointerEventKind.Pinch, 1, PointerButton.Left, pointer, new Vector2(0.3f, 0)));
        game.Wait(0.5f);
        Assert.True(game.Host.Inside(() => game.Zoom.CurrentZoom) > before * 1.2f);
        Assert.True(Vector2.Distance(pointer, game.CellPoint(28.5f, 15)) < 0.5f);
    }

    [Fact]
    public void The_highlight_follows_its_switch_and_the_board_its_theme_while_it_is_open()
    {
        using var game = PlayGame.Playing(BoardPictures.Ring);
        game.Host.Inside(() => game.Zoom.Zoom(game.Zoom.MaxZoom / 2));
        game.Step();
        var highlight = game.Host.Inside(() => game.Board._selectionImage!.Object);
        Assert.True(game.Host.Inside(() => highlight.ActiveSelf));
        // Taken before the dark mode switch, as the colour that the later one must differ from.
        var light = game.Host.Inside(() => game.Board._maskImage!.Color);

        Toggle(game, SettingsEvent.Action.ToggleColorHighlighted, false, s => s.IsColorHighlighted = false);
        Assert.False(game.Host.Inside(() => highlight.ActiveSelf));
        Toggle(game, SettingsEvent.Action.ToggleDarkMode, true, s => s.IsDarkMode = true);

        Assert.NotEqual(light, game.Host.Inside(() => game.Board._maskImage!.Color));
        Assert.Equal(BoardTheme.CellsLook.Dark, game.Host.Inside(() => game.Board._maskImage!.Color));
        var numbers = game.Host.Inside(() => game.Board.myColorNumbersText!.text!.Color);
        // The alpha is copied from the actual colour, so only red, green and blue are compared;
        // the numbers' alpha varies with zoom.
        Assert.Equal(BoardTheme.NumbersLook.Dark with { A = numbers.A }, numbers);
    }

    /// <summary>
    /// Stores the value in the settings before raising the event, so a listener that reads the
    /// settings already finds the new state. The frame stepped afterwards lets the board apply it.
    /// </summary>
    private static void Toggle(PlayGame game, SettingsEvent.Action action, bool on, Action<Game.Data.Records.Settings> set)
    {
        game.Host.Inside(() =>
        {
            set(GameHelper.gameData!.Settings!);
            EventBus<SettingsEvent>.Raise(new SettingsEvent(action, on));
        });
        game.Step();
    }
}
