/*
 * Keeps pending calls and running routines in two lists and works through both on each Tick,
 * measured against the game clock, so delays stand still while that clock is held. Tick first
 * drops calls whose owner is gone, then runs the due ones by due time, then steps the routines.
 * Cancelling only clears a call's flag; the entry leaves the list later in Tick.
 */
namespace Mossbury.Engine.Scenes;

/// <summary>Runs delayed and repeating calls, routines and one-shot timers on the game clock.</summary>
public sealed class Scheduler
{
    private static readonly RunLocal<Scheduler> Instance = new(() => new Scheduler());

    private readonly List<ScheduledCall> calls = [];
    /// <summary>
    /// Tick copies what it is about to run into this list and into stepping, so an action or
    /// routine may add new work to the main lists without breaking the loop.
    /// </summary>
    private readonly List<ScheduledCall> dueCalls = [];
    private readonly List<Routine> routines = [];
    private readonly List<Routine> stepping = [];

    public static Scheduler Current => Instance.Value;

    /// <summary>
    /// A one-shot timer that belongs to the active scene: it is dropped when that scene is replaced.
    /// </summary>
    public static ScheduledCall After(float seconds, Action action) =>
        Current.Schedule(SceneManager.Current.Active, action, seconds, interval: -1);

    internal ScheduledCall Schedule(object? owner, Action action, float delay, float interval)
    {
        // A negative delay counts as zero. A negative interval marks a call that runs once.
        var call = new ScheduledCall(owner, action, Time.NowPrecise + Math.Max(delay, 0f), interval);
        calls.Add(call);
        return call;
    }

    internal void CancelAll(object owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
            {
                call.IsPending = false;
            }
        }
    }

    internal Routine StartRoutine(Component owner, System.Collections.IEnumerator steps)
    {
        // A routine that ends in its first step is never listed, and an exception from that step
        // reaches the caller instead of Failures.
        var routine = new Routine(owner, steps);
        // The first step runs at once, as a caller expects of a routine it has just started.
        if (routine.Step(Time.NowPrecise))
        {
            routines.Add(routine);
        }

        return routine;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Runs what has fallen due, in the order it fell due.</summary>
    internal void Tick()
    {
        var now = Time.NowPrecise;
        var scene = SceneManager.Current.Active;
        dueCalls.Clear();
        foreach (var call in calls)
        {
            if (call.IsPending && IsOwnerGone(call.Owner, scene))
            {
                call.IsPending = false;
            }

            if (call.IsPending && call.Due <= now)
            {
                dueCalls.Add(call);
            }
        }

        dueCalls.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        foreach (var call in dueCalls)
        {
            // An action that ran earlier in this pass may have cancelled this call.
            if (!call.IsPending)
            {
                continue;
            }

            if (call.Interval < 0)
            {
                call.IsPending = false;
            }
            else
            {
                // Counting from the old due time keeps the rhythm free of drift. A call due at 1.0
                // with interval 0.1, reached at 1.35, runs once now and is next due at 1.1, so it
                // catches up by one run per Tick. The minimum step makes Due advance even for
                // interval 0.
                call.Due += Math.Max(call.Interval, 1e-4);
            }

            try
            {
                call.Action();
            }
            catch (Exception error)
            {
                Failures.Report(call.Owner ?? this, error);
            }
        }

        calls.RemoveAll(static call => !call.IsPending);

        stepping.Clear();
        stepping.AddRange(routines);
        foreach (var routine in stepping)
        {
            try
            {
                routine.Step(now);
            }
            catch (Exception error)
            {
                routine.Stop();
                Failures.Report((object?)routine.Owner ?? this, error);
            }
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>
    /// A scene that is no longer active keeps its calls while it is still live. Calls with no
    /// owner, or one of another kind, are not dropped here.
    /// </summary>
    private static bool IsOwnerGone(object? owner, Scene active) => owner switch
    {
        Component component => !component.IsAlive,
        Scene scene => scene != active && !scene.IsLive,
        _ => false,
    };
}
