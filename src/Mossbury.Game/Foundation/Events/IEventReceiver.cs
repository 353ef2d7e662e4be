namespace Mossbury.Game.Foundation.Events;

/// <summary>Marks anything that <see cref="EventBus.Register"/> can put on the buses of the events it receives.</summary>
public interface IEventReceiverBase
{
}

/// <summary>Receives events of type T. A class implements it once for each event type it listens to.</summary>
public interface IEventReceiver<T> : IEventReceiverBase
    where T : IEvent
{
    void OnEvent(T e);
}
