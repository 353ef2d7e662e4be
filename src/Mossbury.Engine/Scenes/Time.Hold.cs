namespace Mossbury.Engine.Scenes;

// Holding the game clock: what covers the whole game, as an advertisement does on a phone, stops the game's time
// behind it while it runs on real time itself.
public static partial class Time
{
    /// <summary>Whether anything holds the game clock now.</summary>
    public static bool IsHeld => State.Value.Holders.Count > 0;

    /// <summary>Seconds since the run began, counting the time the clock was held.</summary>
    public static double RealNow => State.Value.RealNow;

    /// <summary>The length of the current logic frame, whether or not the clock is held.</summary>
    public static float RealDelta => State.Value.RealDelta;

    /// <summary>
    /// Stops game time from the next frame on: <see cref="Now"/> stays put and <see cref="Delta"/> is 0, so delayed
    /// calls, routines' waits and tweens wait too. Frames still run and count. Held until every holder releases it.
    /// </summary>
    public static void Hold(object holder) => State.Value.Holders.Add(holder);

    /// <summary>Lets go of the clock; game time goes on from where it stood once no holder is left.</summary>
    public static void Release(object holder) => State.Value.Holders.Remove(holder);
}
