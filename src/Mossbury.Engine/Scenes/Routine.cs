using System.Collections;

namespace Mossbury.Engine.Scenes;

/// <summary>
/// A frame-stepped routine. Each step yields null (go on next frame), a number of seconds to wait (as
/// <see cref="Wait"/>), or another <see cref="IEnumerator"/> to run to its end first.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    internal Component? Owner { get; }

    internal double WakeAt { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next yield; false once it has finished.</summary>
    internal bool Step(double now)
    {
        if (!IsRunning || now < WakeAt)
        {
            return IsRunning;
        }

        while (stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case Wait wait:
                    WakeAt = now + wait.Seconds;
                    return true;
                case IEnumerator inner:
                    stack.Push(inner);
                    continue;
                default:
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }
}

/// <summary>Yielded from a routine: wait this many seconds of game time.</summary>
public sealed record Wait(float Seconds);
