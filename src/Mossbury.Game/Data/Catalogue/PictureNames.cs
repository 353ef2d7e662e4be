using System.Globalization;
using System.Text.RegularExpressions;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>
/// The convention every picture file's name follows: chapter number, hyphen, picture number, then "_" and the part's
/// digits for a part of a story picture, or "_full" for the whole story picture ("2-7", "2-7_3", "2-7_full").
/// </summary>
public static partial class PictureNames
{
    public const string FullSuffix = "_full";

    /// <summary>The folder of a chapter's picture files, by chapter index.</summary>
    public static string ChapterFolder(int chapterIdx) => $"Chapters/{RegistryKey(chapterIdx)}";

    /// <summary>The registry's key of a chapter, by chapter index: "Chapter_1" for index 0.</summary>
    public static string RegistryKey(int chapterIdx) => FormattableString.Invariant($"Chapter_{chapterIdx + 1}");

    /// <summary>The name is a whole story picture's.</summary>
    public static bool IsStory(string name) => name.Contains("full", StringComparison.Ordinal);

    /// <summary>The name is a part's of a story picture.</summary>
    public static bool IsPart(string name) => PartPattern().IsMatch(name);

    /// <summary>The number of a whole story picture, or null when the name is not one.</summary>
    /// <exception cref="InvalidDataException">The text where the number goes is not a number.</exception>
    public static int? StoryNumber(string name)
    {
        var match = StoryPattern().Match(name);
        if (!match.Success)
        {
            return null;
        }

        return int.TryParse(match.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The story picture \"{name}\" has no number: \"{match.Value}\" stands where it goes.");
    }

    /// <summary>The chapter number a name begins with, or null.</summary>
    public static int? ChapterNumber(string name) =>
        ChapterPattern().Match(name) is { Success: true } match ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    /// <summary>The index of the first of the <paramref name="parts"/> progress entries of the i-th story picture of a chapter.</summary>
    public static int FirstPartIndex(int storyPosition, int storyNumber, int parts) => storyPosition * (parts - 1) + storyNumber - 1;

    [GeneratedRegex(@"(?<=\d-).+(?=_\d)")]
    private static partial Regex PartPattern();

    [GeneratedRegex(@"(?<=\d-).+(?=_full)")]
    private static partial Regex StoryPattern();

    [GeneratedRegex(@"^(\d+)-")]
    private static partial Regex ChapterPattern();
}
