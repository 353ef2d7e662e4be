namespace Mossbury.Engine.Scenes;

/// <summary>The game clock: advanced by the loop once per logic frame, in seconds.</summary>
public static partial class Time
{
    private static readonly RunLocal<Clock> State = new(() => new Clock());

    /// <summary>Seconds since the run began, on the game clock.</summary>
    public static float Now => (float)State.Value.Now;

    /// <summary>Seconds since the run began, as a double for long sessions.</summary>
    public static double NowPrecise => State.Value.Now;

    /// <summary>The length of the current logic frame.</summary>
    public static float Delta => State.Value.Delta;

    public static long FrameCount => State.Value.Frames;

    /// <summary>Wall-clock time, local, as the host reports it (virtual under the headless host).</summary>
    public static DateTime LocalNow => State.Value.Wall();

    internal static void Advance(float delta)
    {
        var clock = State.Value;
        clock.RealDelta = delta;
        clock.RealNow += delta;
        clock.Frames++;
        // While something holds the clock, game time stands still; frames and real time go on.
        clock.Delta = clock.Holders.Count > 0 ? 0f : delta;
        clock.Now += clock.Delta;
    }

    internal static void UseWallClock(Func<DateTime> wall) => State.Value.Wall = wall;

    private sealed class Clock
    {
        public double Now { get; set; }

        public float Delta { get; set; }

        public long Frames { get; set; }

        public double RealNow { get; set; }

        public float RealDelta { get; set; }

        public HashSet<object> Holders { get; } = new(ReferenceEqualityComparer.Instance);

        public Func<DateTime> Wall { get; set; } = () => DateTime.Now;
    }
}
