/*
 * Checks that the board draws each frame in which it moves and falls back to one frame in forty
 * when idle. The test lets the board settle, starts one Motion, then steps 50 frames, comparing
 * zoom and position with the frame before and requiring a drawn frame wherever they differ. A last
 * look at the render interval tells whether the board has gone back to drawing sparingly.
 */
using Mossbury.Engine.Platform;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class PacingTests
{
    public enum Motion
    {
        Refit,
        WheelGlide,
        Hint,
        Finish,
    }

    [Theory]
    [InlineData(Motion.Refit)]
    [InlineData(Motion.WheelGlide)]
    [InlineData(Motion.Hint)]
    [InlineData(Motion.Finish)]
    public void What_moves_on_the_board_is_drawn_every_frame_and_an_idle_board_one_frame_in_forty(Motion motion)
    {
        using var game = PlayGame.Playing(motion == Motion.Finish ? BoardPictures.Plain : BoardPictures.Wide);
        game.Host.DrawFrames = true;
        if (motion is Motion.Refit or Motion.Finish)
        {
            // Refit and Finish end with the picture fitted, so the board first has to be zoomed in
            // and shifted; otherwise there would be no way back to watch.
            game.Host.Inside(() => game.Zoom.Zoom(game.Zoom.MaxZoom));
            game.Host.Inside(() => game.Zoom.Move(-400, 0));
        }

        game.Wait(1);
        Assert.Equal(40, game.Host.Inside(() => FramePacing.RenderInterval));
        // Taken before the motion starts, so a change made by the trigger itself counts in the
        // first stepped frame.
        var last = game.Host.Inside(() => (game.Zoom.CurrentZoom, game.Zoom.ContentRectT.AnchoredPosition));
        var changing = 0;

        switch (motion)
        {
            case Motion.Refit:
                game.Host.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickCenterButton)));
                break;
            case Motion.WheelGlide:
                game.Host.Wheel(game.Cell(30, 15), 3);
                break;
            case Motion.Hint:
                game.Host.Inside(() =>
                {
                    game.Zoom.Zoom(game.Zoom.MaxZoom * 0.75f);
                    game.Zoom.Move(300, -100);
                });
                break;
            case Motion.Finish:
                // PaintAll ends with a step of its own, so the finish has already begun when the
                // loop takes its first frame.
                game.Host.Inside(() => CompletionTests.PaintAll(game));
                break;
        }

        for (var i = 0; i < 50; i++)
        {
            var before = game.Host.FramesDrawn;
            game.Step();
            var now = game.Host.Inside(() => (game.Zoom.CurrentZoom, game.Zoom.ContentRectT.AnchoredPosition));
            if (now != last)
            {
                changing++;
                // Every frame in which the board moved was drawn.
                Assert.Equal(before + 1, game.Host.FramesDrawn);
            }

            last = now;
        }

        // Without this check a motion that never started would pass, as the loop asserts nothing
        // for frames in which the board stands still.
        Assert.True(changing > 0, "nothing moved");
        // Still again, the board goes back to drawing sparingly; the fireworks of a finish keep it at full rate.
        game.Wait(1);
        Assert.Equal(motion == Motion.Finish ? 1 : 40, game.Host.Inside(() => FramePacing.RenderInterval));
    }
}
