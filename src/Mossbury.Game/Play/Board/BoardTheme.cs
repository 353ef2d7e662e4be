using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.UI;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The board's look in light and dark: the picture's empty cells, the numbers, the grid, the highlight and the
/// mini-map. The board fades the numbers, the grid and the preview itself, so only their colours are
/// set here and their opacity is left as it is.
/// </summary>
public sealed class BoardTheme : Component, IEventReceiver<SettingsEvent>
{
    /// <summary>Light and dark looks of one board part.</summary>
    public readonly record struct Look(Color Light, Color Dark);

    /// <summary>Unpainted cells: clean white paper, or a soft charcoal.</summary>
    public static readonly Look CellsLook = new(Color.FromHex("#ffffff"), Color.FromHex("#3b3836"));

    /// <summary>The numbers: plum ink on the light board, pale ink on the dark one.</summary>
    public static readonly Look NumbersLook = new(Kit.PlumInk, Kit.PaleInk);

    /// <summary>The grid: ink at low strength, so it frames without shouting.</summary>
    public static readonly Look GridInkLook = new(Kit.PlumInk.WithAlpha(0.32f), Kit.PaleInk.WithAlpha(0.22f));

    /// <summary>The highlight of the selected colour's cells over the unpainted ones.</summary>
    public static readonly Look HighlightLook = new(Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.42f));

    /// <summary>The preview under the numbers, dimmed on the dark board so that it does not glare.</summary>
    public static readonly Look PreviewLook = new(Color.White, new Color(0.55f, 0.55f, 0.55f));

    public RawImage? cells;
    public RawImage? preview;

    /// <summary>Other copies of the preview, such as the mini-map's.</summary>
    public List<RawImage> previews = [];
    public RawImage? highlight;
    public Text? numbers;
    public GridLines? grid;

    /// <summary>Graphics that take ink: the mini-map's frame and the like.</summary>
    public List<Graphic> inked = [];

    /// <summary>Graphics that take the paper of panels: the mini-map's card and the like.</summary>
    public List<Graphic> panels = [];

    public static bool IsDark => GameHelper.gameData?.Settings?.IsDarkMode ?? false;

    public static Color Pick(Look look) => IsDark ? look.Dark : look.Light;

    public void OnEvent(SettingsEvent e)
    {
        if (e.action == SettingsEvent.Action.ToggleDarkMode)
        {
            Apply();
        }
    }

    /// <summary>Colours every part for the current theme.</summary>
    public void Apply()
    {
        if (cells is not null)
        {
            cells.Color = Pick(CellsLook);
        }

        if (highlight is not null)
        {
            highlight.Color = Pick(HighlightLook);
        }

        if (preview is not null)
        {
            preview.Color = Pick(PreviewLook).WithAlpha(preview.Color.A);
        }

        foreach (var copy in previews)
        {
            copy.Color = Pick(PreviewLook).WithAlpha(copy.Color.A);
        }

        if (numbers is not null)
        {
            numbers.Color = Pick(NumbersLook).WithAlpha(numbers.Color.A);
        }

        if (grid is not null)
        {
            grid.Color = Pick(GridInkLook);
        }

        foreach (var graphic in inked)
        {
            graphic.Color = Pick(NumbersLook).WithAlpha(graphic.Color.A);
        }

        foreach (var panel in panels)
        {
            panel.Color = IsDark ? Kit.DarkShade : Kit.Paper;
        }
    }

    protected override void OnCreate() => Apply();

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);
}
