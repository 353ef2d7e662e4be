/*
 * Checks that painting reaches the progress record however a stroke ends, that it reaches the disk
 * in time to outlive a crash, and that a reopened board shows it again. The stroke test sends raw
 * pointer events so that it can cancel the stroke, or leave the scene, with the pointer still
 * down. The disk tests wait just past ProgressAutosave.MaxUnsavedSeconds, call Crash and then look
 * at what the board still has.
 */
using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class ProgressTests
{
    public enum Ending
    {
        OffThePicture,
        OnABlankCell,
        WithThePaintItemArmed,
        CutShort,
        ByLeaving,
    }

    [Theory]
    [InlineData(Ending.OffThePicture, false)]
    [InlineData(Ending.OnABlankCell, false)]
    [InlineData(Ending.WithThePaintItemArmed, false)]
    [InlineData(Ending.CutShort, false)]
    [InlineData(Ending.ByLeaving, false)]
    [InlineData(Ending.OffThePicture, true)]
    [InlineData(Ending.CutShort, true)]
    [InlineData(Ending.ByLeaving, true)]
    public void Whatever_a_stroke_painted_reaches_the_progress_record_however_it_ends(Ending ending, bool oneFinger)
    {
        using var game = PlayGame.Playing(BoardPictures.Ring, settings => settings.OneFingerMove = oneFinger);
        game.Choose(0);
        // One-finger control paints only after the finger has rested, so the hold goes just past
        // DELAY_TILL_DRAG; the normal control needs none.
        var hold = oneFinger ? PlayInputController.DELAY_TILL_DRAG + 0.05f : 0f;
        var from = game.Cell(2, 1);
        var end = ending switch
        {
            Ending.OffThePicture => game.OutsideBoard,
            Ending.OnABlankCell => game.Cell(0, 0),
            _ => game.Cell(7, 1),
        };

        game.Host.Send(new(PointerEventKind.Down, 1, PointerButton.Left, from, default));
        game.Step();
        game.Wait(hold);
        if (ending == Ending.WithThePaintItemArmed)
        {
            // The item is armed after the press has landed, so the stroke begins as ordinary
            // painting and the change catches it halfway.
            game.Host.Inside(() => PlayManager.Instance!.IsUsePaint = true);
        }

        // Eight moves cover the five cells from x 2 to x 7, 0.625 of a cell each, so no cell of
        // the row is jumped over.
        for (var i = 1; i <= 8; i++)
        {
            game.Host.Send(new(PointerEventKind.Move, 1, PointerButton.Left, Vector2.Lerp(from, game.Cell(7, 1), i / 8f), default));
            game.Step();
        }

        if (ending != Ending.CutShort && ending != Ending.ByLeaving)
        {
            game.Host.Send(new(PointerEventKind.Move, 1, PointerButton.Left, end, default));
            game.Step();
        }

        switch (ending)
        {
            case Ending.CutShort:
                game.Host.Send(new(PointerEventKind.Cancel, 1, PointerButton.Left, game.Cell(7, 1), default));
                break;
            case Ending.ByLeaving:
                // The scene is changed with the pointer still down, so no Up or Cancel event comes
                // to close the stroke.
                game.Host.Inside(() => SceneManager.Current.Load("Floor_1"));
                break;
            default:
                game.Host.Send(new(PointerEventKind.Up, 1, PointerButton.Left, end, default));
                break;
        }

        game.Step(2);

        var recorded = game.Recorded()?.Progress;
        Assert.NotNull(recorded);
        for (var x = 2; x <= 7; x++)
        {
            // Row 1, columns 2 to 7 must hold colour 0, the one chosen; the row index comes first.
            Assert.Equal(0, recorded[1][x]);
        }
    }

    [Fact]
    public void Painting_reaches_the_disk_within_five_seconds_so_a_crash_loses_little()
    {
        using var game = PlayGame.Playing(BoardPictures.Ring);
        game.Choose(1);
        game.Drag(game.Cell(2, 4), game.Cell(7, 4));
        game.Tap(game.Cell(4, 2));

        // The writer is still busy with another file when the timed write is asked for, and the player paints on.
        using var busy = new ManualResetEventSlim();
        // The blocked job holds up the writer, so the timed write has to wait behind it while
        // another cell is painted. What reaches the disk must be the painting as it was when the
        // write was asked for.
        game.Host.Inside(() => GameStorage.Current.Writer.Write(GameStorage.Current.Data.PathOf("busy"), _ => busy.Wait()));
        game.Wait(ProgressAutosave.MaxUnsavedSeconds + 0.1f);
        game.Tap(game.Cell(3, 3));
        // Released before the crash, so that the waiting write can run.
        busy.Set();

        game.Crash();

        Assert.True(game.IsPainted(4, 2));
        Assert.True(game.IsPainted(7, 4));
        // The last tap came after the write and is not yet on the disk.
        Assert.False(game.IsPainted(3, 3));
    }

    [Fact]
    public void Painting_done_before_a_house_card_holds_the_clock_still_reaches_the_disk_within_five_seconds()
    {
        using var game = PlayGame.Playing(BoardPictures.Ring);
        game.Choose(1);
        game.Tap(game.Cell(4, 2));

        // A house card stops the game's clock for as long as it shows; the player may never come back from it.
        var card = new object();
        game.Host.Inside(() => Time.Hold(card));
        // The autosave has to come due even though the game's clock is held, so it can't depend on
        // that clock alone.
        game.Wait(ProgressAutosave.MaxUnsavedSeconds + 0.1f);
        game.Crash();

        Assert.True(game.IsPainted(4, 2));
    }

    [Fact]
    public void Leaving_and_coming_back_shows_the_painting_as_it_was()
    {
        using var game = PlayGame.Playing(BoardPictures.Ring);
        game.Choose(2);
        game.Tap(game.Cell(5, 5));
        game.Choose(0);
        // Colour 0 is wrong for this cell, so the board has both a correct and a faint cell to
        // bring back, told apart by alpha 255 and 76.
        game.Tap(game.Cell(4, 4));

        game.Back();
        game.Restart();

        Assert.True(game.IsPainted(5, 5));
        Assert.Equal(0, game.PaintAt(4, 4));
        Assert.Equal(-1, game.PaintAt(4, 5));
        Assert.Equal(76, game.Host.Inside(() => game.Board.ColoredTexture.GetPixel(4, 4)).A);
        Assert.Equal(255, game.Host.Inside(() => game.Board.ColoredTexture.GetPixel(5, 5)).A);
    }
}
