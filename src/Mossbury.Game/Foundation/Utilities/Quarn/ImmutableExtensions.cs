using System.Collections.ObjectModel;

namespace Mossbury.Game.Foundation.Utilities.Quarn;

/// <summary>Read-only views: they hold the list itself, so later changes to it show through.</summary>
public static class ImmutableExtensions
{
    public static IReadOnlyCollection<T> ToReadonlyCollection<T>(this IList<T> list) => new ReadOnlyCollection<T>(list);

    public static IReadOnlyList<T> ToReadonlyList<T>(this IList<T> list) => new ReadOnlyCollection<T>(list);
}
