/*
 * Checks the parsed JSON of a game, progress or story record and returns its problems in the order
 * found, as lines such as "$.hint: is missing". Each public method makes its own ShapeCheck, has
 * Top confirm that the root is an object, then walks down by key, passing the path along so that
 * messages can name the place. RecordStore reaches the game and progress checks through
 * RecordTypes, after missing members are filled from the defaults and before the tree becomes a
 * record.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mossbury.Game.Data.Records;

/// <summary>
/// The shapes the game relies on in its game, progress and story records: every member there, one entry per chapter,
/// one flag per music track, every text in every language.
/// </summary>
public static class RecordShapes
{
    /// <summary>
    /// The exact length asked of the chapter arrays in all three records. The packaged game and
    /// progress defaults have to change with it, because RecordStore throws when a default has
    /// problems.
    /// </summary>
    public const int Chapters = 6;
    public const int MusicTracks = 5;
    private const string Root = "$";

    private static readonly string[] GameFlags =
        ["isShowClickGuide", "isShowPlayHowTo", "isShowCompleteHowTo", "isShowPrologue", "isShowLastEpilogue", "isShowHomeTitle"];

    /// <summary>
    /// JSON keys in exact case, matching the names on Settings. The bgm key is left out because it
    /// holds an array and is checked on its own.
    /// </summary>
    private static readonly string[] SettingFlags =
        ["effectSound", "bgmPlay", "navigationMode", "isLandscape", "isDarkMode", "oneFingerMove", "isPaletteLeft", "isColorHighlighted", "haptic"];

    public static IReadOnlyList<string> GameProblems(JsonNode game)
    {
        var check = new ShapeCheck();
        if (Top(check, game) is not { } root)
        {
            return check.Problems;
        }

        check.Value(root, "isRated", Root, JsonValueKind.String);
        check.Value(root, "lastSaveDateTime", Root, JsonValueKind.Number);
        check.Value(root, "lastLoadDateTime", Root, JsonValueKind.Number);
        foreach (var flag in GameFlags)
        {
            // True asks for a boolean, so a flag that is false passes too.
            check.Value(root, flag, Root, JsonValueKind.True);
        }

        check.Each(check.Array(root, "isShowSpeechBubble", Root, Chapters), "$.isShowSpeechBubble", JsonValueKind.True);
        check.Each(check.Array(root, "isShowChapterClearPopup", Root, Chapters), "$.isShowChapterClearPopup", JsonValueKind.Number);
        var settings = check.Object(root, "settings", Root);
        if (settings is not null)
        {
            foreach (var flag in SettingFlags)
            {
                check.Value(settings, flag, "$.settings", JsonValueKind.True);
            }

            check.Each(check.Array(settings, "bgm", "$.settings", MusicTracks), "$.settings.bgm", JsonValueKind.True);
        }

        check.Value(root, "hint", Root, JsonValueKind.Number);
        check.Value(root, "paint", Root, JsonValueKind.Number);
        return check.Problems;
    }

    public static IReadOnlyList<string> ProgressProblems(JsonNode progress)
    {
        var check = new ShapeCheck();
        var chapters = Top(check, progress) is { } root ? check.Array(root, "chapterProgress", Root, Chapters) : null;
        for (var i = 0; i < (chapters?.Count ?? 0); i++)
        {
            var path = $"$.chapterProgress[{i}]";
            // Parsing keeps null array entries, so a null chapter can arrive here. It is reported
            // and the loop goes on to the next one.
            if (chapters![i] is not JsonObject chapter)
            {
                check.Fail(path, "must be an object");
                continue;
            }

            foreach (var (key, entry) in check.Object(chapter, "gameProgress", path) ?? [])
            {
                var entryPath = $"{path}.gameProgress.{key}";
                // Only a whole number in int range passes, with an optional leading sign and no
                // spaces: "12" and "-1" pass, "1.5" and "2147483648" do not. The entry under a bad
                // key is still checked.
                if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                {
                    check.Fail(entryPath, "the key must be a picture index");
                }

                SavedPicture(check, entry, entryPath);
            }
        }

        return check.Problems;
    }

    public static IReadOnlyList<string> StoryProblems(JsonNode story)
    {
        var check = new ShapeCheck();
        if (Top(check, story) is not { } root)
        {
            return check.Problems;
        }

        var bubbles = check.Object(root, "speech_bubble", Root);
        foreach (var set in new[] { "intro", "progress" })
        {
            // When speech_bubble is missing, that is reported once; the null then runs through
            // both lookups without adding more.
            check.Languages(check.Object(bubbles, set, "$.speech_bubble"), $"$.speech_bubble.{set}", Lines);
        }

        check.Languages(check.Object(root, "intro", Root), "$.intro", Lines);
        check.Languages(check.Object(root, "ending", Root), "$.ending", Lines);
        var chapters = check.Array(root, "chapter", Root, Chapters);
        for (var i = 0; i < (chapters?.Count ?? 0); i++)
        {
            var path = $"$.chapter[{i}]";
            check.Languages(check.Object(chapters![i], "intro", path), $"{path}.intro", Popup);
            check.Languages(check.Object(chapters[i], "ending", path), $"{path}.ending", Popup);
        }

        return check.Problems;

        // A value that is not an array gives one problem: the cast then yields null and Each has
        // nothing to walk.
        void Lines(JsonNode? lines, string path)
        {
            check.Value(lines, path, JsonValueKind.Array);
            check.Each(lines as JsonArray, path, JsonValueKind.String);
        }

        void Popup(JsonNode? popup, string path)
        {
            check.Value(popup, "title", path, JsonValueKind.String);
            var content = check.Object(popup, "content", path);
            check.Value(content, "sue", $"{path}.content", JsonValueKind.String);
            check.Value(content, "girl", $"{path}.content", JsonValueKind.String);
        }
    }

    private static JsonObject? Top(ShapeCheck check, JsonNode node)
    {
        if (node is JsonObject root)
        {
            return root;
        }

        check.Fail(Root, "must be an object");
        return null;
    }

    /// <summary>
    /// A saved picture's members may be absent, so each one checked here is looked at only after
    /// ContainsKey; the lookup would otherwise report it as missing. The kinds of the remaining
    /// members are left to deserialization.
    /// </summary>
    private static void SavedPicture(ShapeCheck check, JsonNode? entry, string path)
    {
        if (entry is not JsonObject saved)
        {
            check.Fail(path, "must be an object");
            return;
        }

        if (saved.ContainsKey("progress"))
        {
            // The grid's cells are whole numbers or the record does not read; only its rows are looked at here.
            var rows = check.Array(saved, "progress", path);
            // No length was asked for, so a grid may have any number of rows; a null row is
            // reported as "must be an array, is null".
            for (var y = 0; y < (rows?.Count ?? 0); y++)
            {
                check.Value(rows![y], $"{path}.progress[{y}]", JsonValueKind.Array);
            }
        }

        // An entry may lack any of these; the member then keeps its default.
        Optional("Difficulty", JsonValueKind.Number);
        Optional("IsCompleted", JsonValueKind.True);
        Optional("IsReplay", JsonValueKind.True);

        void Optional(string key, JsonValueKind kind)
        {
            if (saved.ContainsKey(key))
            {
                check.Value(saved, key, path, kind);
            }
        }
    }
}
