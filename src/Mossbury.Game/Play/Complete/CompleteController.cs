using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI;

namespace Mossbury.Game.Play.Complete;

/// <summary>
/// Sets the completion screen up: the chapter's background and colour, and the difficulty stars, which pop in with
/// the star sound when the player has just finished the picture. A part of a story still being painted shows, in
/// stars, how far the story has come.
/// </summary>
public sealed class CompleteController : Component
{
    /// <summary>The chapter backgrounds, from the first chapter's "-0".</summary>
    public const string BackgroundPrefix = "screens/complete/stage-";

    public const float StarSoundDelay = 0.01f;

    /// <summary>Story boxes lighter than this take dark ink.</summary>
    public const float InkOnColourAbove = 0.45f;

    public Image? bg;

    /// <summary>The story's box, in the chapter's colour.</summary>
    public Image? storyBg;

    public StageLevel? stageLevel;

    /// <summary>Holds every frame drawn while the stars pop.</summary>
    public SceneObject? rateChecker;

    /// <summary>The stars that a part of an unfinished story shows, from how many of its parts are finished.</summary>
    public static int StoryStars(int finishedParts, int parts) =>
        parts == GameHelper.EPILOGUE_MODE_GRID_NUM ? (finishedParts - 1) / 3 + 1 : finishedParts;

    protected override void OnStart()
    {
        var chapter = GameHelper.currentChapterIdx;
        var fromPlay = GameHelper.currentScene == GameHelper.GameScene.InPlay;
        ShowBackground(chapter);
        if (storyBg is not null)
        {
            storyBg.Color = ColorHelper.GetSafeThreadColor(GameHelper.StoryPopupTextHexColors[Math.Clamp(chapter, 0, GameHelper.StoryPopupTextHexColors.Count - 1)], 255);
            // Plum ink reads on the light chapter colours, paper on the moon's dark one.
            if (storyBg.Object.GetInChildren<Text>(includeInactive: true) is { } story)
            {
                story.Color = Luminance(storyBg.Color) > InkOnColourAbove ? Kit.PlumInk : Kit.Paper;
            }
        }

        if (GameHelper.selectedStageItem is { } tile && stageLevel is not null)
        {
            var shown = new CompletedStory(tile);
            var picture = tile.PixelMapData;
            var difficulty = shown.IsUnfinishedPart
                ? StoryStars(tile.GetCompletedStoryCount(), picture.SplitInfo?.z ?? GameHelper.STORY_MODE_GRID_NUM)
                : picture.Difficulty;

            // A finished story's stars pop without holding the frame rate; they hold it themselves.
            var holdRate = fromPlay && !shown.IsComplete;
            if (holdRate)
            {
                rateChecker?.SetActive(true);
            }

            stageLevel.SetDifficulty(difficulty, fromPlay, holdRate ? () => rateChecker?.SetActive(false) : null);
        }

        if (fromPlay)
        {
            Scheduler.After(StarSoundDelay, () => SoundMgr.Instance?.PlayShowStarEfx());
        }

        GameHelper.currentScene = GameHelper.GameScene.Completed;
    }

    private static float Luminance(Engine.Drawing.Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    /// <summary>The chapter's drawn background, or its colour where the drawing is missing.</summary>
    private void ShowBackground(int chapter)
    {
        if (bg is null)
        {
            return;
        }

        if (SpriteLibrary.Find(BackgroundPrefix + chapter) is { } sprite)
        {
            bg.Sprite = sprite;
            bg.Color = Engine.Drawing.Color.White;
        }
        else
        {
            bg.Sprite = null;
            bg.Color = Kit.ChapterAccent(chapter);
        }
    }
}
