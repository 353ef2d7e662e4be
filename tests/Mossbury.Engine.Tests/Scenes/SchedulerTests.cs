/*
 * Checks that delayed calls, repeating calls, routines and timers run at the right game time and
 * stop with the object or scene they belong to.
 */
using System.Collections;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Scenes;

public class SchedulerTests
{
    [Fact]
    public void Delayed_repeating_and_stepped_calls_follow_the_game_clock_and_die_with_their_owner()
    {
        var calls = new List<string>();
        Recorder? owner = null;
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () => owner = new SceneObject("owner").Add(new Recorder()));
            SceneManager.Current.Load("Main");
        });

        host.Inside(() =>
        {
            owner!.Invoke(() => calls.Add($"once {Time.Now:0.00}"), 0.5f);
            owner.InvokeRepeating(() => calls.Add("tick"), 0.25f, 0.25f);
            owner.StartRoutine(Steps(calls));
            Scheduler.After(0.1f, () => calls.Add("timer"));
        });
        host.Wait(0.6f);
        host.Inside(() => owner!.Object.Destroy());
        host.Wait(1f);

        // Ticks fall at 0.25 and 0.5, the routine resumes at 0.3, and the single call at 0.5 comes
        // before the tick due in the same frame. The owner is destroyed at about 0.6, so the tick
        // due at 0.75 never comes.
        Assert.Equal(["routine 0", "timer", "tick", "routine 1", "once 0.50", "tick"], calls);
    }

    [Fact]
    public void A_timer_of_a_replaced_scene_never_fires()
    {
        var fired = false;
        using var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () => { });
            SceneManager.Current.Load("Main");
        });

        host.Inside(() =>
        {
            Scheduler.After(0.5f, () => fired = true);
            // Loading a scene of the same name still counts as replacing it, so the timer must be
            // dropped before its half second is up.
            SceneManager.Current.Load("Main");
        });
        host.Wait(1f);

        Assert.False(fired);
    }

    /// <summary>
    /// Runs up to the yield when first advanced, then resumes after 0.3 seconds of game time.
    /// </summary>
    private static IEnumerator Steps(List<string> calls)
    {
        calls.Add("routine 0");
        yield return new Wait(0.3f);
        calls.Add("routine 1");
    }
}
