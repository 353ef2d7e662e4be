namespace Mossbury.Engine.Input.Gestures;

/// <summary>Touches that go down and lift without moving far: reported once, as ended, where they lifted.</summary>
public sealed class TapGesture : Gesture
{
    private int most;

    /// <summary>How far, in inches, a touch may stray and still tap.</summary>
    public float MaximumMovement { get; set; } = 0.15f;

    private protected override void OnDown()
    {
        most = Math.Max(most, Touches);
        if (State == GestureState.Possible && Touches > MaximumTouches)
        {
            Report(GestureState.Failed);
        }
    }

    private protected override void OnMove()
    {
        if (State == GestureState.Possible && Wander() > Pixels(MaximumMovement))
        {
            Report(GestureState.Failed);
        }
    }

    private protected override void OnUp(Contact contact, bool cancelled)
    {
        if (State != GestureState.Possible)
        {
            return;
        }

        if (cancelled || Wander() > Pixels(MaximumMovement))
        {
            Report(GestureState.Failed);
            return;
        }

        // The tap is decided when the last touch lifts.
        if (contacts.Count == 1)
        {
            FocusPoint = Centroid();
            TouchCount = most;
            Report(InRange(most) && MayBegin() ? GestureState.Ended : GestureState.Failed);
        }
    }

    private protected override void OnCleared() => most = 0;

    private protected override void OnLifted()
    {
        if (contacts.Count == 0)
        {
            most = 0;
        }
    }
}
