using Mossbury.Engine;

namespace Mossbury.Game.Foundation.Utilities;

public static class ListExtensions
{
    /// <summary>Puts the list in a random order, every order equally likely, and gives the same list back.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = GameRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
