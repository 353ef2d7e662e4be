namespace Mossbury.Game.Foundation.Events;

/// <summary>Marks a record that travels on an event bus. Each event type has a bus of its own.</summary>
public interface IEvent
{
}
