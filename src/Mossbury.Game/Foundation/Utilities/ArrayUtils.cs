namespace Mossbury.Game.Foundation.Utilities;

public static class ArrayUtils
{
    /// <summary>A new array holding the elements back to front; the input is left as it was.</summary>
    public static T[] Reverse<T>(T[] input)
    {
        var reversed = new T[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            reversed[i] = input[input.Length - 1 - i];
        }

        return reversed;
    }
}
