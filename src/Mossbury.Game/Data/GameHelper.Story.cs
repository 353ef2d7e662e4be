namespace Mossbury.Game.Data;

// The language, the story texts and the review page.
public static partial class GameHelper
{
    /// <summary>Opens the game's store page; the review service sets it.</summary>
    public static Action? StorePageOpener { get => Shared.Value.StorePageOpener; set => Shared.Value.StorePageOpener = value; }

    /// <summary>"ko_KR" for Korean, "ja_JP" for Japanese, "en_US" for every other language.</summary>
    public static string GetSystemLanguage() => LanguageCode.FromLanguage(Language);

    /// <summary>The home speech bubble's lines: the "intro" set until the play tutorial has been shown, then "progress".</summary>
    public static string[] GetHomeSpeechBubble()
    {
        var set = Game.IsShowPlayHowTo ? "progress" : "intro";
        return LanguageCode.Pick(Story.SpeechBubble?.GetValueOrDefault(set), GetSystemLanguage()) ?? [];
    }

    /// <summary>The open chapter's title; the empty text when the story has no entry for it.</summary>
    public static string GetCurChapterTitle() =>
        StoryChapter(currentChapterIdx) is { } chapter ? LanguageCode.Pick(chapter.Intro, GetSystemLanguage())?.Title ?? "" : "";

    /// <summary>The chapter's title.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The story has no entry for the chapter.</exception>
    public static string GetChapterTitle(int chapterIdx) =>
        LanguageCode.Pick(
            (StoryChapter(chapterIdx) ?? throw new ArgumentOutOfRangeException(nameof(chapterIdx), chapterIdx, "The story has no entry for this chapter.")).Intro,
            GetSystemLanguage())?.Title ?? "";

    /// <summary>The open chapter's story popup texts: its ending once the chapter is finished, else its intro.</summary>
    public static Dictionary<string, string?>? GetCurChapterContent()
    {
        if (StoryChapter(currentChapterIdx) is not { } chapter)
        {
            return null;
        }

        var texts = IsCompletedChapter(currentChapterIdx) ? chapter.Ending : chapter.Intro;
        return LanguageCode.Pick(texts, GetSystemLanguage())?.Content;
    }

    public static bool IsBGMOn() => Game.Settings?.BgmPlay ?? false;

    /// <summary>Marks the review as done, saves it, then opens the game's store page.</summary>
    public static void OpenReviewPage()
    {
        Game.IsRated = "done";
        SaveGameData();
        StorePageOpener?.Invoke();
    }

    private static Records.GameData Game => gameData ?? throw new InvalidOperationException("The game record is not loaded.");

    private static Records.StoryData Story => storyData ?? throw new InvalidOperationException("The story texts are not loaded.");

    private static Records.Chapter? StoryChapter(int chapterIdx) =>
        Story.Chapter is { } chapters && chapterIdx >= 0 && chapterIdx < chapters.Length ? chapters[chapterIdx] : null;
}
