using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Tests.Support;

/// <summary>Hears the events of type T on the bus while its object is active, with the game time of each.</summary>
internal sealed class EventLog<T> : Component, IEventReceiver<T>
    where T : IEvent
{
    public List<(T Event, float At)> Heard { get; } = [];

    public void OnEvent(T e) => Heard.Add((e, Time.Now));

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    /// <summary>Puts a log on an object of its own that lasts across scene loads.</summary>
    public static EventLog<T> Place()
    {
        var holder = new SceneObject($"{typeof(T).Name} log");
        holder.KeepAcrossLoads();
        return holder.Add(new EventLog<T>());
    }
}
