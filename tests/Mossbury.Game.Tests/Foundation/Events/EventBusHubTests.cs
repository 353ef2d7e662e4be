/*
 * Checks the non-generic EventBus as the front of the typed buses: registering one object puts it
 * on the bus of each event it implements, and unregistering takes it off them again. Board
 * implements three receivers and writes what it hears into Seen, so a test raises events and
 * compares that list. Refusals are checked through their messages.
 */
using System.Numerics;
using Mossbury.Engine;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Tests.Foundation.Events;

public class EventBusHubTests
{
    [Fact]
    public void A_receiver_of_several_events_joins_and_leaves_every_bus_it_receives()
    {
        using var run = new Run().Enter();
        var board = new Board();

        EventBus.Register(board);
        EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleColorHighlighted, toggle: true));
        EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnZoom, new Vector3(1.5f, 1.5f, 1)));
        EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickCenterButton));
        EventBus.UnRegister(board);
        // These two raises would add "zoom 1" and "ToggleColorHighlighted False" if either bus
        // still held the board.
        EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnZoom, Vector3.One));
        EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleColorHighlighted, toggle: false));

        Assert.Equal(["ToggleColorHighlighted True", "zoom 1.5", "ClickCenterButton"], board.Seen);
    }

    [Fact]
    public void An_event_held_only_as_IEvent_reaches_the_receivers_of_its_own_type()
    {
        using var run = new Run().Enter();
        var board = new Board();
        EventBus.Initialize();
        EventBus.Register(board);

        EventBus.Raise(new ButtonEvent(ButtonEvent.Action.ClickBackButton));
        // Emptying the typed bus also silences the untyped raise below, which shows that both
        // reach the same receivers; hence one entry, not two.
        EventBus<ButtonEvent>.Clear();
        EventBus.Raise(new ButtonEvent(ButtonEvent.Action.ClickBackButton));

        Assert.Equal(["ClickBackButton"], board.Seen);
    }

    [Fact]
    public void A_class_that_receives_nothing_and_a_receiver_of_another_event_are_refused()
    {
        using var run = new Run().Enter();

        var none = Assert.Throws<ArgumentException>(() => EventBus.Register(new ReceivesNothing()));
        // The compiler accepts a Board here, so the mismatch is only caught at run time.
        var wrong = Assert.Throws<ArgumentException>(() => EventBus<CloudEvent>.Register(new Board()));

        Assert.Contains("ReceivesNothing receives no event", none.Message, StringComparison.Ordinal);
        Assert.Contains("Board does not receive CloudEvent", wrong.Message, StringComparison.Ordinal);
    }

    private sealed class Board : IEventReceiver<SettingsEvent>, IEventReceiver<GameEvent>, IEventReceiver<ButtonEvent>
    {
        public List<string> Seen { get; } = [];

        public void OnEvent(SettingsEvent e) => Seen.Add($"{e.action} {e.toggle}");

        public void OnEvent(GameEvent e) => Seen.Add($"zoom {((Vector3)e.payload!).X}");

        public void OnEvent(ButtonEvent e) => Seen.Add(e.action.ToString());
    }

    /// <summary>
    /// Implements just the base interface, which is enough to be passed to Register but names no
    /// event to join.
    /// </summary>
    private sealed class ReceivesNothing : IEventReceiverBase
    {
    }
}
