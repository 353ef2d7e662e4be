using System.Collections;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.UI.Tutorial;

/// <summary>
/// The guide box: the main how-to text until the completion tutorial has been seen, and from then on a random tip,
/// typed out a letter at a time. It also holds the two one-time tutorial flags of the game record.
/// </summary>
public sealed class HowToObject : Component
{
    public const float LetterSeconds = 0.1f;

    // One pause serves every letter; a bare number yielded from a routine would wait a single frame.
    private static readonly Wait LetterPause = new(LetterSeconds);

    public Text? text;

    /// <summary>Shown with the main how-to text, hidden with tips.</summary>
    public SceneObject? howToContents;

    /// <summary>The completion tutorial has been seen. Setting it (to anything) stores true and saves at once.</summary>
    public static bool HaveSeen
    {
        get => Game.IsShowCompleteHowTo;
        set
        {
            Game.IsShowCompleteHowTo = true;
            GameHelper.SaveGameData();
        }
    }

    /// <summary>The play tutorial has been shown. Setting it (to anything) stores true and saves at once.</summary>
    public static bool ShowedPlayHowTo
    {
        get => Game.IsShowPlayHowTo;
        set
        {
            Game.IsShowPlayHowTo = true;
            GameHelper.SaveGameData();
        }
    }

    private static Data.Records.GameData Game => GameHelper.gameData ?? throw new InvalidOperationException("The game record is not loaded.");

    public void TextLoad()
    {
        if (text is not null)
        {
            text.Value = HowToTexts.Main();
        }
    }

    public void RandomTipTextLoad()
    {
        var tips = HowToTexts.Tips();
        if (tips.Count > 0 && text is not null)
        {
            StartRoutine(TextAnimation(text, tips[Random.Shared.Next(tips.Count)]));
        }
    }

    /// <summary>Types <paramref name="str"/> into the text, one character more every tenth of a second.</summary>
    public static IEnumerator TextAnimation(Text text, string str)
    {
        for (var length = 1; length <= str.Length; length++)
        {
            text.Value = str[..length];
            yield return LetterPause;
        }
    }

    protected override void OnStart()
    {
        if (!HaveSeen)
        {
            howToContents?.SetActive(true);
            TextLoad();
            return;
        }

        howToContents?.SetActive(false);
        RandomTipTextLoad();
    }
}
