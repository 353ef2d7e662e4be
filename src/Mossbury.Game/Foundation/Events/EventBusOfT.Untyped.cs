namespace Mossbury.Game.Foundation.Events;

public static partial class EventBus<T>
{
    /// <summary>Raises an event that arrives typed only as <see cref="IEvent"/>; it must hold a T.</summary>
    public static void RaiseAsInterface(IEvent e) => Raise((T)e);

    /// <summary>Removes every receiver of T.</summary>
    public static void Clear() => State.Value.Clear();
}
