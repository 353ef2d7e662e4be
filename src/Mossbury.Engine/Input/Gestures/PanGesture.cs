namespace Mossbury.Engine.Input.Gestures;

/// <summary>
/// Touches that move past <see cref="Threshold"/>: it begins, then reports every movement, one report for each
/// pointer event, so a fast stroke still passes through every point the pointer was seen at.
/// </summary>
public sealed class PanGesture : Gesture
{
    /// <summary>Inches the touches must move before the pan begins.</summary>
    public float Threshold { get; set; } = 0.05f;

    /// <summary>A right or middle drag pans as two fingers do.</summary>
    internal override bool Accepts(Contact contact) => true;

    private protected override void OnDown()
    {
        if (IsRunning)
        {
            // Another finger joined: its movement counts from now, so the focus does not jump.
            foreach (var contact in contacts)
            {
                contact.Reported = contact.Position;
            }

            if (!InRange(Touches))
            {
                End(GestureState.Ended);
            }
        }
    }

    private protected override void OnMove()
    {
        if (State == GestureState.Possible)
        {
            var count = Touches;
            if (InRange(count) && Wander() > Pixels(Threshold) && MayBegin())
            {
                FocusPoint = Centroid();
                TouchCount = count;
                Report(GestureState.Began);
                Delta = TakeMovement();
                FocusPoint = Centroid();
                TouchCount = count;
                Report(GestureState.Executing);
            }
        }
        else if (IsRunning)
        {
            FocusPoint = Centroid();
            Delta = TakeMovement();
            TouchCount = Touches;
            Report(GestureState.Executing);
        }
    }

    private protected override void OnUp(Contact contact, bool cancelled)
    {
        if (!IsRunning)
        {
            return;
        }

        var left = Touches - contact.Fingers;
        if (cancelled)
        {
            End(GestureState.Failed);
        }
        else if (left == 0 || !InRange(left))
        {
            FocusPoint = Centroid();
            End(GestureState.Ended);
        }
    }

    /// <summary>A touch lifted while others go on: their movement counts from here, so the focus does not jump.</summary>
    private protected override void OnLifted()
    {
        foreach (var contact in contacts)
        {
            contact.Reported = contact.Position;
        }
    }

    private void End(GestureState state)
    {
        TouchCount = Touches;
        Report(state);
    }
}
