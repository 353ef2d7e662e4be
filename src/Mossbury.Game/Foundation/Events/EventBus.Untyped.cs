using System.Collections.Concurrent;

namespace Mossbury.Game.Foundation.Events;

public static partial class EventBus
{
    private static readonly ConcurrentDictionary<Type, Action<IEvent>> cached_raise = new();

    /// <summary>Raises an event on the bus of its own type, for code that holds it only as <see cref="IEvent"/>.</summary>
    public static void Raise(IEvent ev)
    {
        ArgumentNullException.ThrowIfNull(ev);
        cached_raise.GetOrAdd(ev.GetType(), RaiseOf)(ev);
    }

    /// <summary>Describes every event type and receiver class of the game now, rather than on first use.</summary>
    public static void Initialize()
    {
        foreach (var type in typeof(EventBus).Assembly.GetTypes())
        {
            if (type.IsInterface || type.IsAbstract || type.ContainsGenericParameters)
            {
                continue;
            }

            if (typeof(IEvent).IsAssignableFrom(type))
            {
                cached_raise.GetOrAdd(type, RaiseOf);
            }
            else if (typeof(IEventReceiverBase).IsAssignableFrom(type))
            {
                class_register_map.GetOrAdd(type, Describe);
            }
        }
    }

    private static Action<IEvent> RaiseOf(Type eventType) =>
        typeof(EventBus<>).MakeGenericType(eventType)
            .GetMethod(nameof(EventBus<IEvent>.RaiseAsInterface))!
            .CreateDelegate<Action<IEvent>>();
}
