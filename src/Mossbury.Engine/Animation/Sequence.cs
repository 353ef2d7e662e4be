namespace Mossbury.Engine.Animation;

/// <summary>
/// Tweens laid out on one timeline and played as one tween: appended one after another, inserted at a time, or
/// joined to start with the last one added. Put a tween in a sequence as soon as it is made and set up; from then
/// on the sequence drives it. A sequence runs with linear time unless given an ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Member> members = [];
    private double lastStart;
    private int lastPass = -1;

    internal Sequence()
        : base(target: null, duration: 0) => SetEase(Ease.Linear);

    /// <summary>Starts <paramref name="tween"/> when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert((float)Length, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert((float)lastStart, tween);

    /// <summary>Starts <paramref name="tween"/> at <paramref name="seconds"/> into the sequence.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot take new tweens once it has started.");
        }

        if (tween.Owner is not null || tween.HasStarted || !tween.IsActive || tween == this)
        {
            throw new InvalidOperationException("Only a new tween that no sequence holds can join a sequence.");
        }

        var span = tween.Delay + tween.Span;
        if (double.IsInfinity(span))
        {
            throw new InvalidOperationException("A tween that loops for ever has no end, so it cannot be part of a sequence.");
        }

        tween.Owner = this;
        var at = Math.Max(0, seconds);
        members.Add(new Member(tween, at));
        lastStart = at;
        Length = Math.Max(Length, at + span);
        Duration = (float)Length;
        return this;
    }

    /// <summary>Leaves a pause of <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Length += Math.Max(0, seconds);
        Duration = (float)Length;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches the end of what was added so far.</summary>
    public Sequence AppendCallback(Action action) => Insert((float)Length, new CallbackTween(action));

    public Sequence InsertCallback(float seconds, Action action) => Insert(seconds, new CallbackTween(action));

    /// <summary>The tweens of the sequence, in the order they were added.</summary>
    public int Count => members.Count;

    private double Length { get; set; }

    internal bool Holds(object target)
    {
        foreach (var member in members)
        {
            if (member.Tween.IsActive && Tweens.Belongs(member.Tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal int KillMembers(object target, bool complete)
    {
        var killed = 0;
        foreach (var member in members)
        {
            if (member.Tween.IsActive && Tweens.Belongs(member.Tween.Target, target))
            {
                member.Tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private protected override void Begin()
    {
        // Members are shown in time order, so where two change one value the later one wins.
        members.Sort(static (a, b) => a.At.CompareTo(b.At));
    }

    private protected override void RenderPass(int pass, float progress)
    {
        if (lastPass >= 0 && pass != lastPass)
        {
            // Finish the pass that a frame stepped over the end of, so its last calls are made, before the next.
            RenderMembers(lastPass, 1f);
            if (LoopType != LoopType.Yoyo)
            {
                for (var i = members.Count - 1; i >= 0; i--)
                {
                    members[i].Tween.Rewind();
                }
            }
        }

        lastPass = pass;
        RenderMembers(pass, progress);
    }

    private void RenderMembers(int pass, float progress)
    {
        var time = Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && pass % 2 == 1 ? 1 - progress : progress) * Length;
        foreach (var member in members)
        {
            var tween = member.Tween;
            if (!tween.IsActive)
            {
                continue;
            }

            if (!tween.IsTargetAlive())
            {
                tween.Stop();
                continue;
            }

            tween.Goto(time - member.At);
        }
    }

    private protected override void OnRewind() => lastPass = -1;

    private protected override void OnEnded()
    {
        foreach (var member in members)
        {
            member.Tween.Stop();
        }
    }

    private readonly record struct Member(Tween Tween, double At);
}
