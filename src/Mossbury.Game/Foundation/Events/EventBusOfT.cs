using Mossbury.Engine;

namespace Mossbury.Game.Foundation.Events;

/// <summary>
/// The bus of one event type. A raise calls every registered receiver at once, on the caller's thread, in place order
/// (see <see cref="ReceiverSet{T}"/>). There is no snapshot: a receiver that leaves during a raise makes the one behind
/// it miss that raise, and one that joins behind the current receiver is called in it. A receiver that throws ends the
/// raise and the failure reaches the raiser. Each run has its own buses, so a new run starts with none registered.
/// </summary>
public static partial class EventBus<T>
    where T : IEvent
{
    private static readonly RunLocal<ReceiverSet<T>> State = new(() => new ReceiverSet<T>());

    /// <summary>Adds a receiver of T; one already registered stays where it is.</summary>
    public static void Register(IEventReceiverBase handler) => State.Value.Add(AsReceiver(handler));

    /// <summary>Removes a receiver of T; one that is not registered changes nothing.</summary>
    public static void UnRegister(IEventReceiverBase handler) => State.Value.Remove(AsReceiver(handler));

    /// <summary>Calls every registered receiver with a copy of <paramref name="e"/>. Allocates nothing.</summary>
    public static void Raise(T e)
    {
        var receivers = State.Value;
        // Count and buffer are read afresh at every step, since a receiver may join or leave while we walk.
        for (var i = 0; i < receivers.Count; i++)
        {
            receivers.Buffer[i]?.OnEvent(e);
        }
    }

    private static IEventReceiver<T> AsReceiver(IEventReceiverBase handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return handler as IEventReceiver<T>
            ?? throw new ArgumentException($"{handler.GetType().Name} does not receive {typeof(T).Name}.", nameof(handler));
    }
}
