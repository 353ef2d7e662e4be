/*
 * Pins the order in which EventBus calls its receivers, including when they register or unregister
 * others in the middle of a raise. Small scripts drive Probe receivers that write their names into
 * a shared list, and the list after each raise is compared with the expected order. Further tests
 * cover a throwing receiver, the separation of runs and the absence of allocations in a raise.
 */
using Mossbury.Engine;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Tests.Foundation.Events;

/// <summary>
/// A new receiver takes the place freed last: after "+A +B +C -A -C", D takes C's place and E takes
/// A's, giving "E B D". Once all have left, places start over, so "+A +B -A -B +C +D" gives "C D".
/// Registering twice counts once, and unregistering a stranger frees no place.
/// </summary>
public class EventBusOrderTests
{
    /// <summary>
    /// Each script registers (+A) and unregisters (-A) receivers, then raises twice. "A:+C" means that A, the first
    /// time it is called, registers C; "A:-B" that it unregisters B. The result lists who was called in each raise.
    /// </summary>
    [Theory]
    [InlineData("", "none | none")]
    [InlineData("+A +B", "A B | A B")]
    [InlineData("+A +B -A +C", "C B | C B")]
    [InlineData("+A +B +C -A -C +D +E", "E B D | E B D")]
    [InlineData("+A +B -A -B +C +D", "C D | C D")]
    [InlineData("+A +A -A +B", "B | B")]
    [InlineData("+A -B +B", "A B | A B")]
    [InlineData("+A +B +C A:-A", "A C | B C")]
    [InlineData("+A +B A:-B", "A | A")]
    [InlineData("+A +B B:-A", "A B | B")]
    [InlineData("+A +B A:+C", "A B C | A B C")]
    [InlineData("+A +B +C -A B:+D", "B B C | D B C")]
    // A new screen's controller takes its predecessor's place, ahead of the settings panel that stayed registered,
    // so the back key reaches the screen before the panel.
    [InlineData("+Home +Panel -Home +Play", "Play Panel | Play Panel")]
    public void Receivers_are_called_in_place_order_without_a_snapshot(string script, string expected)
    {
        using var run = new Run().Enter();
        var calls = new List<string>();
        var probes = new Dictionary<string, Probe>();
        // Makes a probe at the first mention of its name, so "-B" can unregister one that was
        // never registered and a later "+B" means the same object.
        Probe Named(string name) => probes.TryGetValue(name, out var probe) ? probe : probes[name] = new Probe(name, calls);

        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only a step with a colon splits in two; "+A" and "-A" stay whole and go to the
            // branches below.
            if (step.Split(':') is [var actor, var deed])
            {
                var target = Named(deed[1..]);
                Action<IEventReceiverBase> act = deed[0] == '+' ? EventBus.Register : EventBus.UnRegister;
                // The deed waits for the raise. A second deed for the same actor would replace the
                // first.
                Named(actor).OnFirstCall = () => act(target);
            }
            else if (step[0] == '+')
            {
                EventBus.Register(Named(step[1..]));
            }
            else
            {
                EventBus.UnRegister(Named(step[1..]));
            }
        }

        var raises = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            calls.Clear();
            // The raise goes by position among the receivers present at that moment. When A leaves
            // during its own call, B moves to position 0 and position 1 is C, so B is skipped.
            // When D fills a free place ahead of B during B's call, B moves to position 1 and is
            // called twice.
            EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickHardwareBackButton));
            raises.Add(calls.Count == 0 ? "none" : string.Join(' ', calls));
        }

        Assert.Equal(expected, string.Join(" | ", raises));
    }

    [Fact]
    public void A_receiver_that_throws_ends_the_raise_and_the_failure_reaches_the_raiser()
    {
        using var run = new Run().Enter();
        var calls = new List<string>();
        var failing = new Probe("A", calls) { OnFirstCall = () => throw new InvalidOperationException("broken receiver") };
        EventBus.Register(failing);
        EventBus.Register(new Probe("B", calls));

        var error = Assert.Throws<InvalidOperationException>(() => EventBus<ButtonEvent>.Raise(default));
        Assert.Equal("broken receiver", error.Message);
        Assert.Equal(["A"], calls);

        // The probe dropped its deed before throwing, so A now passes and B is reached; the list
        // still holds the first A.
        EventBus<ButtonEvent>.Raise(default);
        Assert.Equal(["A", "A", "B"], calls);
    }

    [Fact]
    public void Each_run_has_buses_of_its_own()
    {
        var calls = new List<string>();
        using (new Run().Enter())
        {
            EventBus.Register(new Probe("old", calls));
        }

        using (new Run().Enter())
        {
            EventBus<ButtonEvent>.Raise(default);
        }

        Assert.Empty(calls);
    }

    [Fact]
    public void A_raise_allocates_nothing()
    {
        using var run = new Run().Enter();
        var counters = Enumerable.Range(0, 3).Select(_ => new Counter()).ToArray();
        foreach (var counter in counters)
        {
            EventBus.Register(counter);
        }

        var zoom = new GameEvent(GameEvent.Action.OnMove);
        // A first raise outside the measurement takes any one-time allocation, and it is why each
        // counter ends at 1001.
        EventBus<GameEvent>.Raise(zoom);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            EventBus<GameEvent>.Raise(zoom);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(counters, counter => Assert.Equal(1001, counter.Count));
    }

    private sealed class Probe(string name, List<string> calls) : IEventReceiver<ButtonEvent>
    {
        public Action? OnFirstCall { get; set; }

        public void OnEvent(ButtonEvent e)
        {
            calls.Add(name);
            var once = OnFirstCall;
            // Cleared before the call, so a deed that throws or raises again does not run a second
            // time.
            OnFirstCall = null;
            once?.Invoke();
        }
    }

    private sealed class Counter : IEventReceiver<GameEvent>
    {
        public int Count { get; private set; }

        public void OnEvent(GameEvent e) => Count++;
    }
}
