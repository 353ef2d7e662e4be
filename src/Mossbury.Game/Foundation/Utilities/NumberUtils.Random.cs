using System.Globalization;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class NumberUtils
{
    /// <summary><paramref name="howMany"/> distinct integers from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    /// <remarks>When the range holds exactly that many they come in ascending order; otherwise in random order.</remarks>
    public static int[] UniqueRandomNumbers(int min, int max, int howMany)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(howMany);
        var span = (long)max - min;
        if (span < howMany)
        {
            throw new ArgumentException(string.Format(
                CultureInfo.InvariantCulture, "Range {0}-{1} is too small to have {2} unique random numbers.", min, max, howMany));
        }

        if (span == howMany)
        {
            return [.. Enumerable.Range(min, howMany)];
        }

        var random = new Random();
        var result = new int[howMany];
        for (var i = 0; i < howMany; i++)
        {
            int candidate;
            do
            {
                candidate = random.Next(min, max);
            }
            while (result.AsSpan(0, i).Contains(candidate));

            result[i] = candidate;
        }

        return result;
    }
}
