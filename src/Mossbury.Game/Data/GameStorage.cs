using Mossbury.Engine;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data;

/// <summary>Where the game reads its packaged resources and keeps the player's data, for the current run.</summary>
public sealed class GameStorage : IDisposable
{
    private static readonly RunLocal<Slot> Installed = new(() => new Slot());

    /// <param name="postToMainThread">Runs an action on the main thread later; save callbacks come back through it.</param>
    public GameStorage(ResourceStore resources, DataFolder data, Action<Action> postToMainThread)
    {
        Resources = resources;
        Data = data;
        PostToMainThread = postToMainThread;
        data.EnsureExists();
        Writer = new AtomicWriter(postToMainThread);
        Preferences = new Preferences(data, Writer);
    }

    /// <summary>The storage of the current run.</summary>
    /// <exception cref="InvalidOperationException">The host has not set it up.</exception>
    public static GameStorage Current =>
        Installed.Value.Storage ?? throw new InvalidOperationException("The game's storage has not been set up for this run; call GameStorage.Use first.");

    public ResourceStore Resources { get; }

    public DataFolder Data { get; }

    public AtomicWriter Writer { get; }

    public Preferences Preferences { get; }

    /// <summary>Runs an action on the main thread later: how work done elsewhere hands its answer back.</summary>
    public Action<Action> PostToMainThread { get; }

    /// <summary>Makes this the storage of the current run.</summary>
    public GameStorage Use()
    {
        Installed.Value.Storage = this;
        return this;
    }

    /// <summary>Blocks until every save asked for has reached the disk; the host calls it when the game quits.</summary>
    public bool WaitForPendingWrites(TimeSpan? timeout = null) => Writer.WaitForPendingWrites(timeout);

    public void Dispose() => Writer.Dispose();

    private sealed class Slot
    {
        public GameStorage? Storage { get; set; }
    }
}
