using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.CutScenes;

/// <summary>
/// A cut-scene written down as its timeline, step after step: each step starts when the one before it ends, at the
/// end of a tween it waits for or of a timer. The steps' times are reckoned from the durations as the script is
/// written and kept on one clock from <see cref="Start"/>, so a scene of forty steps ends on time to the frame rather
/// than a frame later for every step.
/// </summary>
public sealed class CutScript
{
    private readonly List<Entry> cues = [];
    private double cursor;
    private int order;
    private int next;
    private double startedAt = double.NaN;

    /// <summary>When the step being written starts, in seconds from the start.</summary>
    public double Cursor => cursor;

    /// <summary>When the last cue falls, in seconds from the start.</summary>
    public double Length => cues.Count == 0 ? 0 : cues.Max(cue => cue.At);

    public bool IsRunning => !double.IsNaN(startedAt) && next < cues.Count;

    /// <summary>Does something as the step starts.</summary>
    public CutScript Do(Action act) => Add(cursor, act);

    /// <summary>A one-shot timer on the side: does something that long into the step; the step goes on meanwhile.</summary>
    public CutScript After(float seconds, Action act) => Add(cursor + seconds, act);

    /// <summary>A timer that ends the step: the next one starts that long after this one.</summary>
    public CutScript Wait(float seconds)
    {
        cursor += seconds;
        return this;
    }

    /// <summary>
    /// Starts a tween as the step starts. <paramref name="delay"/> and <paramref name="duration"/> are the tween's own;
    /// with <paramref name="ends"/> the next step starts when it ends.
    /// </summary>
    public CutScript Play(float delay, float duration, Func<Tween> make, bool ends = true)
    {
        Add(cursor, () => make());
        if (ends)
        {
            cursor += delay + duration;
        }

        return this;
    }

    /// <summary>Runs the cues that fall at the start; the rest follow from <see cref="Tick"/>.</summary>
    public void Start()
    {
        cues.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        startedAt = Time.NowPrecise;
        Tick();
    }

    /// <summary>Runs every cue whose time has come, in the order they were written.</summary>
    public void Tick()
    {
        if (double.IsNaN(startedAt))
        {
            return;
        }

        var elapsed = Time.NowPrecise - startedAt + 1e-6;
        while (next < cues.Count && cues[next].At <= elapsed)
        {
            cues[next++].Act();
        }
    }

    private CutScript Add(double at, Action act)
    {
        cues.Add(new Entry(at, order++, act));
        return this;
    }

    private readonly record struct Entry(double At, int Order, Action Act);
}
