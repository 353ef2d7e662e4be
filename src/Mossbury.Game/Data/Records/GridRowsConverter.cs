/*
 * Converts a grid between int[][] and nested JSON arrays, keeping the row order and allowing rows
 * of unequal length or none. Reading accepts only arrays of 32-bit whole numbers and throws
 * JsonException for anything else, a null row included; writing builds each row as raw text so
 * that its cells stay together on one line.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossbury.Game.Data.Records;

/// <summary>A grid as an array of row arrays, each row written on a line of its own.</summary>
public sealed class GridRowsConverter : JsonConverter<int[][]>
{
    /// <summary>
    /// Equals the JSON writer's default indent of two spaces, which keeps the rows aligned with the
    /// text around them.
    /// </summary>
    private const int IndentSize = 2;

    public override int[][] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartArray, "a grid");
        var rows = new List<int[]>();
        var row = new List<int>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            Expect(ref reader, JsonTokenType.StartArray, "a row of numbers");
            row.Clear();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The token type is tested first because TryGetInt32 throws on a token that is not
                // a number; for 1.5 or 3000000000 it returns false.
                row.Add(reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value)
                    ? value
                    : throw new JsonException("a grid cell must be a whole number"));
            }

            rows.Add([.. row]);
        }

        return [.. rows];
    }

    public override void Write(Utf8JsonWriter writer, int[][] value, JsonSerializerOptions options)
    {
        // Has to precede the indent, as CurrentDepth then counts this array: a grid directly
        // inside the root object is at depth 2, giving 4 spaces.
        writer.WriteStartArray();

        // The writer puts raw values on the current line, so an indented grid starts each row's line itself.
        var indent = writer.Options.Indented ? "\n" + new string(' ', writer.CurrentDepth * IndentSize) : "";
        var line = new StringBuilder();
        foreach (var row in value)
        {
            line.Clear().Append(indent).Append('[');
            for (var x = 0; x < row.Length; x++)
            {
                // The invariant culture keeps the minus sign of -1 valid JSON under any system
                // language.
                line.Append(x == 0 ? "" : ",").Append(row[x].ToString(CultureInfo.InvariantCulture));
            }

            writer.WriteRawValue(line.Append(']').ToString(), skipInputValidation: true);
        }

        writer.WriteEndArray();
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string what)
    {
        if (reader.TokenType != token)
        {
            throw new JsonException($"expected {what}");
        }
    }
}
