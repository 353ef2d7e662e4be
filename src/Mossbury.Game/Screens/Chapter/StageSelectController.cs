/*
 * Runs one chapter's tile screen from opening to leaving. `OnStart` copies the current chapter
 * index, settles what the previous screen left to save, then calls `Show`, which lays out the
 * list, sorts tiles into near and far, loads the file lists and starts `RefreshTiles`. That
 * routine pairs tiles with files by position, merges in saved progress and records every tile that
 * got a picture in `filled`. Later input arrives through the two `OnEvent` methods, which open a
 * tile, close popups or go home; chapter, scroll position and chosen tile pass between screens
 * through static `GameHelper` fields.
 */
using System.Collections;
using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// A chapter screen: the chapter's pictures as a list of tiles that scrolls, its title, Pim with his speech bubble
/// and the chapter's story. A tile opens its picture to paint, or the finished picture. The tiles get their pictures
/// all at once when the screen opens; those in view are drawn at once and the rest one a frame, so the screen opens
/// without one long frame.
/// </summary>
public sealed partial class StageSelectController : Component, IEventReceiver<StageEvent>, IEventReceiver<ButtonEvent>
{
    public const string PlayScene = "Play";
    public const string CompleteScene = "Complete";
    public const string HomeScene = "Home";

    /// <summary>How far beyond the view, above and below, a tile still counts as in view.</summary>
    public const float VisibleMargin = 50f;

    /// <summary>
    /// Relative to the bubble's resting height: it travels 25 units down and back, 1.5 seconds each
    /// way, until paused.
    /// </summary>
    public const float BubbleBob = -25f;
    public const float BubbleBobSeconds = 1.5f;

    public ScrollView scrollRect = null!;
    public Text titleText = null!;
    public Button speechBubbleButton = null!;
    public Button charButton = null!;
    public StoryPopup storyPopup = null!;

    public int _stageIdx;
    public List<StageItemView> stageItems = [];
    /// <summary>
    /// Together with `inVisibleStageItems` this splits `stageItems` by where the list stood when
    /// `Show` ran; scrolling does not move tiles between the two.
    /// </summary>
    public List<StageItemView> visibleStageItems = [];
    public List<StageItemView> inVisibleStageItems = [];
    /// <summary>
    /// The position in this list is the picture's index, which is also the key of its saved
    /// progress, so reordering or dropping entries would attach progress to the wrong picture.
    /// </summary>
    public List<TextResource> _textAssets = [];
    public List<TextResource> _storyTextAssets = [];

    /// <summary>
    /// Tiles' items that have received a picture, matched by instance rather than by equal content.
    /// Code that touches an item's `PixelMapData` asks here first.
    /// </summary>
    private readonly HashSet<StageItem> filled = new(ReferenceEqualityComparer.Instance);
    private Routine? refreshing;

    /// <summary>Whether the tile lies in the band from <paramref name="checkRectMinY"/> to <paramref name="checkRectMaxY"/>; noted on the tile.</summary>
    public static bool IsVisibleInScrollRect(LayoutRect? scrollRectTransform, TileBand item, LayoutRect? itemTransform, float checkRectMinY, float checkRectMaxY)
    {
        // Two ranges overlap when each starts before the other ends; touching edges count. With a
        // band of -1050 to 250, a tile from 250 to 400 is visible and one from 251 to 401 is not.
        var visible = checkRectMinY <= item.maxY && checkRectMaxY >= item.minY;
        item.visibleInScrollRect = visible;
        return visible;
    }

    public void Show()
    {
        var game = Game;
        // True means the player has already put the bubble away. A missing array or one too short
        // for this chapter reads as false, so the bubble shows.
        var bubbleDismissed = game.IsShowSpeechBubble?.ElementAtOrDefault(_stageIdx) ?? false;
        if (bubbleDismissed)
        {
            speechBubbleButton.Object.SetActive(false);
        }
        else
        {
            speechBubbleButton.Rect.MoveLocalYTo(BubbleBob, BubbleBobSeconds).SetRelative().SetEase(Ease.InCubic).SetLoops(-1, LoopType.Yoyo);
            speechBubbleButton.OnClick += OnToggleSpeechBubble;
            charButton.OnClick += OnToggleSpeechBubble;
            GameHelper.SaveGameData();
        }

        titleText.Value = GameHelper.GetCurChapterTitle();
        storyPopup.RefreshText(GameHelper.GetCurChapterContent());

        var content = scrollRect.Content!;
        var height = GameHelper.floorContentSizes[_stageIdx];
        if (height < 1)
        {
            // Opened without passing the home screen, which measures it once a run.
            height = HomeController.FloorContentSize(RootHeight());
        }

        // The anchors already contribute their span times the parent's height, so that share is
        // taken off to leave the content exactly `height` tall. With anchors 0 and 1, a parent of
        // 1500 and a height of 2400, the delta is 900.
        content.SizeDelta = content.SizeDelta with { Y = height - (content.AnchorMax.Y - content.AnchorMin.Y) * (content.Parent?.Size.Y ?? 0) };
        stageItems = content.Object.GetAllInChildren<StageItemView>(includeInactive: true);
        // Restored only after the content has its final height, because the same fraction means a
        // different offset at another height, and before the content's position is read below.
        scrollRect.VerticalNormalizedPosition = GameHelper.ScrollVerticalNormalizedPosition[_stageIdx];

        var view = scrollRect.Rect.Rect;
        var contentY = content.AnchoredPosition.Y;
        // Shifts the view into the content's own coordinates, where the tile bands are kept. A
        // view from -600 to 600 with the content at 400 gives -1050 to 250, margin included.
        var checkMin = view.Y - contentY - VisibleMargin;
        var checkMax = view.YMax - contentY + VisibleMargin;
        visibleStageItems = [];
        inVisibleStageItems = [];
        foreach (var item in stageItems)
        {
            var band = item.Object.Get<TileBand>();
            // A tile without a band cannot be tested, so it counts as visible and is drawn at
            // once.
            var visible = band is null || IsVisibleInScrollRect(scrollRect.Rect, band, item.Rect, checkMin, checkMax);
            (visible ? visibleStageItems : inVisibleStageItems).Add(item);
        }

        // Must come before the routine starts, since `RefreshTiles` hands out files from these
        // lists.
        LoadStageFiles();
        refreshing = StartRoutine(RefreshTiles());
    }

    public void LoadStageFiles()
    {
        var files = ChapterFiles.Files(_stageIdx);
        // The split is by a case-sensitive "full" in the file name, and both lists keep registry
        // order.
        _textAssets = [.. files.Where(file => !file.Name.Contains("full", StringComparison.Ordinal))];
        _storyTextAssets = [.. files.Where(file => file.Name.Contains("full", StringComparison.Ordinal))];
    }

    public void OnScroll(Vector2 position) => GameHelper.ScrollVerticalNormalizedPosition[GameHelper.currentChapterIdx] = position.Y;

    public void OnToggleSpeechBubble()
    {
        speechBubbleButton.Object.SetActive(false);
        // Disabling the button and pausing its tween go with hiding it; the flag set below keeps
        // the bubble hidden on later visits.
        speechBubbleButton.Enabled = !speechBubbleButton.Enabled;
        Tweens.TogglePause(speechBubbleButton.Rect);
        var flags = Game.IsShowSpeechBubble;
        if (flags is not null && _stageIdx < flags.Length)
        {
            flags[_stageIdx] = true;
        }

        GameHelper.SaveGameData();
    }

    public void OnEvent(StageEvent e)
    {
        switch (e.action)
        {
            case StageEvent.Action.ClickStageItem when e.payload is StageItem item:
                Open(item);
                break;
            case StageEvent.Action.CloseStoryPopup:
                var flags = Game.IsShowChapterClearPopup;
                // The flag runs 0, 1, 2: not yet shown, shown by `OnStart`, closed. Only the step
                // from 1 to 2 leads home; closing the story at any other time leaves the player in
                // the chapter.
                if (flags is not null && _stageIdx < flags.Length && flags[_stageIdx] == 1)
                {
                    flags[_stageIdx] = 2;
                    Load(HomeScene);
                    GameHelper.SaveGameData();
                }

                speechBubbleButton.Object.SetActive(false);
                break;
        }
    }

    public void OnEvent(ButtonEvent e)
    {
        switch (e.action)
        {
            case ButtonEvent.Action.ClickHardwareBackButton:
                // Back closes the topmost thing first: settings, then the story, and only with
                // both closed does it leave the chapter.
                if (SceneManager.Current.FindFirst<SettingsLayer>() is { } settings && settings.IsShow())
                {
                    settings.Hide();
                }
                else if (storyPopup.IsShow())
                {
                    storyPopup.Hide();
                }
                else
                {
                    Load(HomeScene);
                }

                break;
            case ButtonEvent.Action.ClickBackButton when !e.isBusy:
                Load(HomeScene);
                break;
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    protected override void OnStart()
    {
        if (!AdHelper.Instance.isShowBanner)
        {
            BottomBanner.Instance.Show(AdPosition.Bottom, AdSize.Banner);
        }

        _stageIdx = GameHelper.currentChapterIdx;
        Invoke(() => SoundMgr.Instance?.PlayGreetingMusicBoxToneEfx(), 0.01f);
        var game = Game;
        var clear = game.IsShowChapterClearPopup;
        // The story opens by itself once per finished chapter, never for the epilogue; setting the
        // flag to 1 stops a repeat.
        if (_stageIdx != GameHelper.EPILOGUE_CHAPTER_IDX && GameHelper.IsCompletedChapter(_stageIdx) && clear is not null && _stageIdx < clear.Length && clear[_stageIdx] == 0)
        {
            storyPopup.Show();
            clear[_stageIdx] = 1;
            GameHelper.SaveGameData();
        }

        // Tested before `currentScene` is overwritten below; after that the previous screen is no
        // longer known and painting progress would not be saved here.
        if (GameHelper.currentScene is GameHelper.GameScene.Completed or GameHelper.GameScene.InPlay)
        {
            GameHelper.SaveProgressData();
        }

        GameHelper.currentScene = GameHelper.GameScene.Floor;
        scrollRect.OnValueChanged += OnScroll;
        Show();
    }

    private static GameData Game => GameHelper.gameData ?? throw new InvalidOperationException("The chapter screen needs the game record loaded.");

    /// <summary>Every tile gets its picture in the first step; those in view are drawn then, the rest one a frame.</summary>
    private IEnumerator RefreshTiles()
    {
        var progress = GameHelper.progressData?.ChapterProgress?.ElementAtOrDefault(_stageIdx)?.GameProgress;
        var picture = 0;
        var story = 0;
        foreach (var tile in stageItems)
        {
            var item = tile.Item;
            if (item.isMainStoryItem)
            {
                if (story < _storyTextAssets.Count)
                {
                    // The story index advances even when the file is unreadable, so later story
                    // tiles keep their own files.
                    var file = _storyTextAssets[story++];
                    if (Read(file) is { } whole)
                    {
                        // A story takes the index of the next ordinary picture without using it
                        // up: after parts 0 to 3 it gets 4, and so does the following tile.
                        item.SetData(_stageIdx, picture, whole, file);
                        filled.Add(item);
                    }
                }
            }
            else if (picture < _textAssets.Count)
            {
                var file = _textAssets[picture];
                // A picture that cannot be read keeps its index, so that the others keep their saved progress.
                if (Read(file) is not { } parsed)
                {
                    picture++;
                    continue;
                }

                var record = parsed;
                if (progress?.GetValueOrDefault(picture) is { } saved)
                {
                    // The initializer runs after the copy, so titles, grid and palette come from
                    // the file even if the saved record holds others.
                    record = new PixelMapData(saved)
                    {
                        Id = parsed.Id,
                        Title = parsed.Title,
                        Story = parsed.Story,
                        Map = parsed.Map,
                        Size = parsed.Size,
                        Palette = parsed.Palette,
                        Difficulty = parsed.Difficulty,
                        SplitInfo = parsed.SplitInfo,
                        IsStored = true,
                    };
                }

                tile.Object.Name = file.Name;
                item.SetData(_stageIdx, picture, record, file);
                filled.Add(item);
                picture++;
            }

            if (visibleStageItems.Contains(tile) && filled.Contains(item))
            {
                RefreshTile(tile);
            }
        }

        // A tile left without a picture (a file that cannot be read) is not shown, so it cannot be tapped.
        foreach (var tile in stageItems.Where(tile => !filled.Contains(tile.Item)))
        {
            tile.Object.SetActive(false);
        }

        // The first far tile is drawn in this same step and each further one after a yield: of
        // five, one now and four over the following frames.
        var rest = inVisibleStageItems.Where(tile => filled.Contains(tile.Item)).ToList();
        if (rest.Count > 0)
        {
            RefreshTile(rest[0]);
        }

        for (var i = 1; i < rest.Count; i++)
        {
            yield return null;
            RefreshTile(rest[i]);
        }

        yield return null;
    }

    private static PixelMapData? Read(TextResource file)
    {
        try
        {
            // Each call returns a record with its own grids, so painting on it leaves the parsed
            // cache unchanged. Only damaged data is caught; other failures pass to the caller.
            return ChapterFiles.Picture(file);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"A picture of this chapter is damaged and stays off the list: {error.Message}");
            return null;
        }
    }

    private static void RefreshTile(StageItemView tile)
    {
        tile.Refresh();
        tile.Object.Get<StoryCover>()?.Sync();
    }

    /// <summary>A tap on a tile: the finished picture, or the picture to paint.</summary>
    private void Open(StageItem item)
    {
        // The tile may be tapped before its turn to be drawn, so its working state is built here,
        // before the next screen loads.
        ChapterTiles.PrepareToOpen(item, filled.Contains);
        GameHelper.selectedStageItem = item;
        GameHelper.currentGameIdx = item.GameIdx;
        var picture = item.PixelMapData;
        // A finished picture being replayed goes to painting, while a whole story always goes to
        // the finished view, whatever its own state.
        if ((picture.IsCompleted && !picture.IsReplay) || item.isMainStoryItem)
        {
            Load(CompleteScene);
            return;
        }

        var landscape = Game.Settings?.IsLandscape ?? false;
        GameLoop.ActiveHost.RequestOrientation(landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
        Load(PlayScene);
    }

    private static void Load(string scene)
    {
        if (SceneManager.Current.IsRegistered(scene))
        {
            SceneManager.Current.Load(scene);
        }
        else
        {
            Log.Error($"The chapter screen cannot open \"{scene}\": the game has no such screen.");
        }
    }

    private float RootHeight()
    {
        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        // The canvas is fitted first so that the height read next matches the current screen.
        root.Get<Canvas>()?.Fit();
        return root.Rect.Size.Y;
    }

}
