using System.Collections.Concurrent;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Desktop.Loop;

/// <summary>
/// Work other threads hand back to the game's thread (a save's completion, say). The main loop runs it inside the
/// game's run before each logic frame; a callback that throws is reported like a failing hook.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    public void Pump(GameLoop game)
    {
        if (pending.IsEmpty)
        {
            return;
        }

        using var scope = game.Run.Enter();
        while (pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Failures.Report(action.Method, error);
            }
        }
    }
}
