using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Data.Tools;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Play.Tiles;

/// <summary>
/// A picture tile on a chapter screen: its picture's thumbnail (a pale greyscale preview under the painting so far),
/// title, finished mark and difficulty stars. It shows the <see cref="StageItem"/> it holds, which outlives the tile
/// when the tile is chosen, and raises the tile event when tapped.
/// </summary>
public sealed class StageItemView : Component
{
    /// <summary>How far the greyscale thumbnail is lightened.</summary>
    public const float TEXTURE_ALPHA = TilePreviews.GrayscaleAlpha;

    public const float TitleY = -28.5f;
    public const float StoryTitleY = -50f;
    public const float StarsY = 9.5f;
    public const float StoryStarsY = -10f;

    /// <summary>The stars of a picture not finished yet are faint.</summary>
    public const float UnfinishedStarsAlpha = 0.3f;

    /// <summary>The epilogue's parts are drawn a little larger than their slot, so that they meet as one picture.</summary>
    public const float EpilogueThumbnailScale = 1.15f;

    private static readonly RunLocal<Dictionary<StageItem, StageItemView>> Views = new(() => []);

    /// <summary>The tile's background; on a whole story picture's tile it shows only once the story is finished.</summary>
    public SceneObject? bgImage;

    /// <summary>The greyscale thumbnail; the painting thumbnail lies over it, as its child.</summary>
    public RawImage? grayScaleImage;

    public RawImage? coloredImage;

    /// <summary>The finished mark. A tile without one is a placeholder, refreshed only as far as its lock chain.</summary>
    public SceneObject? completedIcon;

    public Text? titleText;

    /// <summary>A "carry on painting" mark the template carries, hidden; nothing shows it.</summary>
    public SceneObject? continueIcon;

    /// <summary>The tile's lock gate, in the epilogue chapter.</summary>
    public EpilogueItem? epilogueItem;

    public StageLevel? stageLevel;

    /// <summary>What the tap goes through; a closed gate disables it.</summary>
    public Button? button;

    /// <summary>The picture, its place and its story links; the chapter screen fills it before the first refresh.</summary>
    public StageItem Item { get; } = new();

    /// <summary>The tile on screen that shows a record, if any does.</summary>
    public static StageItemView? Of(StageItem item) => Views.Value.GetValueOrDefault(item);

    /// <summary>Draws the tile again from its record.</summary>
    public void Refresh()
    {
        var item = Item;
        var picture = item.PixelMapData;
        picture.ParseInfo();

        // The next tile of the chain opens while this picture is finished, and closes while it is played again.
        if (epilogueItem?.nextLinkedItem?.epilogueItem is { } nextGate)
        {
            nextGate.UnLock(item.IsCompleted());
        }

        if (completedIcon is null)
        {
            return;
        }

        var done = item.IsCompleted();
        var whole = item.hasStory && item.isMainStoryItem;
        if (whole)
        {
            done = item.IsCompletedStory();
            if (GameHelper.currentChapterIdx == GameHelper.EPILOGUE_CHAPTER_IDX && item.IsCompletedButReadyStory())
            {
                SetUnlockAll();
            }

            bgImage?.SetActive(done);
            grayScaleImage?.Object.SetActive(done);
            // The whole picture always draws in full colour: it is what the finished parts add up to.
            picture.Progress = Grid.Copy(picture.Map!);
            picture._progress = Grid.Copy(picture.Map!);
        }

        if (titleText is not null)
        {
            titleText.Value = picture.GetTitle();
            titleText.Rect.AnchoredPosition = titleText.Rect.AnchoredPosition with { Y = item.hasStory ? StoryTitleY : TitleY };
        }

        completedIcon.SetActive(done);
        if (stageLevel is not null)
        {
            stageLevel.SetDifficulty(picture.Difficulty, animation: false);
            stageLevel.Rect.AnchoredPosition = stageLevel.Rect.AnchoredPosition with { Y = item.hasStory ? StoryStarsY : StarsY };
            stageLevel.SetAlpha(done ? 1f : UnfinishedStarsAlpha);
        }

        ShowThumbnails(picture, done, whole);
    }

    /// <summary>Opens the gate of every part of this tile's story.</summary>
    public void SetUnlockAll()
    {
        foreach (var part in Item.storyItems)
        {
            Of(part)?.epilogueItem?.UnLock(true);
        }
    }

    protected override void OnCreate()
    {
        Views.Value[Item] = this;
        button?.OnClick += OnTap;
    }

    protected override void OnDestroyed()
    {
        if (Views.Value.GetValueOrDefault(Item) == this)
        {
            Views.Value.Remove(Item);
        }
    }

    private void OnTap()
    {
        SoundMgr.Instance?.PlayChooseEfx();
        EventBus<StageEvent>.Raise(new StageEvent(StageEvent.Action.ClickStageItem, Item));
    }

    private void ShowThumbnails(PixelMapData picture, bool done, bool whole)
    {
        if (grayScaleImage is null)
        {
            return;
        }

        // The picture last opened from this chapter is drawn afresh; the others come from the cache, which itself
        // redraws a thumbnail whose record has changed since.
        var rebuild = Item.GameIdx == GameHelper.currentGameIdx;
        grayScaleImage.Texture = TilePreviews.Grayscale(picture, rebuild);
        if (coloredImage is not null)
        {
            // A whole story picture is shown only once finished: until then it would give the parts away.
            var painted = whole ? done : rebuild || picture.IsStored || done;
            coloredImage.Object.SetActive(painted);
            coloredImage.Texture = painted ? TilePreviews.Painting(picture, rebuild) : null;
        }

        var shape = TextureUtilities.ScaleForTexture(grayScaleImage.Texture, grayScaleImage.Rect);
        if (GameHelper.currentChapterIdx == GameHelper.EPILOGUE_CHAPTER_IDX && !Item.isMainStoryItem)
        {
            grayScaleImage.Rect.Scale = shape * EpilogueThumbnailScale;
        }
    }
}
