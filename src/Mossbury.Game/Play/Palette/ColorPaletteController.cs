using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Layout;

namespace Mossbury.Game.Play.Palette;

/// <summary>
/// A palette strip: one swatch per colour of the picture, twelve to a page, the selection, the finished colours'
/// marks, and the turn to the page of the next colour to paint. The play screen holds two, one for each layout.
/// </summary>
public sealed class ColorPaletteController : Component, IEventReceiver<GameEvent>
{
    public const int MAX_HORIZONTAL_ITEM_SIZE = 6;
    public const int MAX_VERTICAL_ITEM_SIZE = 2;

    /// <summary>Swatches on one page.</summary>
    public const int PageSize = MAX_HORIZONTAL_ITEM_SIZE * MAX_VERTICAL_ITEM_SIZE;

    /// <summary>Delays shorter than this turn the page at once.</summary>
    public const float ImmediateDelay = 0.001f;

    /// <summary>Makes one swatch (a <see cref="ColorPalette"/> with its button) under a page.</summary>
    public Template? colorPalettePrefab;

    /// <summary>Makes one page under the scroll view's content.</summary>
    public Template? palettePagePrefab;

    public PalettePageController? palettePageController;

    /// <summary>The pages, side by side, turned by swiping or by the arrows.</summary>
    public PageView? scrollView;

    private readonly List<ColorPalette> colorPalettes = [];
    private readonly List<SceneObject> paletteHolders = [];
    private PixelMapData? pictureInfo;
    private int holderPage;
    private ScheduledCall? timer;

    /// <summary>Called with the colour number when a colour becomes selected; the board listens.</summary>
    public Action<int>? OnColorSelected { get; set; }

    /// <summary>Called with the page the strip shows or turns to; the page marks listen.</summary>
    public Action<int>? OnPageChanged { get; set; }

    /// <summary>The colour number last selected on this strip.</summary>
    public int SelectedNumber { get; set; }

    /// <summary>The swatches: position i holds the swatch of colour number i.</summary>
    public IReadOnlyList<ColorPalette> ColorPalettes => colorPalettes;

    /// <summary>The page objects, page 0 first.</summary>
    public IReadOnlyList<SceneObject> PaletteHolders => paletteHolders;

    /// <summary>The page the strip shows, or is turning to.</summary>
    public int CurrentPage => scrollView?.CurrentPage ?? 0;

    /// <summary>Builds the pages and swatches for a picture and shows the page of the first colour left to paint.</summary>
    public void SetUp(PixelMapData pictureInfo)
    {
        this.pictureInfo = pictureInfo;
        // Numbers run 0..n-1, so that a swatch's place in the list is its colour number.
        var palette = (pictureInfo.Palette ?? []).OrderBy(entry => entry.Key).ToList();
        var pages = Math.Max(1, (palette.Count + PageSize - 1) / PageSize);

        var content = scrollView?.Content?.Object ?? Object;
        for (var page = 0; page < pages; page++)
        {
            var holder = palettePagePrefab?.Instantiate(content) ?? new SceneObject($"Page {page + 1}", content);
            holder.Name = $"Page {page + 1}";
            holder.SetActive(true);
            paletteHolders.Add(holder);
        }

        palettePageController?.SetUp(pages);
        if (scrollView is not null)
        {
            scrollView.PageMarks = palettePageController?.panel;
            scrollView.SetUp();
        }

        for (var k = 0; k < palette.Count; k++)
        {
            var (number, hex) = palette[k];
            var holder = paletteHolders[k / PageSize];
            var node = colorPalettePrefab?.Instantiate(holder) ?? new SceneObject($"Swatch {number + 1}", holder);
            var swatch = node.Get<ColorPalette>() ?? node.Add(new ColorPalette());
            swatch.OnColorClicked = OnItemClicked;
            swatch.SetUp(ColorHelper.GetColor(hex, 1f), number);
            colorPalettes.Add(swatch);
        }

        UpdateAllCompleted();
        FitScrollPosition(GetNextColorPaletteIndex(), 0f);
    }

    /// <summary>Frames the swatch at <paramref name="index"/> and no other; tells nobody.</summary>
    public void SetColorSelected(int index)
    {
        for (var i = 0; i < colorPalettes.Count; i++)
        {
            colorPalettes[i].SetSelected(i == index);
        }
    }

    public void UpdateAllCompleted()
    {
        for (var i = 0; i < colorPalettes.Count; i++)
        {
            colorPalettes[i].SetCompleted(IsColorComplete(i));
        }
    }

    /// <summary>Marks the colour finished when it has just been finished, with its sparks; true then.</summary>
    public bool UpdateCompleted(int colorNumber)
    {
        if (colorNumber < 0 || colorNumber >= colorPalettes.Count)
        {
            return false;
        }

        var swatch = colorPalettes[colorNumber];
        if (IsColorComplete(colorNumber) == swatch.IsCompleted)
        {
            return false;
        }

        swatch.SetCompleted(true);
        swatch.ShowParticle();
        return true;
    }

    /// <summary>The lowest colour number whose swatch is not marked finished; -1 when all are.</summary>
    public int GetNextColorPaletteIndex()
    {
        for (var i = 0; i < colorPalettes.Count; i++)
        {
            if (!colorPalettes[i].IsCompleted)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Selects the lowest colour left to paint, as though the strip had chosen it; nothing when none is left.</summary>
    public void UnCompletedColorSelected()
    {
        var next = GetNextColorPaletteIndex();
        if (next >= 0)
        {
            OnItemClicked2(next);
        }
    }

    /// <summary>Turns to the page of a swatch, at once or after a delay that a tap or a drag cancels.</summary>
    public void FitScrollPosition(int position, float delay)
    {
        if (position < 0)
        {
            return;
        }

        if (delay < ImmediateDelay)
        {
            FitPositionAtPosition(position, animate: false);
            return;
        }

        // Only the latest turn is kept: an earlier one would jump the page after the player had chosen.
        timer?.Cancel();
        timer = Scheduler.After(delay, () => FitPositionAtPosition(position, animate: true));
    }

    /// <summary>Turns the view to the page that holds the swatch at <paramref name="pos"/>.</summary>
    public void FitPositionAtPosition(int pos) => FitPositionAtPosition(pos, animate: true);

    /// <summary>The player tapped a swatch.</summary>
    public void OnItemClicked(int number)
    {
        timer?.Cancel();
        Select(number);
        OnColorSelected?.Invoke(number);
        OnPageChanged?.Invoke(number / PageSize);
    }

    /// <summary>
    /// The strip chose a colour itself. A pending turn of the page stays; the board hears of it only from the strip
    /// that is shown. The page marks follow the view when it turns.
    /// </summary>
    public void OnItemClicked2(int number)
    {
        Select(number);
        if (Object.ActiveInHierarchy)
        {
            OnColorSelected?.Invoke(number);
        }
    }

    /// <summary>Shows one page object and hides the one shown before; kept for scenes that page by hand.</summary>
    public void ChangeHolderPage(int page)
    {
        if (paletteHolders.Count == 0)
        {
            return;
        }

        paletteHolders[holderPage].SetActive(false);
        holderPage = Math.Clamp(page, 0, paletteHolders.Count - 1);
        paletteHolders[holderPage].SetActive(true);
    }

    public void OnEvent(GameEvent e)
    {
        switch (e.action)
        {
            case GameEvent.Action.OnDragStart:
                timer?.Cancel();
                break;
            case GameEvent.Action.ClickPalettePrevButton:
                TurnPage(-1);
                break;
            case GameEvent.Action.ClickPaletteNextButton:
                TurnPage(+1);
                break;
        }
    }

    protected override void OnCreate()
    {
        if (scrollView is not null)
        {
            scrollView.PageChanged += page => OnPageChanged?.Invoke(page);
            // A page that glides is drawn every frame of its glide.
            scrollView.OnValueChanged += _ => OldFrameRateManager.Instance?.RequestFullFrameRate();
            // A swipe on the strip is a drag like any other: it cancels a turn that was about to happen.
            scrollView.DragBegan += () => EventBus<GameEvent>.Raise(new GameEvent(GameEvent.Action.OnDragStart));
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    private void TurnPage(int step)
    {
        if (scrollView is not { PageCount: > 0 } view)
        {
            return;
        }

        view.GoToPage(Math.Clamp(view.CurrentPage + step, 0, view.PageCount - 1));
    }

    private void Select(int number)
    {
        SetColorSelected(number);
        SelectedNumber = number;
        if (PlayManager.Instance is { } play && number >= 0 && number < colorPalettes.Count)
        {
            play.SelectedPalette = colorPalettes[number];
        }
    }

    private void FitPositionAtPosition(int pos, bool animate)
    {
        if (scrollView is null || pos < 0 || pos >= colorPalettes.Count)
        {
            return;
        }

        var page = paletteHolders.IndexOf(colorPalettes[pos].Object.Parent!);
        // A strip that is not shown turns at once: nobody would see it glide.
        scrollView.GoToPage(page, animate && Object.ActiveInHierarchy);
    }

    private bool IsColorComplete(int colorNumber) => pictureInfo?.IsColorComplete(colorNumber) ?? false;
}
