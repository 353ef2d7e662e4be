using Mossbury.Engine;

namespace Mossbury.Game.Foundation.Utilities;

/// <summary>Draws from a run of consecutive integers without repeating one until <see cref="Reset"/>.</summary>
public sealed class UniqueRandom
{
    private readonly int[] numbers;
    private readonly List<int> generatorNumbers = [];

    /// <summary>Draws from the <paramref name="max"/> integers that start at <paramref name="min"/>.</summary>
    public UniqueRandom(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        numbers = [.. Enumerable.Range(min, max)];
    }

    /// <summary>A value not drawn since the last reset, from the game's random source.</summary>
    /// <exception cref="InvalidOperationException">Every value has been drawn: test <see cref="IsAllPop"/> and reset first.</exception>
    public int GetRand()
    {
        // Drawing again would never find a fresh value.
        if (IsAllPop())
        {
            throw new InvalidOperationException(
                $"All {numbers.Length} values have been drawn; call Reset before drawing again.");
        }

        int value;
        do
        {
            value = numbers[GameRandom.Range(0, numbers.Length)];
        }
        while (generatorNumbers.Contains(value));

        generatorNumbers.Add(value);
        return value;
    }

    public bool IsAllPop() => generatorNumbers.Count >= numbers.Length;

    public void Reset() => generatorNumbers.Clear();
}
