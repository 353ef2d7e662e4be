using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Input.Gestures;

/// <summary>
/// Follows the pointers once a frame and feeds the gestures added to it. Only one gesture runs at a time unless two
/// are allowed together: the first to begin takes the touches, and the others fail or end.
/// </summary>
/// <remarks>
/// On the desktop the left button is one finger, a right or middle drag is a two-finger pan, and the wheel and a
/// touchpad pinch are a pinch about the pointer.
/// </remarks>
public sealed class GestureRecognizer
{
    private static readonly RunLocal<GestureRecognizer> Instance = new(() =>
    {
        var recognizer = new GestureRecognizer();
        FrameSystems.Register(recognizer.Tick);
        return recognizer;
    });

    private readonly List<Gesture> gestures = [];
    private readonly List<Gesture> pass = [];
    private readonly List<Gesture> preempting = [];
    private readonly List<(Gesture A, Gesture B)> together = [];

    public static GestureRecognizer Current => Instance.Value;

    public IReadOnlyList<Gesture> Gestures => gestures;

    /// <summary>Pointers that go down where this says true reach no gesture: a press on a button never moves the board.</summary>
    public Func<System.Numerics.Vector2, bool>? IgnoreWhere { get; set; }

    public void Add(Gesture gesture)
    {
        ArgumentNullException.ThrowIfNull(gesture);
        if (gesture.Recognizer == this)
        {
            return;
        }

        gesture.Recognizer?.Remove(gesture);
        gesture.Recognizer = this;
        gestures.Add(gesture);
    }

    /// <summary>Takes the gesture out, dropping its touches without a report.</summary>
    public void Remove(Gesture gesture)
    {
        if (gesture?.Recognizer != this)
        {
            return;
        }

        gestures.Remove(gesture);
        together.RemoveAll(pair => pair.A == gesture || pair.B == gesture);
        gesture.Clear();
        gesture.Recognizer = null;
    }

    /// <summary>Lets two gestures run at the same time, as a pan with a pinch.</summary>
    public void AllowTogether(Gesture a, Gesture b)
    {
        if (!AreTogether(a, b))
        {
            together.Add((a, b));
        }
    }

    public void Disallow(Gesture a, Gesture b) => together.RemoveAll(pair => (pair.A == a && pair.B == b) || (pair.A == b && pair.B == a));

    public bool AreTogether(Gesture a, Gesture b)
    {
        foreach (var (first, second) in together)
        {
            if ((first == a && second == b) || (first == b && second == a))
            {
                return true;
            }
        }

        return false;
    }

    internal bool MayBegin(Gesture gesture)
    {
        foreach (var other in gestures)
        {
            if (other != gesture && other.IsRunning && !AreTogether(gesture, other))
            {
                return false;
            }
        }

        return true;
    }

    internal void Began(Gesture gesture)
    {
        // A gesture begins while the others are being fed, so this walk has a list of its own.
        preempting.Clear();
        preempting.AddRange(gestures);
        foreach (var other in preempting)
        {
            if (other != gesture && !AreTogether(gesture, other))
            {
                other.Preempted();
            }
        }
    }

    private void Tick()
    {
        var now = Time.Now;
        var events = Pointers.Current.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (IgnoreWhere?.Invoke(e.Position) == true)
                    {
                        continue;
                    }

                    var twoFingered = e.Button is PointerButton.Right or PointerButton.Middle;
                    var contact = new Contact(e.Id, e.Position, now, twoFingered ? 2 : 1, panOnly: twoFingered, isFinger: e.Button == PointerButton.Touch);
                    foreach (var gesture in Snapshot())
                    {
                        if (gesture.Accepts(contact) && gesture.IgnoreWhere?.Invoke(e.Position) != true)
                        {
                            gesture.Down(contact);
                        }
                    }

                    break;
                case PointerEventKind.Move:
                    foreach (var gesture in Snapshot())
                    {
                        gesture.Move(e.Id, e.Position);
                    }

                    break;
                case PointerEventKind.Up or PointerEventKind.Cancel:
                    foreach (var gesture in Snapshot())
                    {
                        gesture.Up(e.Id, e.Position, cancelled: e.Kind == PointerEventKind.Cancel);
                    }

                    break;
                case PointerEventKind.Wheel when e.Delta.Y != 0:
                    if (IgnoreWhere?.Invoke(e.Position) != true)
                    {
                        foreach (var gesture in Snapshot())
                        {
                            gesture.Wheel(e.Position, e.Delta.Y * MathF.Log(PinchGesture.WheelStep));
                        }
                    }

                    break;
                case PointerEventKind.Pinch when e.Delta.X != 0:
                    if (IgnoreWhere?.Invoke(e.Position) != true)
                    {
                        foreach (var gesture in Snapshot())
                        {
                            gesture.Wheel(e.Position, MathF.Log(Math.Max(0.1f, 1 + e.Delta.X)));
                        }
                    }

                    break;
            }
        }

        foreach (var gesture in Snapshot())
        {
            gesture.Frame(now);
        }
    }

    /// <summary>The gestures as they stand, so a handler may add or remove gestures while they are fed.</summary>
    private List<Gesture> Snapshot()
    {
        pass.Clear();
        pass.AddRange(gestures);
        return pass;
    }
}
