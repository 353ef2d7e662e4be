using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Services.Lifecycle;

namespace Mossbury.Game.Play.Layout;

/// <summary>
/// Switches the play screen between its portrait and landscape layouts as the screen turns: the panel and palette
/// strip of the new layout show, with the page and the selected colour carried over, and the board area takes its
/// new shape. It turns the screen when the landscape setting changes, and keeps drawing at full rate for a moment
/// after any setting changes.
/// </summary>
public sealed class CanvasOrientationController : Component, IEventReceiver<SettingsEvent>
{
    /// <summary>Full-rate drawing after a settings change, in seconds.</summary>
    public const float SettingsSettleSeconds = 3f;

    /// <summary>In portrait the board leaves this share of the screen's height to the palette below it.</summary>
    public const float PortraitPaletteShare = 0.25f;

    /// <summary>In landscape the board's scroll area starts this far above the bottom.</summary>
    public const float LandscapeScrollBottom = 20f;

    // The landscape screen turns a moment after start, once the scene has laid itself out.
    private const float LandscapeStartDelay = 0.001f;

    public static readonly Vector2 PortraitResolution = new(576, 1024);
    public static readonly Vector2 LandscapeResolution = new(1024, 576);

    /// <summary>The play canvas, whose reference resolution follows the layout.</summary>
    public Canvas? canvasScaler;

    public UIPanel? portraitUIPanel;
    public UIPanel? landscapeUIPanel;
    public ColorPaletteController? portraitPaletteController;
    public ColorPaletteController? landscapePaletteController;
    public ILayoutMiniMap? miniMap;

    /// <summary>The play canvas's rectangle.</summary>
    public LayoutRect? canvasRt;

    /// <summary>The board area with its controls.</summary>
    public LayoutRect? playerControllerRt;

    /// <summary>The picture's scroll area.</summary>
    public LayoutRect? pictureScrollAreaRt;

    /// <summary>The board's viewport, scaled down in landscape so the board keeps its units.</summary>
    public LayoutRect? viewPortRt;

    /// <summary>In landscape, the width the palette strip takes from the board at its side.</summary>
    public float landscapePaletteWidth;

    /// <summary>In landscape, the width the item buttons take from the board at the other side.</summary>
    public float landscapeItemsWidth;

    private bool? laidOutLandscape;

    /// <summary>The layout shown: true for landscape, null before the first.</summary>
    public bool? IsLandscapeLayout => laidOutLandscape;

    /// <summary>The strip of the layout that is shown.</summary>
    public ColorPaletteController? ShownPalette => laidOutLandscape == true ? landscapePaletteController : portraitPaletteController;

    public static bool IsLandscapeSetting => GameHelper.gameData?.Settings?.IsLandscape ?? false;

    /// <summary>Lays the screen out for an orientation: either way up counts as portrait, anything else as landscape.</summary>
    public void OnChangedOrientation(ScreenOrientation orientation)
    {
        var landscape = orientation is not (ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown);
        var (shown, hidden) = landscape ? (landscapeUIPanel, portraitUIPanel) : (portraitUIPanel, landscapeUIPanel);
        var (to, from) = landscape ? (landscapePaletteController, portraitPaletteController) : (portraitPaletteController, landscapePaletteController);

        hidden?.Object.SetActive(false);
        shown?.Object.SetActive(true);
        CarryOver(from, to);
        shown?.UpdateUIAlign();

        // The canvas takes its new shape first, so that the board area is measured in the new layout's units.
        if (canvasScaler is not null)
        {
            canvasScaler.ReferenceResolution = landscape ? LandscapeResolution : PortraitResolution;
            canvasScaler.Fit();
        }

        LayBoardArea(landscape);

        if (viewPortRt is not null)
        {
            var ratio = canvasRt is { Size: var size } && size.X > 0 ? size.Y / size.X : 1f;
            viewPortRt.Scale = landscape ? new Vector2(ratio) : Vector2.One;
        }

        miniMap?.Place(landscape);
        if (miniMap is { IsInitialised: true } map)
        {
            map.Init();
        }

        laidOutLandscape = landscape;
    }

    public void OnEvent(SettingsEvent e)
    {
        if (e.action == SettingsEvent.Action.TogglePaletteLeftMode)
        {
            var landscape = !ScreenHelper.IsPortrait();
            (landscape ? landscapeUIPanel : portraitUIPanel)?.UpdateUIAlign();
            if (landscape && laidOutLandscape == true)
            {
                // The board gives the palette's side to the palette, wherever it now stands.
                LayBoardArea(landscape: true);
            }

            return;
        }

        if (PlayManager.Instance is { } play)
        {
            play.isCheckingOrientation = true;
            // Each change keeps its own timer: the first to end clears the flag.
            Scheduler.After(SettingsSettleSeconds, () =>
            {
                if (PlayManager.Instance is { } current)
                {
                    current.isCheckingOrientation = false;
                }
            });
        }

        if (e.action == SettingsEvent.Action.ToggleLandscapeMode)
        {
            var orientation = e.toggle ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
            GameLoop.ActiveHost.RequestOrientation(orientation);
            // The screen turns at once, and so does the layout: the orientation watch only confirms it later.
            OnChangedOrientation(orientation);
        }
    }

    protected override void OnActivate()
    {
        OrientationManager.orientationChangedEvent += OnChangedOrientation;
        Screen.Resized += FollowScreenShape;
        EventBus.Register(this);
    }

    protected override void OnDeactivate()
    {
        OrientationManager.orientationChangedEvent -= OnChangedOrientation;
        Screen.Resized -= FollowScreenShape;
        EventBus.UnRegister(this);
        GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait);
    }

    protected override void OnStart()
    {
        if (IsLandscapeSetting)
        {
            Scheduler.After(LandscapeStartDelay, () => OnChangedOrientation(ScreenOrientation.LandscapeLeft));
        }
        else
        {
            OnChangedOrientation(ScreenOrientation.Portrait);
        }
    }

    /// <summary>The strip that becomes visible shows the page the other showed, and frames the selected colour.</summary>
    private static void CarryOver(ColorPaletteController? from, ColorPaletteController? to)
    {
        if (to is null)
        {
            return;
        }

        if (from?.scrollView is { } fromView)
        {
            to.scrollView?.GoToPage(fromView.CurrentPage, animate: false);
        }

        if (PlayManager.Instance?.SelectedPalette is { } selected)
        {
            to.SetColorSelected(selected.ColorNumber);
            to.SelectedNumber = selected.ColorNumber;
        }
    }

    /// <summary>A window that changes shape without a turn being asked for is laid out for its new shape at once.</summary>
    private void FollowScreenShape()
    {
        if (laidOutLandscape is { } landscape && landscape == ScreenHelper.IsPortrait())
        {
            OnChangedOrientation(Screen.Orientation);
        }
    }

    private void LayBoardArea(bool landscape)
    {
        if (playerControllerRt is not { } area)
        {
            return;
        }

        var bottom = landscape ? 0f : (canvasRt?.Size.Y ?? PortraitResolution.Y) * PortraitPaletteShare;
        var scrollBottom = landscape ? LandscapeScrollBottom : 0f;
        var (left, right) = (area.OffsetMin.X, -area.OffsetMax.X);
        if (landscapePaletteWidth > 0f || landscapeItemsWidth > 0f)
        {
            var paletteLeft = UIPanel.IsPaletteLeft;
            (left, right) = !landscape ? (0f, 0f)
                : paletteLeft ? (landscapePaletteWidth, landscapeItemsWidth)
                : (landscapeItemsWidth, landscapePaletteWidth);
        }

        area.OffsetMin = new Vector2(left, bottom);
        area.OffsetMax = new Vector2(-right, 0f);
        if (pictureScrollAreaRt is { } scroll)
        {
            scroll.OffsetMin = new Vector2(left, scrollBottom);
            scroll.OffsetMax = new Vector2(-right, 0f);
        }
    }
}
