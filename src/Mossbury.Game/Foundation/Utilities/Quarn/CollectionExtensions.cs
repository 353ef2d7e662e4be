namespace Mossbury.Game.Foundation.Utilities.Quarn;

public static class CollectionExtensions
{
    /// <summary>Calls <paramref name="action"/> on each element by index; elements added meanwhile are reached too.</summary>
    public static void ForEach<T>(this IList<T> list, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(action);
        for (var i = 0; i < list.Count; i++)
        {
            action(list[i]);
        }
    }

    public static bool IsNullOrEmpty<T>(this ICollection<T>? list) => list is null || list.Count == 0;

    /// <summary>The elements whose key has not come before, in order, the first of each key kept; read lazily.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);
        return Distinct(source, keySelector);

        static IEnumerable<TSource> Distinct(IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
        {
            var seen = new HashSet<TKey>();
            foreach (var element in source)
            {
                if (seen.Add(keySelector(element)))
                {
                    yield return element;
                }
            }
        }
    }
}
