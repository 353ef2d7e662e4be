using System.Text;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class NumberUtils
{
    private static readonly (int Value, string Symbol)[] RomanSymbols =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>The number in Roman numerals (1994 is MCMXCIV); 0 or less gives an empty text, and thousands repeat M.</summary>
    public static string ToRomanNumber(int number)
    {
        var text = new StringBuilder();
        foreach (var (value, symbol) in RomanSymbols)
        {
            while (number >= value)
            {
                text.Append(symbol);
                number -= value;
            }
        }

        return text.ToString();
    }
}
