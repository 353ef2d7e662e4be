using System.Numerics;
using Mossbury.Engine.Platform;

namespace Mossbury.Engine.Input.Gestures;

/// <summary>
/// Something the player does with the pointer, followed by a <see cref="GestureRecognizer"/>. Each report gives the
/// state with the focus point (the middle of the touches), the movement and the change of scale since the last
/// report, and how many touches the gesture follows.
/// </summary>
public abstract class Gesture
{
    private protected readonly List<Contact> contacts = [];

    public GestureState State { get; private set; }

    /// <summary>The middle of the touches, in screen pixels with y up.</summary>
    public Vector2 FocusPoint { get; private protected set; }

    /// <summary>Movement of the touches since the last report.</summary>
    public Vector2 Delta { get; private protected set; }

    /// <summary>Change of spread since the last report (1 for gestures that do not scale).</summary>
    public float ScaleMultiplier { get; private protected set; } = 1f;

    /// <summary>Touches followed: fingers, counting a right or middle drag as two.</summary>
    public int TouchCount { get; private protected set; }

    public int MinimumTouches { get; set; } = 1;

    public int MaximumTouches { get; set; } = int.MaxValue;

    /// <summary>Pointers that go down where this says true are ignored, such as on a button over the board.</summary>
    public Func<Vector2, bool>? IgnoreWhere { get; set; }

    /// <summary>Called with every report.</summary>
    public event Action<Gesture>? StateUpdated;

    internal GestureRecognizer? Recognizer { get; set; }

    /// <summary>Whether the gesture has begun and not yet ended.</summary>
    public bool IsRunning => State is GestureState.Began or GestureState.Executing;

    internal int Touches
    {
        get
        {
            var count = 0;
            foreach (var contact in contacts)
            {
                count += contact.Fingers;
            }

            return count;
        }
    }

    internal virtual bool Accepts(Contact contact) => !contact.PanOnly;

    internal void Down(Contact contact)
    {
        if (State is GestureState.Failed or GestureState.Ended)
        {
            Settle();
        }

        contacts.Add(contact.CopyFor());
        OnDown();
    }

    internal void Move(int id, Vector2 position)
    {
        var contact = Find(id);
        if (contact is null)
        {
            return;
        }

        contact.Position = position;
        OnMove();
    }

    internal void Up(int id, Vector2 position, bool cancelled)
    {
        var contact = Find(id);
        if (contact is null)
        {
            return;
        }

        if (!cancelled)
        {
            contact.Position = position;
        }

        OnUp(contact, cancelled);
        contacts.Remove(contact);
        OnLifted();
        if (contacts.Count == 0)
        {
            Settle();
        }
    }

    internal virtual void Frame(float now)
    {
    }

    internal virtual void Wheel(Vector2 at, float logScale)
    {
    }

    /// <summary>Another gesture that may not run with this one has begun.</summary>
    internal virtual void Preempted()
    {
        if (IsRunning)
        {
            Report(GestureState.Ended);
        }
        else if (contacts.Count > 0 && State == GestureState.Possible)
        {
            Report(GestureState.Failed);
        }
    }

    /// <summary>Drops every touch without a report, as when the gesture leaves its recogniser.</summary>
    internal void Clear()
    {
        contacts.Clear();
        State = GestureState.Possible;
        OnCleared();
    }

    private protected virtual void OnDown()
    {
    }

    private protected virtual void OnMove()
    {
    }

    private protected virtual void OnUp(Contact contact, bool cancelled)
    {
    }

    /// <summary>After a touch that lifted has been let go of.</summary>
    private protected virtual void OnLifted()
    {
    }

    private protected virtual void OnCleared()
    {
    }

    /// <summary>Back to waiting once the touches that failed or ended it have lifted.</summary>
    private protected void Settle()
    {
        if (contacts.Count == 0 && State is GestureState.Failed or GestureState.Ended)
        {
            State = GestureState.Possible;
        }
    }

    private protected bool InRange(int touches) => touches >= MinimumTouches && touches <= MaximumTouches;

    private protected bool MayBegin() => Recognizer?.MayBegin(this) ?? true;

    private protected void Report(GestureState state)
    {
        var wasRunning = IsRunning;
        State = state;
        if (state == GestureState.Began && !wasRunning)
        {
            Recognizer?.Began(this);
        }

        StateUpdated?.Invoke(this);
        Delta = Vector2.Zero;
        ScaleMultiplier = 1f;
    }

    /// <summary>The average of the touches' positions.</summary>
    private protected Vector2 Centroid()
    {
        var sum = Vector2.Zero;
        foreach (var contact in contacts)
        {
            sum += contact.Position;
        }

        return contacts.Count == 0 ? FocusPoint : sum / contacts.Count;
    }

    /// <summary>The touches' average movement since the last report; marks where they are now as reported.</summary>
    private protected Vector2 TakeMovement()
    {
        if (contacts.Count == 0)
        {
            return Vector2.Zero;
        }

        var sum = Vector2.Zero;
        foreach (var contact in contacts)
        {
            sum += contact.Position - contact.Reported;
            contact.Reported = contact.Position;
        }

        return sum / contacts.Count;
    }

    /// <summary>The largest distance any touch has moved from where it went down.</summary>
    private protected float Wander()
    {
        var most = 0f;
        foreach (var contact in contacts)
        {
            most = Math.Max(most, Vector2.Distance(contact.Start, contact.Position));
        }

        return most;
    }

    private protected static float Pixels(float inches) => inches * Screen.Dpi;

    private Contact? Find(int id)
    {
        foreach (var contact in contacts)
        {
            if (contact.Id == id)
            {
                return contact;
            }
        }

        return null;
    }
}
