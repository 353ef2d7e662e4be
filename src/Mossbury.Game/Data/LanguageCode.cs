namespace Mossbury.Game.Data;

/// <summary>The three languages every text of the game is written in, by the codes its tables are keyed by.</summary>
public static class LanguageCode
{
    public const string Korean = "ko_KR";
    public const string English = "en_US";
    public const string Japanese = "ja_JP";

    public static readonly IReadOnlyList<string> All = [Korean, English, Japanese];

    /// <summary>Korean and Japanese have their own texts; every other language reads English.</summary>
    /// <param name="language">A two-letter language code such as "ko", or a culture name such as "ja-JP".</param>
    public static string FromLanguage(string? language) =>
        (language ?? "").Split('-', '_')[0].ToLowerInvariant() switch
        {
            "ko" => Korean,
            "ja" => Japanese,
            _ => English,
        };

    /// <summary>The entry for the language, or the English one when the table lacks it.</summary>
    public static T? Pick<T>(IReadOnlyDictionary<string, T>? table, string language)
    {
        if (table is null)
        {
            return default;
        }

        return table.TryGetValue(language, out var text) && text is not null ? text : table.GetValueOrDefault(English);
    }
}
