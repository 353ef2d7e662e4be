/*
 * Checks what follows the last correct cell: the board fits the picture, the record is marked
 * completed, fireworks run with input blocked, and the Complete screen opens after
 * PlayController.COMPLETE_DELAY. PlayGame drives the board through strokes, taps and waits, while
 * Host.Inside runs the lambdas that read or change game state. PaintAll fills a picture, leaving
 * one cell out if asked, and ZoomedInAndFinished builds on it to hand over a game whose finish has
 * just begun.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class CompletionTests
{
    // The fireworks' rockets, each a burst of its own.
    private const int FireworkRockets = 7;

    [Fact]
    public void The_last_cell_fits_the_picture_plays_the_fireworks_and_opens_the_completion_screen_five_seconds_later()
    {
        using var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Wheel(game.Cell(2, 2), 8);
        game.Drag(game.Cell(1, 1), game.Cell(3, 1));
        PaintAll(game, except: (3, 3));
        // Cell (3, 3) has colour 0 and is still unpainted, so colour 1 is the one finished swatch.
        Assert.Equal([1], game.FinishedSwatches);
        // The board has to be zoomed in here, or the zoom of 1 checked after the finish would
        // prove nothing about the fit.
        Assert.True(game.Host.Inside(() => game.Zoom.CurrentZoom) > 1);

        game.Choose(0);
        game.Tap(game.Cell(3, 3));
        game.Wait(1);
        Assert.Equal([0, 1], game.FinishedSwatches);

        // Back at scale 1 and centred, the picture marked finished and given up its grids, the progress recorded.
        Assert.Equal(1f, game.Host.Inside(() => game.Zoom.CurrentZoom));
        Assert.Equal(System.Numerics.Vector2.Zero, game.Host.Inside(() => game.Zoom.ContentRectT.AnchoredPosition));
        var entry = game.Recorded()!;
        Assert.True(entry.IsCompleted);
        Assert.False(entry.IsReplay);
        Assert.Null(entry.Progress);
        Assert.True(game.Host.Inside(() => PlayManager.Instance!.fireParticleSystem is not null));
        Assert.True(game.InputBlocked);
        Assert.Equal(GameHelper.GameScene.InPlay, game.Host.Inside(() => GameHelper.currentScene));

        // Touches during the fireworks change nothing.
        game.Tap(game.Cell(1, 1));
        Assert.Equal(TestGame.SceneName, game.Screen);

        game.Wait(PlayController.COMPLETE_DELAY);
        Assert.Equal("Complete", game.Screen);
        // Each rocket was heard as it burst, once.
        Assert.Equal(FireworkRockets, game.Host.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == "Firework")));
        Assert.Equal(ScreenOrientation.Portrait, game.Host.OrientationRequests[^1]);
        Assert.False(game.InputBlocked);
        Assert.True(game.Stored()!.IsCompleted);
    }

    [Fact]
    public void A_picture_left_fully_painted_before_its_finish_completes_when_it_is_opened_again()
    {
        using var game = ZoomedInAndFinished();
        // The player leaves at once, while the board still glides back to fit the picture.
        game.Back();
        game.Wait(0.2f);
        Assert.Equal("Floor_1", game.Screen);
        // The cells are all painted, yet leaving during the glide keeps the record uncompleted, so
        // the reopened board must notice the full picture and run the finish itself.
        Assert.False(game.Recorded()!.IsCompleted);

        game.Restart();
        game.Wait(PlayController.COMPLETE_DELAY + 1);

        Assert.Equal("Complete", game.Screen);
        Assert.True(game.Recorded()!.IsCompleted);
    }

    [Fact]
    public void The_centre_button_pressed_while_the_finish_fits_the_picture_does_not_stop_the_finish()
    {
        using var game = ZoomedInAndFinished();
        // The button re-fits the picture too, so its motion competes with the one the finish is
        // waiting for.
        game.Raise(ButtonEvent.Action.ClickCenterButton);
        game.Wait(1);

        Assert.True(game.Recorded()!.IsCompleted);
        Assert.True(game.InputBlocked);
        game.Wait(PlayController.COMPLETE_DELAY);
        Assert.Equal("Complete", game.Screen);
    }

    [Fact]
    public void The_back_key_during_the_fireworks_leaves_and_lifts_the_input_blocker()
    {
        using var game = PlayGame.Playing(BoardPictures.Plain);
        game.Drag(game.Cell(0, 0), game.Cell(3, 0));
        game.Drag(game.Cell(0, 1), game.Cell(3, 1));
        game.Drag(game.Cell(0, 2), game.Cell(3, 2));
        game.Wait(1);
        Assert.True(game.InputBlocked);

        game.Back();
        game.Step(2);

        Assert.Equal("Floor_1", game.Screen);
        Assert.False(game.InputBlocked);
        // Waits out the full delay to show that a completion screen still pending from the
        // fireworks does not open over the chapter.
        game.Wait(PlayController.COMPLETE_DELAY);
        Assert.Equal("Floor_1", game.Screen);
    }

    [Fact]
    public void The_finish_runs_once_and_a_stroke_still_going_paints_nothing_after_it()
    {
        using var game = PlayGame.Playing(BoardPictures.Plain);
        game.Drag(game.Cell(0, 0), game.Cell(3, 0));
        game.Drag(game.Cell(0, 1), game.Cell(3, 1));
        var finishes = 0;

        // One stroke paints the last row and goes on over the picture while the finish runs.
        var from = game.Cell(0, 2);
        game.Host.Send(new(Engine.Input.PointerEventKind.Down, 1, Engine.Input.PointerButton.Left, from, default));
        game.Step();
        // Moves 1 to 4 cross cells 0 to 3 of row 2 and complete the picture. From move 5 the
        // pointer hops to (i % 4, i % 3), which reaches all 12 cells in 12 moves, so a stroke
        // still painting would hit the finished board.
        for (var i = 1; i <= 60; i++)
        {
            var at = game.Cell(i % 4, i % 3);
            game.Host.Send(new(Engine.Input.PointerEventKind.Move, 1, Engine.Input.PointerButton.Left, i < 5 ? game.Cell(i - 1, 2) : at, default));
            game.Step();
            // Keeping the highest count over the frames catches a second Fireworks object even if
            // it lives for a single frame.
            finishes = Math.Max(finishes, game.Host.Inside(() => SceneManager.Current.Active.RootObjects.Count(root => root.Name == "Fireworks")));
        }

        game.Host.Send(new(Engine.Input.PointerEventKind.Up, 1, Engine.Input.PointerButton.Left, game.Cell(1, 1), default));
        game.Step();

        Assert.Equal(1, finishes);
        Assert.True(game.Recorded()!.IsCompleted);
        Assert.Null(game.Recorded()!.Progress);
        game.Wait(PlayController.COMPLETE_DELAY);
        Assert.Equal("Complete", game.Screen);
    }

    /// <summary>Paints every cell with its own colour, as strokes and taps would.</summary>
    /// <summary>A zoomed-in board whose last cell the player has just painted by tapping it: the finish has begun.</summary>
    private static PlayGame ZoomedInAndFinished()
    {
        // The caller owns the game and disposes it. Nothing waits after the tap, so the fit is
        // still under way on return.
        var game = PlayGame.Playing(BoardPictures.Stripes);
        game.Wheel(game.Cell(3, 3), 10);
        PaintAll(game, except: (3, 3));
        game.Choose(0);
        game.Tap(game.Cell(3, 3));
        return game;
    }

    /// <summary>
    /// Chooses each colour before setting its cells, because a cell set under another colour counts
    /// as wrong, and calls ColorSet directly so that zoom and pointer position don't matter. With
    /// except null no cell is skipped, as a cell never equals null.
    /// </summary>
    internal static void PaintAll(PlayGame game, (int X, int Y)? except = null)
    {
        for (var color = 0; color < game.Picture.Palette.Length; color++)
        {
            game.Choose(color);
            foreach (var cell in game.Picture.CellsOf(color))
            {
                if (cell != except)
                {
                    game.Host.Inside(() => game.Board.ColorSet(cell.X, cell.Y));
                }
            }
        }

        game.Step();
    }
}
