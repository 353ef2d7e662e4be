using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>
/// Something that moves over time: a value from a start to an end. It is made by <c>Tween.To</c> or a shortcut, starts on the next logic frame, and ends by completing or being killed. A tween
/// that has ended stays a harmless handle: killing it again does nothing.
/// </summary>
public abstract partial class Tween
{
    private double elapsed;
    private bool started;
    private bool paused;

    internal Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        Tweens.Manager.Add(this);
    }

    /// <summary>What the tween changes, for <see cref="Tweens.Kill(object, bool)"/>; its death ends the tween.</summary>
    public object? Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The number of passes; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !paused;

    /// <summary>Whether the delay is over and the first pass has begun.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds from the end of the delay to the end of the last pass; infinite for endless loops.</summary>
    public double Span => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private Action? onKill;

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (!started)
        {
            IsRelative = relative;
        }

        return this;
    }

    public bool IsRelative { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this long before starting; the start value is read when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!started)
        {
            Delay = Math.Max(0f, seconds);
        }

        return this;
    }

    /// <param name="loops">Passes in all, -1 for ever.</param>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Runs once, when the delay is over and the first pass begins.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    /// <summary>Runs after every change the tween makes.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Runs once, after the last pass (or a kill that asks for completion).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Runs once whenever the tween ends: completed, killed, or stopped by a failure or its target's death.</summary>
    public Tween OnKill(Action action)
    {
        onKill += action;
        return this;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    public void TogglePause() => paused = !paused;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            try
            {
                EnsureStarted();
                RenderEnd();
                Finish();
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }

        Stop();
    }

    /// <summary>Moves the tween on by <paramref name="seconds"/> of game time.</summary>
    internal void Advance(double seconds)
    {
        if (!IsActive || paused)
        {
            return;
        }

        if (!IsTargetAlive())
        {
            Stop();
            return;
        }

        // A callback or setter that throws is reported, and the tween ends there.
        try
        {
            Goto(elapsed + seconds);
        }
        catch (Exception error)
        {
            Failures.Report(this, error);
            Stop();
        }
    }

    /// <summary>Renders the tween at a time from its creation, delay included.</summary>
    private void Goto(double time)
    {
        elapsed = time;
        if (time < Delay)
        {
            return;
        }

        EnsureStarted();
        if (!IsActive)
        {
            return;
        }

        var t = time - Delay;
        if (t >= Span)
        {
            RenderEnd();
            Finish();
            Stop();
            return;
        }

        var pass = Duration > 0 ? (int)Math.Floor(t / Duration) : 0;
        var within = Duration > 0 ? (float)((t - (double)pass * Duration) / Duration) : 1f;
        RenderPass(pass, within);
        onUpdate?.Invoke();
    }

    /// <summary>Reads the start value; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows pass <paramref name="pass"/> at <paramref name="progress"/> (0 to 1) through it.</summary>
    private protected abstract void RenderPass(int pass, float progress);

    /// <summary>Whether the thing the tween changes still exists.</summary>
    internal virtual bool IsTargetAlive() => TargetAlive(Target);

    internal static bool TargetAlive(object? target) => target switch
    {
        Component component => component.IsAlive,
        LayoutRect rect => rect.Object.IsAlive,
        SceneObject node => node.IsAlive,
        _ => true,
    };

    /// <summary>The eased progress of a pass, turned round on the way back of a yoyo.</summary>
    private protected float Eased(int pass, float progress)
    {
        var backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
        return Easing.Evaluate(Ease, backwards ? 1 - progress : progress);
    }

    private void RenderEnd()
    {
        var lastPass = Loops < 0 ? 0 : Loops - 1;
        RenderPass(lastPass, 1f);
        onUpdate?.Invoke();
    }

    private void EnsureStarted()
    {
        if (started)
        {
            return;
        }

        started = true;
        Begin();
        onStart?.Invoke();
    }

    private void Finish()
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        onComplete?.Invoke();
    }

    /// <summary>Ends the tween without completing it, running its kill callback.</summary>
    internal void Stop()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnEnded();
        var kill = onKill;
        onKill = null;
        if (kill is not null)
        {
            try
            {
                kill();
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }
    }

    /// <summary>Called once when the tween ends for whatever reason, before its kill callback.</summary>
    private protected virtual void OnEnded()
    {
    }

    public override string ToString() => $"{GetType().Name} of {Target?.ToString() ?? "a value"}";
}
