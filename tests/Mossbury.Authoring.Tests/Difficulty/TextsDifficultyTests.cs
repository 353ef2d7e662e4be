/*
 * Tests that TextsDifficulty sets difficulties by editing the JSON text in place, so that all
 * other characters stay as they were.
 */
using Mossbury.Authoring.Difficulty;

namespace Mossbury.Authoring.Tests.Difficulty;

public sealed class TextsDifficultyTests
{
    /// <summary>
    /// The story of 1-2 quotes a difficulty ahead of the real one, which would mislead a plain text
    /// search.
    /// </summary>
    private const string Texts = """
        {
          "pictures": [
            { "name": "1-1", "title": { "en_US": "Snail" }, "difficulty": 1 },
            {
              "name": "1-2",
              "story": { "en_US": "A \"difficulty\": 9 in a story is only words." },
              "difficulty": 2
            }
          ]
        }
        """;

    [Fact]
    public void Only_the_named_entries_difficulty_changes_and_the_rest_keeps_its_layout()
    {
        var written = TextsDifficulty.Apply(Texts, new Dictionary<string, int> { ["1-2"] = 4 });

        Assert.Equal(Texts.Replace("\"difficulty\": 2", "\"difficulty\": 4", StringComparison.Ordinal), written);
    }

    [Fact]
    public void A_puzzle_without_an_entry_is_an_error_and_nothing_is_written()
    {
        // 1-1 has an entry and 1-9 has none; the call throws, so no partly changed text is
        // returned.
        var error = Assert.Throws<InvalidDataException>(() => TextsDifficulty.Apply(Texts, new Dictionary<string, int> { ["1-1"] = 3, ["1-9"] = 2 }));
        Assert.Contains("1-9", error.Message, StringComparison.Ordinal);
    }
}
