namespace Mossbury.Engine.Input.Gestures;

/// <summary>
/// Touches that rest for <see cref="MinimumDuration"/>: then it begins, and reports every movement until they lift.
/// </summary>
public sealed class LongPressGesture : Gesture
{
    /// <summary>Seconds the touches must rest before the gesture begins.</summary>
    public float MinimumDuration { get; set; } = 0.5f;

    /// <summary>How far, in inches, a touch may stray while resting.</summary>
    public float MaximumMovement { get; set; } = 0.15f;

    private protected override void OnMove()
    {
        if (State == GestureState.Possible && Wander() > Pixels(MaximumMovement))
        {
            Report(GestureState.Failed);
        }
        else if (IsRunning)
        {
            FocusPoint = Centroid();
            Delta = TakeMovement();
            TouchCount = Touches;
            Report(GestureState.Executing);
        }
    }

    internal override void Frame(float now)
    {
        if (State != GestureState.Possible || contacts.Count == 0 || !InRange(Touches))
        {
            return;
        }

        var since = contacts[0].StartTime;
        foreach (var contact in contacts)
        {
            since = Math.Max(since, contact.StartTime);
        }

        if (now - since + 1e-4f >= MinimumDuration && MayBegin())
        {
            FocusPoint = Centroid();
            TouchCount = Touches;
            TakeMovement();
            Report(GestureState.Began);
            Report(GestureState.Executing);
        }
    }

    private protected override void OnUp(Contact contact, bool cancelled)
    {
        if (IsRunning && contacts.Count == 1)
        {
            FocusPoint = contact.Position;
            Report(cancelled ? GestureState.Failed : GestureState.Ended);
        }
    }
}
