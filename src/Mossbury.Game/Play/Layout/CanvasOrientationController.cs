using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Play.Layout;

/// <summary>
/// Switches the play screen between its portrait and landscape layouts as the screen turns: the panel and palette
/// strip of the new layout show, with the page and the selected colour carried over, and the board takes the new
/// layout's shape. It turns the screen when the landscape setting changes, and keeps drawing at full rate for a
/// moment after any setting changes.
/// </summary>
public sealed class CanvasOrientationController : Component, IEventReceiver<SettingsEvent>
{
    /// <summary>Full-rate drawing after a settings change, in seconds.</summary>
    public const float SettingsSettleSeconds = 3f;

    // The landscape screen turns a moment after start, once the scene has laid itself out.
    private const float LandscapeStartDelay = 0.001f;

    public UIPanel? portraitUIPanel;
    public UIPanel? landscapeUIPanel;
    public ColorPaletteController? portraitPaletteController;
    public ColorPaletteController? landscapePaletteController;

    /// <summary>The board's side of a turn: its canvas, view and mini-map.</summary>
    public IBoardLayout? boardLayout;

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
        SceneManager.Current.FindFirst<SettingsLayer>()?.UpdateScaler();

        var (shown, hidden) = landscape ? (landscapeUIPanel, portraitUIPanel) : (portraitUIPanel, landscapeUIPanel);
        var (to, from) = landscape ? (landscapePaletteController, portraitPaletteController) : (portraitPaletteController, landscapePaletteController);
        hidden?.Object.SetActive(false);
        shown?.Object.SetActive(true);
        CarryOver(from, to);
        shown?.UpdateUIAlign();

        boardLayout?.Apply(landscape, UIPanel.IsPaletteLeft);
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
                boardLayout?.Apply(landscape: true, UIPanel.IsPaletteLeft);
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
        // The play screen asks for the frame pacer as it opens, so that it draws sparingly from the first idle moment.
        _ = OldFrameRateManager.Instance;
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
}
