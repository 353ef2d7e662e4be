using Mossbury.Game.Data;

namespace Mossbury.Game.Screens.CutScenes;

/// <summary>The cut-scenes' lines in the player's language.</summary>
internal static class StoryLines
{
    /// <summary>The lines of a per-language table; none where the story texts lack the language.</summary>
    public static string[] Of(Dictionary<string, string[]?>? table) =>
        table is null ? [] : LanguageCode.Pick(table, GameHelper.GetSystemLanguage()) ?? [];
}
