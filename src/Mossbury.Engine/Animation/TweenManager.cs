/*
 * Keeps the tweens in one list, in the order they were added, and moves them on by the frame's
 * delta. Tick advances them and then drops the ended ones. Kill leaves the tweens it kills in the
 * list, where the IsActive checks pass over them until the next Tick or KillAll compacts it.
 * Lookups by target go through Tweens.Belongs, so a scene object also matches its components.
 */
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>Holds the running tweens and advances them; allocates nothing per frame once its list has room.</summary>
internal sealed class TweenManager
{
    private readonly List<Tween> running = new(64);

    public int Running
    {
        get
        {
            var count = 0;
            foreach (var tween in running)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Reserve(int capacity) => running.EnsureCapacity(capacity);

    public void Add(Tween tween) => running.Add(tween);

    public void Tick()
    {
        // Tweens made during this pass (by a callback) start moving on the next frame.
        var count = running.Count;
        // An index, not foreach, because a callback may add to the list during the pass and an
        // enumerator would then throw.
        for (var i = 0; i < count; i++)
        {
            running[i].Advance(Time.Delta);
        }

        Compact();
    }

    public int Kill(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && Tweens.Belongs(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll(bool complete)
    {
        for (var i = 0; i < running.Count; i++)
        {
            running[i].Kill(complete);
        }

        Compact();
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in running)
        {
            if (tween.IsActive && Tweens.Belongs(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    public void ForEach(object target, Action<Tween> action)
    {
        // The action must not add or remove tweens: foreach throws once the list has changed.
        foreach (var tween in running)
        {
            if (tween.IsActive && Tweens.Belongs(tween.Target, target))
            {
                action(tween);
            }
        }
    }

    /// <summary>Drops ended tweens, in place.</summary>
    private void Compact()
    {
        // Kept tweens slide forward in order: with [ended, B, ended, D], B moves to 0, D to 1, and
        // the last two slots go.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive)
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
