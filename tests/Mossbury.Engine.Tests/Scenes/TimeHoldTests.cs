/*
 * Checks that holding the game clock freezes timers and tweens while frames, real time and toasts
 * carry on, and that the clock stays held until the last holder lets go. Hold and Release are
 * paired by the object passed in, so the same one must be given to both.
 */
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Scenes;

public class TimeHoldTests
{
    [Fact]
    public void Held_game_time_stops_timers_and_tweens_while_frames_real_time_and_toasts_go_on()
    {
        using var host = Stage.Empty();
        var fired = false;
        var value = 0f;
        var holder = new object();
        host.Inside(() =>
        {
            Scheduler.After(0.5f, () => fired = true);
            Tween.To(() => value, v => value = v, 1f, 1f);
            Toast.Show("hello");
        });
        // Uses up half of the timer's 0.5 seconds, so that it is still pending when the clock is
        // held.
        host.Wait(0.25f);

        host.Inside(() => Time.Hold(holder));
        var (gameBefore, framesBefore, realBefore) = host.Inside(() => (Time.Now, Time.FrameCount, Time.RealNow));
        var tweenBefore = value;
        host.Wait(3f);

        host.Inside(() =>
        {
            Assert.True(Time.IsHeld);
            Assert.Equal(gameBefore, Time.Now);
            Assert.Equal(0f, Time.Delta);
            // Three seconds at 60 frames a second make 180 frames, held or not.
            Assert.Equal(180, Time.FrameCount - framesBefore);
            Assert.Equal(3.0, Time.RealNow - realBefore, 2);
        });
        Assert.False(fired);
        Assert.Equal(tweenBefore, value);
        // A short toast is two seconds of real time, held clock or not.
        Assert.Null(host.Inside(() => Toast.Showing));

        host.Inside(() => Time.Release(holder));
        // The timer has 0.25 seconds left, so 0.3 is enough for it to fire if it resumes where it
        // stopped.
        host.Wait(0.3f);
        Assert.True(fired);
        Assert.True(value > tweenBefore);
    }

    [Fact]
    public void The_clock_runs_again_only_when_every_holder_has_let_go()
    {
        using var host = Stage.Empty();
        object first = new(), second = new();
        host.Inside(() =>
        {
            Time.Hold(first);
            Time.Hold(second);
        });
        host.Step();
        var before = host.Inside(() => Time.Now);

        host.Inside(() => Time.Release(first));
        host.Wait(0.5f);
        // The second holder still has the clock, so half a second of frames must not move it.
        Assert.Equal(before, host.Inside(() => Time.Now));

        host.Inside(() => Time.Release(second));
        host.Wait(0.5f);
        // Only the half second after the last release counts; the time spent held is not caught
        // up.
        Assert.Equal(before + 0.5f, host.Inside(() => Time.Now), 2);
    }
}
