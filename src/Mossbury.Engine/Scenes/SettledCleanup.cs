namespace Mossbury.Engine.Scenes;

/// <summary>
/// Gives memory back once a new screen has settled. A screen left behind frees its textures and objects, but the
/// collector and the native allocator keep the space for later, so without this the game's footprint creeps up over
/// the first few dozen screen changes. The cleanup runs once per screen, a moment after it opens, while the player
/// is still taking it in; a screen left before then is skipped.
/// </summary>
public static class SettledCleanup
{
    /// <summary>
    /// How long after a screen opens its cleanup runs: past its first frames, which build it, yet short enough that a
    /// player passing through a screen on the way to the next still leaves a cleanup behind.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Runs <paramref name="cleanup"/> a while after each screen that <paramref name="scenes"/> opens.</summary>
    public static void Watch(SceneManager scenes, Action cleanup)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(cleanup);
        // The timer belongs to the new screen, so a screen replaced before it settles takes its cleanup with it.
        scenes.SceneLoaded += _ => Scheduler.After(SettleSeconds, cleanup);
    }

    /// <summary>A full, compacting collection that hands freed heap back, then the native allocator's spare pages.</summary>
    public static void ReleaseMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
