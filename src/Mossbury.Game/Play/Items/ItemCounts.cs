using Mossbury.Engine;

namespace Mossbury.Game.Play.Items;

/// <summary>The listeners to one item's count, for the run: every badge of that item follows each change.</summary>
public sealed class ItemCounts
{
    private readonly RunLocal<List<Action<int>>> listeners = new(() => []);

    public void Add(Action<int> listener) => listeners.Value.Add(listener);

    public void Remove(Action<int> listener) => listeners.Value.Remove(listener);

    public void Raise(int count)
    {
        foreach (var listener in listeners.Value.ToArray())
        {
            listener(count);
        }
    }
}
