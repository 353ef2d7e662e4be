using System.Numerics;

namespace Mossbury.Engine.Input.Gestures;

/// <summary>A pointer a gesture follows: a finger, the left button, or a right or middle drag standing for two fingers.</summary>
public sealed class Contact
{
    internal Contact(int id, Vector2 position, float time, int fingers, bool panOnly, bool isFinger)
    {
        Id = id;
        Start = position;
        Position = position;
        Reported = position;
        StartTime = time;
        Fingers = fingers;
        PanOnly = panOnly;
        IsFinger = isFinger;
    }

    public int Id { get; }

    public Vector2 Start { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where it was at the gesture's last report.</summary>
    internal Vector2 Reported { get; set; }

    public float StartTime { get; }

    /// <summary>How many fingers it counts as: 2 for a right or middle drag.</summary>
    public int Fingers { get; }

    /// <summary>A right or middle drag: it can only pan.</summary>
    public bool PanOnly { get; }

    /// <summary>A real finger on a touch screen.</summary>
    public bool IsFinger { get; }

    internal Contact CopyFor() => new(Id, Start, StartTime, Fingers, PanOnly, IsFinger) { Position = Position, Reported = Position };
}
