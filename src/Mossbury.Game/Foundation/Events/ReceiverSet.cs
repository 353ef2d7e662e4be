namespace Mossbury.Game.Foundation.Events;

/// <summary>
/// The receivers of one event type, in the order a raise calls them. Every receiver holds a numbered place: a new one
/// takes the place freed most recently, or else the next place after those used so far, and once the set is empty the
/// numbering starts again at 0. So a screen's new controller takes the place its predecessor left, ahead of receivers
/// that stayed registered across the load.
/// </summary>
internal sealed class ReceiverSet<T>
    where T : IEvent
{
    /// <summary>How far the dispatch array grows beyond the count when it runs out, so registering rarely allocates.</summary>
    public const int BlockSize = 256;

    private readonly List<IEventReceiver<T>?> places = [];
    private readonly Stack<int> freed = new();
    private readonly Dictionary<IEventReceiver<T>, int> placeOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>The receivers in place order from index 0; entries from <see cref="Count"/> on are never read.</summary>
    public IEventReceiver<T>?[] Buffer { get; private set; } = [];

    public int Count { get; private set; }

    public void Add(IEventReceiver<T> receiver)
    {
        if (placeOf.ContainsKey(receiver))
        {
            return;
        }

        var place = freed.Count > 0 ? freed.Pop() : places.Count;
        if (place == places.Count)
        {
            places.Add(receiver);
        }
        else
        {
            places[place] = receiver;
        }

        placeOf[receiver] = place;
        Count++;
        if (Count > Buffer.Length)
        {
            Buffer = new IEventReceiver<T>?[Count + BlockSize];
        }

        Refill();
    }

    public void Remove(IEventReceiver<T> receiver)
    {
        if (!placeOf.Remove(receiver, out var place))
        {
            return;
        }

        places[place] = null;
        freed.Push(place);
        Count--;
        if (Count == 0)
        {
            places.Clear();
            freed.Clear();
        }

        Refill();
    }

    public void Clear()
    {
        placeOf.Clear();
        places.Clear();
        freed.Clear();
        Count = 0;
        Array.Clear(Buffer);
    }

    private void Refill()
    {
        var index = 0;
        foreach (var receiver in places)
        {
            if (receiver is not null)
            {
                Buffer[index++] = receiver;
            }
        }

        // The entry just behind the count is no longer read; dropping it lets a removed receiver be collected.
        if (index < Buffer.Length)
        {
            Buffer[index] = null;
        }
    }
}
