using System.Collections.Concurrent;

namespace Mossbury.Game.Foundation.Events;

/// <summary>
/// Puts a receiver on, or takes it off, the bus of every event type its class receives. Components register when they
/// become active and unregister when they stop being active; raisers call <see cref="EventBus{T}.Raise"/> directly.
/// </summary>
public static partial class EventBus
{
    // Which buses a class joins depends only on the class, so the maps are shared by every run and built once per class.
    private static readonly ConcurrentDictionary<Type, ClassMap> class_register_map = new();

    /// <summary>Joins the bus of each event type the target's class receives.</summary>
    public static void Register(IEventReceiverBase target)
    {
        foreach (var bus in MapOf(target).buses)
        {
            bus.register(target);
        }
    }

    /// <summary>Leaves the bus of each event type the target's class receives.</summary>
    public static void UnRegister(IEventReceiverBase target)
    {
        foreach (var bus in MapOf(target).buses)
        {
            bus.unregister(target);
        }
    }

    private static ClassMap MapOf(IEventReceiverBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return class_register_map.GetOrAdd(target.GetType(), Describe);
    }

    private static ClassMap Describe(Type receiverClass)
    {
        // The order in which a receiver joins its buses cannot be seen from outside: each bus orders only its own
        // receivers. So the order reflection lists the interfaces in is as good as any.
        var buses = receiverClass.GetInterfaces()
            .Where(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEventReceiver<>))
            .Select(type => BusMap.For(type.GetGenericArguments()[0]))
            .ToArray();
        if (buses.Length == 0)
        {
            throw new ArgumentException($"{receiverClass.Name} receives no event: it implements no IEventReceiver<T>.");
        }

        return new ClassMap(buses);
    }

    /// <summary>The register and unregister operations of one event type's bus.</summary>
    private sealed record BusMap(Action<IEventReceiverBase> register, Action<IEventReceiverBase> unregister)
    {
        public static BusMap For(Type eventType)
        {
            var bus = typeof(EventBus<>).MakeGenericType(eventType);
            return new BusMap(Operation(bus, nameof(EventBus<IEvent>.Register)), Operation(bus, nameof(EventBus<IEvent>.UnRegister)));
        }

        private static Action<IEventReceiverBase> Operation(Type bus, string name) =>
            bus.GetMethod(name, [typeof(IEventReceiverBase)])!.CreateDelegate<Action<IEventReceiverBase>>();
    }

    /// <summary>The buses one receiver class joins.</summary>
    private sealed record ClassMap(BusMap[] buses);
}
