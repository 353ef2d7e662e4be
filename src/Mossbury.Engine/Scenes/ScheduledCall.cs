namespace Mossbury.Engine.Scenes;

/// <summary>A delayed or repeating call; cancel it, or let it die with its owner.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(object? owner, Action action, double due, float interval)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Interval = interval;
    }

    internal object? Owner { get; }

    internal Action Action { get; }

    internal double Due { get; set; }

    /// <summary>Negative for a one-shot call.</summary>
    internal float Interval { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
