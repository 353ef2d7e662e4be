using System.Collections.Concurrent;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Tests.Support;

/// <summary>Runs, each frame, what the save writer hands back to the main thread, as a host's loop does.</summary>
internal sealed class MainThreadQueue : Component
{
    public ConcurrentQueue<Action> Queue { get; } = new();

    protected override void OnUpdate()
    {
        while (Queue.TryDequeue(out var action))
        {
            action();
        }
    }
}
