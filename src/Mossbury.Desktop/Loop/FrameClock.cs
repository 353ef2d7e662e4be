namespace Mossbury.Desktop.Loop;

/// <summary>
/// Says how many logic frames are due by a real clock. After a stall it catches up a few frames at most and lets
/// the rest go, so that a slow frame never makes the next one slower.
/// </summary>
public sealed class FrameClock(double stepSeconds, int maxCatchUp)
{
    private double next = double.NaN;

    /// <summary>The number of logic frames to run now, at time <paramref name="now"/> in seconds.</summary>
    public int StepsDue(double now)
    {
        if (double.IsNaN(next))
        {
            next = now;
        }

        var due = 0;
        while (now >= next && due < maxCatchUp)
        {
            due++;
            next += stepSeconds;
        }

        if (now >= next)
        {
            // Still behind after catching up: drop the backlog and keep time from here.
            next = now + stepSeconds;
        }

        return due;
    }

    /// <summary>How long until the next logic frame falls due.</summary>
    public double SecondsUntilNext(double now) => double.IsNaN(next) ? 0 : Math.Max(0, next - now);
}
