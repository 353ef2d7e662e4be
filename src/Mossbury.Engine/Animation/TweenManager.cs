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
                if (tween.IsActive && tween.Owner is null)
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
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.Owner is null)
            {
                tween.Advance(Time.Delta);
            }
        }

        Compact();
    }

    public int Kill(object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsActive || tween.Owner is not null)
            {
                continue;
            }

            if (Tweens.Belongs(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
            else if (tween is Sequence sequence)
            {
                killed += sequence.KillMembers(target, complete);
            }
        }

        return killed;
    }

    public void KillAll(bool complete)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner is null)
            {
                running[i].Kill(complete);
            }
        }

        Compact();
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in running)
        {
            if (tween.IsActive && tween.Owner is null && (Tweens.Belongs(tween.Target, target) || (tween is Sequence sequence && sequence.Holds(target))))
            {
                return true;
            }
        }

        return false;
    }

    public void ForEach(object target, Action<Tween> action)
    {
        foreach (var tween in running)
        {
            if (tween.IsActive && tween.Owner is null && Tweens.Belongs(tween.Target, target))
            {
                action(tween);
            }
        }
    }

    /// <summary>Drops ended tweens and those a sequence has taken, in place.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && tween.Owner is null)
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
