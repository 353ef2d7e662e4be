/*
 * Checks the lookup of game messages by key and language, and the message table behind it.
 * GetString reads the static GameHelper.Language, so the language is set before the call.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public class LocalizedTests
{
    /// <summary>
    /// ja-JP is served Japanese, de falls back to English, and keys match by exact case: saved is
    /// found, Saved gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("ko", "the data is corrupted", "데이터가 손상 되었습니다.")]
    [InlineData("ja-JP", "failed_to_save", "保存に失敗しました")]
    [InlineData("de", "failed_to_save", "Failed to Save")]
    [InlineData("en", "the_data_is_corrupted", "")]
    [InlineData("en", "Saved", "")]
    [InlineData("en", "saved", "Saved")]
    public void Messages_come_in_the_players_language_and_unknown_keys_give_nothing(string language, string key, string message)
    {
        using var run = new TestGameRun();
        GameHelper.Language = language;

        Assert.Equal(message, Localized.GetString(key));
    }

    [Fact]
    public void Every_message_has_all_three_languages()
    {
        Assert.Equal(39, Localized.text.Count);
        Assert.All(Localized.text.Values, texts => Assert.Equal(LanguageCode.All, texts.Keys));
    }
}
