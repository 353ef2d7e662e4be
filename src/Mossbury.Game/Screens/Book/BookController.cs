/*
 * Runs the picture book as a small state machine over the chapter (_floor), the spread (_page) and
 * the selected bookmark, which is null while the book is closed. Bookmarks, buttons and swipes
 * lead to OpenBook, NextStoryImageButton or PrevStoryImageButton; the last two turn a page or, at
 * a chapter's end, call OpenBook for its neighbour. OpenBook loads the chapter's pictures, and the
 * page queries read that list through _page. Delayed calls timed by F clear isBusy once a turn is
 * over. Back events arrive through the EventBus and close the book first, then leave for the home
 * scene.
 */
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.Book;

/// <summary>
/// The picture book: a bookmark for each chapter opens the book there, each spread shows one of the chapter's story
/// pictures once it is painted, and the pages curl over with the buttons or a swipe. Every timing is a multiple of
/// the page-flip time F. Page turns wait for the one before to finish.
/// </summary>
public sealed partial class BookController : Component, IEventReceiver<ButtonEvent>
{
    public const string HomeScene = "Home";
    public const float TabRiseSeconds = 0.5f;
    public const float TabTuckedY = -30f;
    public const float CoverClipSeconds = 0.75f;
    /// <summary>
    /// Left clip of the back cover while the book is closed; opening brings it to 0.
    /// </summary>
    public const float ClosedCoverClip = 0.2f;
    public const float OpenFadeSeconds = 1f;

    /// <summary>The sheets past the cover that a chapter's spreads use.</summary>
    public const int PageSheets = 7;

    public CanvasGroup book = null!;
    public CanvasGroup openBook = null!;
    public Button backButton = null!;
    public Button prevButton = null!;
    public Button nextButton = null!;
    public SceneObject downButton = null!;
    public SceneObject shareButton = null!;
    public Swipe swipe = null!;
    public Text chapterText = null!;
    public Text chapterTitleText = null!;
    public ImageClip bookBackClipping = null!;
    public PageCurl bookView = null!;
    public PageFlipper autoFlip = null!;
    public BookPage[] bookPages = [];
    public SceneObject bookPanel = null!;
    public SceneObject bookMarkPanel = null!;
    public MarkButton[] markButtons = [];
    /// <summary>
    /// Null means closed: OpenBook uses it to choose between opening from the cover and switching
    /// chapter.
    /// </summary>
    public MarkButton? selectedMarkButton;
    /// <summary>
    /// True while pages are turning; page turns and back events are ignored until a delayed call
    /// clears it.
    /// </summary>
    public bool isBusy;
    public List<PixelMapData> storyPictureInfos = [];
    /// <summary>
    /// 0 is the chapter's opening spread, with no picture. From 1 on, the spread shows
    /// storyPictureInfos[_page - 1], so a chapter of 6 pictures runs from 0 to 6.
    /// </summary>
    public int _page;
    public int _floor;

    /// <summary>The page-flip time.</summary>
    private float F => autoFlip.PageFlipTime;

    /// <summary>
    /// Changes as soon as opening or closing begins, not when the fade ends.
    /// </summary>
    public bool IsOpenBook => openBook.BlocksPointer;

    /// <summary>
    /// Opens the book at a chapter, or switches chapter in an open one. Both cases share the setup;
    /// they part at the end, where only a closed book flips its cover.
    /// </summary>
    public void OpenBook(int floor, MarkButton markButton)
    {
        if (selectedMarkButton is null)
        {
            SoundMgr.Instance?.PlayPageTurnEfx();
        }

        // The chapter already open stays on its present spread when its own bookmark is chosen
        // again.
        if (markButton == selectedMarkButton)
        {
            return;
        }

        _floor = floor;
        markButton.Rect.MoveAnchoredYTo(0, TabRiseSeconds).SetEase(Ease.OutCubic);
        chapterText.Value = ChapterLabel(floor);
        // A chapter beyond the playable ones still opens, but under the unknown title.
        chapterTitleText.Value = floor < GameHelper.GetPlayableChapterNum() ? GameHelper.GetChapterTitle(floor) : BookPage.Unknown;

        isBusy = true;
        bookView.ShadowEnabled = true;
        openBook.BlocksPointer = true;
        backButton.Interactable = true;
        downButton.SetActive(true);
        shareButton.SetActive(true);

        // Stops tweens still running on the buttons, so they cannot override the states set next.
        Tweens.Kill(prevButton);
        Tweens.Kill(nextButton);
        prevButton.Interactable = _floor != 0;
        nextButton.Interactable = true;

        Tween.To(() => bookBackClipping.LeftClip, v => bookBackClipping.LeftClip = v, 0f, CoverClipSeconds, bookBackClipping)
            .SetDelay(0.75f * F)
            .SetEase(Ease.Linear);
        // Waits until the cover is well on its way, then moves the book past the bookmarks in
        // sibling order. In an open book it is already past them, and the check leaves it there.
        Invoke(
            () =>
            {
                if (bookPanel.SiblingIndex < bookMarkPanel.SiblingIndex)
                {
                    bookPanel.SetSiblingIndex(bookMarkPanel.SiblingIndex);
                }
            },
            0.75f * F);
        openBook.FadeTo(1, OpenFadeSeconds).SetDelay(0.5f * F).SetEase(Ease.Linear);
        GetStoryTexture(floor);

        if (selectedMarkButton is { } previous)
        {
            // Switching chapter in an open book: straight to the new chapter's first spread.
            InitLeftPage();
            // Sheet 0 is the cover, so a chapter starts at sheet 1.
            bookView.SetCurrentSheet(1);
            previous.Rect.MoveAnchoredYTo(TabTuckedY, TabRiseSeconds).SetEase(Ease.OutCubic);
            // InitLeftPage has just switched this mask on, so it must go off after that call. When
            // opening from the cover, this waits until the flip is nearly done.
            bookView.Sheets[0].BackMask.Enabled = false;
            _page = 0;
            selectedMarkButton = markButton;
            isBusy = false;
        }
        else
        {
            Invoke(
                () =>
                {
                    bookView.Sheets[0].BackMask.Enabled = false;
                    isBusy = false;
                },
                0.99f * F);
            autoFlip.FlipForward();
            selectedMarkButton = markButton;
        }
    }

    /// <summary>Opens the closed book at the first chapter, as a tap on its cover does.</summary>
    public void OpenCoverBook()
    {
        if (!IsOpenBook && markButtons.Length > 0)
        {
            OpenBook(0, markButtons[0]);
        }
    }

    /// <summary>
    /// Returns to the closed cover from any spread. The state is reset at once, while the tab,
    /// clip, fade and flip play out afterwards.
    /// </summary>
    public void CloseBook()
    {
        InitLeftPage();
        isBusy = false;
        bookView.ShadowEnabled = false;
        openBook.BlocksPointer = false;
        downButton.SetActive(false);
        shareButton.SetActive(false);
        _page = 0;
        book.BlocksPointer = true;
        backButton.Interactable = true;
        // Must come before selectedMarkButton is cleared below, or the tab would stay raised.
        selectedMarkButton?.Rect.MoveAnchoredYTo(TabTuckedY, TabRiseSeconds).SetEase(Ease.OutCubic);
        Tween.To(() => bookBackClipping.LeftClip, v => bookBackClipping.LeftClip = v, ClosedCoverClip, CoverClipSeconds, bookBackClipping)
            .SetDelay(0.25f * F)
            .SetEase(Ease.Linear);
        // Undoes the reordering from OpenBook: with the bookmarks at 2 and the book at 3, the book
        // takes 2 and the bookmarks move up to 3.
        Invoke(() => bookPanel.SetSiblingIndex(bookMarkPanel.SiblingIndex), F);
        openBook.FadeTo(0, OpenFadeSeconds).SetDelay(0.5f * F).SetEase(Ease.Linear).OnComplete(() =>
        {
            prevButton.Interactable = true;
            nextButton.Interactable = true;
            // The book may have been opened again while this fade ran, so the state is read
            // afresh.
            if (IsOpenBook)
            {
                prevButton.Interactable = false;
            }
        });
        // Set before the flip, so that a single turn back reaches the cover however far in the
        // reader was.
        bookView.CurrentSheet = 1;
        autoFlip.FlipBack();
        selectedMarkButton = null;
    }

    /// <summary>
    /// Goes forward one step: opens a closed book, turns to the next picture, or after the last
    /// picture opens the next chapter. A chapter without pictures goes straight to the next one.
    /// </summary>
    public void NextStoryImageButton()
    {
        if (!IsOpenBook)
        {
            SoundMgr.Instance?.PlaySelectionEfx();
            OpenCoverBook();
            return;
        }

        if (isBusy)
        {
            return;
        }

        var count = storyPictureInfos.Count;
        if (_page < count)
        {
            var sheets = bookView.Sheets;
            var current = bookView.CurrentSheet;
            if (current < sheets.Count)
            {
                // Opaque while the sheet turns; SetBackClear makes it transparent again when the
                // turn is over.
                sheets[current].BackImage.Color = Color.White;
            }

            _page++;
            prevButton.Interactable = true;
            // Nothing follows the epilogue's last picture, so there is nowhere further to go.
            if (_page >= count && _floor == GameHelper.EPILOGUE_CHAPTER_IDX)
            {
                nextButton.Interactable = false;
            }

            SoundMgr.Instance?.PlayPageTurnEfx();
            isBusy = true;
            // The short delay lets PageSetUp below fill the page before the flip starts.
            Invoke(autoFlip.FlipForward, 0.01f);
            PageSetUp(_page - 1);
            // Kept for the delayed call, because CurrentSheet may have moved on by then.
            var turned = current;
            Invoke(
                () =>
                {
                    isBusy = false;
                    SetBackClear(turned);
                    SetBackClear(bookView.CurrentSheet);
                },
                F);
            return;
        }

        if (_floor > GameHelper.EPILOGUE_CHAPTER_IDX - 1)
        {
            return;
        }

        SoundMgr.Instance?.PlaySelectionEfx();
        OpenBook(_floor + 1, markButtons[_floor + 1]);
    }

    /// <summary>
    /// Goes back one spread, or from a chapter's opening spread to the previous chapter, which
    /// opens at its start and not at its last picture. A closed book ignores it.
    /// </summary>
    public void PrevStoryImageButton()
    {
        if (!IsOpenBook || isBusy)
        {
            return;
        }

        if (_page > 0)
        {
            autoFlip.FlipBack();
            isBusy = true;
            _page--;
            Invoke(() => isBusy = false, F);
            nextButton.Interactable = true;
            SoundMgr.Instance?.PlayPageTurnEfx();
            // Spread 0 has no picture to refresh.
            if (_page > 0)
            {
                PageSetUp(_page - 1);
            }

            return;
        }

        if (_floor > 0)
        {
            SoundMgr.Instance?.PlaySelectionEfx();
            OpenBook(_floor - 1, markButtons[_floor - 1]);
        }
    }

    /// <summary>Fills page position <paramref name="page"/> with the open chapter's picture of that number.</summary>
    public void PageSetUp(int page)
    {
        // Pictures beyond the number of page positions are passed over instead of failing.
        if (page >= 0 && page < bookPages.Length)
        {
            bookPages[page].Refresh(storyPictureInfos, page);
        }
    }

    /// <summary>The open chapter's story pictures, with their finished state as the progress record has it now.</summary>
    public void GetStoryTexture(int floor) =>
        storyPictureInfos = [.. PixelMapDataLoader.Instance.GetStoryPixelMapDatas(floor)];

    /// <summary>
    /// False on the opening spread and in an empty chapter, so saving and sharing stop there with a
    /// message.
    /// </summary>
    public bool GetCurrentPageCompleted() =>
        storyPictureInfos.Count > 0 && _page > 0 && _page <= storyPictureInfos.Count && storyPictureInfos[_page - 1].IsCompleted;

    public string GetCurrentPageTitle() =>
        storyPictureInfos.Count == 0 || _page < 1 || _page > storyPictureInfos.Count ? "" : storyPictureInfos[_page - 1].GetTitle();

    public string GetFileName() => _page >= 1 && _page <= storyPictureInfos.Count ? storyPictureInfos[_page - 1].fileName : "";

    /// <summary>The picture on the current spread, or none.</summary>
    public PixelMapData? CurrentPicture() => _page >= 1 && _page <= storyPictureInfos.Count ? storyPictureInfos[_page - 1] : null;

    /// <summary>Puts the paper sheets back as they are at the start of a chapter.</summary>
    public void InitLeftPage()
    {
        // Sheet 0 must exist. The loop covers sheets 1 to 7, or fewer if the book has fewer.
        var sheets = bookView.Sheets;
        sheets[0].BackMask.Enabled = true;
        for (var i = 1; i < Math.Min(PageSheets + 1, sheets.Count); i++)
        {
            sheets[i].BackImage.Color = Color.White;
        }
    }

    /// <summary>
    /// One press closes an open book, and the next leaves it. During a page turn the press is
    /// dropped, not queued.
    /// </summary>
    public void OnEvent(ButtonEvent e)
    {
        if (e.action is not (ButtonEvent.Action.ClickBackButton or ButtonEvent.Action.ClickHardwareBackButton) || isBusy)
        {
            return;
        }

        if (IsOpenBook)
        {
            SoundMgr.Instance?.PlayPageTurnEfx();
            CloseBook();
            return;
        }

        if (SceneManager.Current.FindFirst<AdHelper>() is { } ads && ads.IsInterstitialAdReadyShow())
        {
            ads.ShowInterstitialAd(AdHelper.InterstitialAdState.Back);
        }

        SceneManager.Current.Load(HomeScene);
    }

    /// <summary>"Chapter 2" in the player's language.</summary>
    public static string ChapterLabel(int floor) => UI.Labels.ChapterNumber.Replace("{0}", (floor + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    /// <summary>
    /// Starts with the book closed, and ties a left swipe to going forward and a right swipe to
    /// going back.
    /// </summary>
    protected override void OnStart()
    {
        book.BlocksPointer = true;
        openBook.BlocksPointer = false;
        swipe.OnLeftSwipe = NextStoryImageButton;
        swipe.OnRightSwipe = PrevStoryImageButton;
        downButton.SetActive(false);
        shareButton.SetActive(false);
    }

    private void SetBackClear(int sheet)
    {
        // The current sheet can lie past the last one, so an index out of range is ignored.
        if (sheet >= 0 && sheet < bookView.Sheets.Count)
        {
            bookView.Sheets[sheet].BackImage.Color = Color.White.WithAlpha(0);
        }
    }
}
