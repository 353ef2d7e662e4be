namespace Mossbury.Engine;

/// <summary>
/// One run of the game, from start to quit. Everything that lasts a run (managers, buses, caches, the game's
/// shared state) hangs on it through <see cref="RunLocal{T}"/>, so a test restarts the game by starting a new run.
/// </summary>
/// <remarks>A run belongs to the thread that drives it; several runs can live side by side on separate threads.</remarks>
public sealed class Run
{
    [ThreadStatic]
    private static Run? current;

    private readonly Dictionary<object, object> slots = [];

    /// <summary>The run that this thread is driving.</summary>
    public static Run Current => current ?? throw new InvalidOperationException("No run of the game is active on this thread.");

    /// <summary>The run that this thread is driving, if any.</summary>
    public static Run? CurrentOrNull => current;

    /// <summary>Makes this run the current one on this thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    internal T Slot<T>(RunLocal<T> key, Func<T> create)
        where T : class
    {
        if (!slots.TryGetValue(key, out var value))
        {
            value = create();
            slots[key] = value;
        }

        return (T)value;
    }

    internal void Forget<T>(RunLocal<T> key)
        where T : class => slots.Remove(key);

    /// <summary>Restores the run that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(Run? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
