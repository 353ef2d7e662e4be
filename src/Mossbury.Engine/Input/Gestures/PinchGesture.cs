using System.Numerics;

namespace Mossbury.Engine.Input.Gestures;

/// <summary>
/// Two or more fingers spreading or closing, reported with the change of spread since the last report. The wheel
/// and a touchpad pinch drive it too, about the pointer: a wheel notch zooms by <see cref="WheelStep"/>, spread over a
/// few frames so that it glides.
/// </summary>
public sealed class PinchGesture : Gesture
{
    /// <summary>The zoom of one wheel notch, before <see cref="ZoomSpeed"/>.</summary>
    public const float WheelStep = 1.1f;

    /// <summary>The share of a wheel zoom still to come that each frame applies.</summary>
    private const float WheelShare = 0.35f;

    /// <summary>Frames without wheel input after which a wheel pinch ends.</summary>
    private const int WheelIdleFrames = 8;

    private float startSpread;
    private float lastSpread;
    private float pendingLog;
    private int idleFrames;
    private bool byWheel;

    public PinchGesture() => MinimumTouches = 2;

    /// <summary>How strongly a change of spread zooms: the multiplier's distance from 1 is scaled by it.</summary>
    public float ZoomSpeed { get; set; } = 1f;

    /// <summary>Inches the spread must change before a finger pinch begins.</summary>
    public float Threshold { get; set; } = 0.05f;

    internal override bool Accepts(Contact contact) => contact.IsFinger;

    private protected override void OnDown()
    {
        startSpread = lastSpread = Spread();
        if (IsRunning && !byWheel && contacts.Count < Math.Max(2, MinimumTouches))
        {
            End(GestureState.Ended);
        }
    }

    private protected override void OnMove()
    {
        if (byWheel || contacts.Count < Math.Max(2, MinimumTouches) || contacts.Count > MaximumTouches)
        {
            return;
        }

        var spread = Spread();
        if (State == GestureState.Possible)
        {
            if (Math.Abs(spread - startSpread) > Pixels(Threshold) && startSpread > 0 && MayBegin())
            {
                FocusPoint = Centroid();
                TouchCount = contacts.Count;
                Report(GestureState.Began);
                Emit(spread / startSpread);
                lastSpread = spread;
            }
        }
        else if (IsRunning && lastSpread > 0)
        {
            Emit(spread / lastSpread);
            lastSpread = spread;
        }
    }

    private protected override void OnUp(Contact contact, bool cancelled)
    {
        if (IsRunning && !byWheel)
        {
            End(cancelled ? GestureState.Failed : GestureState.Ended);
        }
    }

    private protected override void OnLifted() => startSpread = lastSpread = Spread();

    internal override void Wheel(Vector2 at, float logScale)
    {
        if (IgnoreWhere?.Invoke(at) == true || (contacts.Count > 0 && !byWheel))
        {
            return;
        }

        FocusPoint = at;
        pendingLog += logScale;
        idleFrames = 0;
        if (!IsRunning)
        {
            if (!MayBegin())
            {
                pendingLog = 0;
                return;
            }

            byWheel = true;
            TouchCount = 2;
            Report(GestureState.Began);
        }
    }

    internal override void Frame(float now)
    {
        if (!byWheel)
        {
            return;
        }

        if (Math.Abs(pendingLog) > 1e-5f)
        {
            var take = Math.Abs(pendingLog) < 1e-3f ? pendingLog : pendingLog * WheelShare;
            pendingLog -= take;
            Emit(MathF.Exp(take));
        }
        else if (++idleFrames >= WheelIdleFrames)
        {
            pendingLog = 0;
            byWheel = false;
            End(GestureState.Ended);
        }
    }

    private protected override void OnCleared()
    {
        byWheel = false;
        pendingLog = 0;
    }

    private void Emit(float multiplier)
    {
        if (!byWheel)
        {
            FocusPoint = Centroid();
            TouchCount = contacts.Count;
        }

        ScaleMultiplier = 1 + (multiplier - 1) * ZoomSpeed;
        Report(GestureState.Executing);
    }

    private void End(GestureState state)
    {
        Report(state);
        if (contacts.Count == 0)
        {
            Settle();
        }
    }

    /// <summary>The touches' average distance from their middle.</summary>
    private float Spread()
    {
        if (contacts.Count < 2)
        {
            return 0;
        }

        var middle = Centroid();
        var sum = 0f;
        foreach (var contact in contacts)
        {
            sum += Vector2.Distance(contact.Position, middle);
        }

        return sum / contacts.Count;
    }
}
