using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Tests.Support;

/// <summary>Keeps every event of one type raised while it is active, as a screen that listens would hear them.</summary>
internal sealed class Heard<T> : Component, IEventReceiver<T>
    where T : IEvent
{
    public List<T> Events { get; } = [];

    public void OnEvent(T e) => Events.Add(e);

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);
}
