using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.Play.Palette;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// Where the board sits in each layout. Portrait: the bar at the top, the board, the palette across the bottom
/// quarter. Landscape: the palette down one side and the bar over the board. The board's view is exactly the part of
/// the screen the player sees of it, so its pan limits, its numbers and the mini-map's frame agree with what is shown.
/// The play screen's orientation controller applies it at every turn and change of the palette's side.
/// </summary>
public sealed class BoardLayout : Component, IBoardLayout
{
    public static readonly Vector2 PortraitReference = new(576, 1024);
    public static readonly Vector2 LandscapeReference = new(1024, 576);

    /// <summary>The share of the portrait screen the palette takes at the bottom.</summary>
    public const float PortraitPaletteShare = 0.25f;

    /// <summary>Room between the landscape strip and the edges of its side.</summary>
    public const float SideMargin = 8f;

    public Canvas? canvas;

    /// <summary>The board with its bar.</summary>
    public LayoutRect? playerControllerRt;

    /// <summary>The board under the bar.</summary>
    public LayoutRect? pictureScrollAreaRt;

    /// <summary>The board's viewport, which the landscape layout may scale down.</summary>
    public LayoutRect? viewPortRt;

    public LayoutRect? topBar;

    /// <summary>The palettes' places: across the bottom in portrait, down one side in landscape.</summary>
    public SceneObject? portraitPanel;

    public SceneObject? landscapePanel;
    public MiniMap? miniMap;
    public ZoomController? zoomController;
    public PlayController? playController;

    public float portraitBarHeight = 112f;
    public float landscapeBarHeight = 96f;

    /// <summary>The side the landscape palette takes: the strip and its margins.</summary>
    public float sidePanelWidth = PaletteStrip.SizeFor(PaletteStripShape.Landscape).X + (2 * SideMargin);

    public bool IsLandscape { get; private set; }

    private static bool PaletteLeft => GameHelper.gameData?.Settings?.IsPaletteLeft ?? false;

    /// <summary>0 matches the reference width, 1 its height: screens narrower than 9:16 scale by width.</summary>
    public static float MatchFor(int width, int height) => width < height / 16 * 9 ? 0f : 1f;

    /// <summary>Lays the screen out for a layout and the palette's side, and brings the board into step.</summary>
    public void Apply(bool landscape, bool paletteLeft)
    {
        IsLandscape = landscape;
        if (canvas is not null)
        {
            canvas.ReferenceResolution = landscape ? LandscapeReference : PortraitReference;
            canvas.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
            canvas.Fit();
        }

        var bar = landscape ? landscapeBarHeight : portraitBarHeight;
        var paletteHeight = PortraitReference.Y * PortraitPaletteShare;
        if (landscape)
        {
            playerControllerRt?.Stretch(left: paletteLeft ? sidePanelWidth : 0, right: paletteLeft ? 0 : sidePanelWidth);
        }
        else
        {
            playerControllerRt?.Stretch(bottom: paletteHeight);
        }

        if (topBar is not null)
        {
            topBar.AnchorMin = new Vector2(0, 1);
            topBar.AnchorMax = new Vector2(1, 1);
            topBar.Pivot = new Vector2(0.5f, 1);
            topBar.SizeDelta = new Vector2(0, bar);
            topBar.AnchoredPosition = Vector2.Zero;
        }

        pictureScrollAreaRt?.Stretch(top: bar);
        if (viewPortRt is not null)
        {
            viewPortRt.Scale = new Vector2(landscape ? LandscapeScale() : 1f);
            viewPortRt.Object.Get<BoardViewport>()?.Fit();
        }

        portraitPanel?.SetActive(!landscape);
        landscapePanel?.SetActive(landscape);
        if (portraitPanel is not null)
        {
            var bottom = portraitPanel.Rect;
            bottom.AnchorMin = Vector2.Zero;
            bottom.AnchorMax = new Vector2(1, 0);
            bottom.Pivot = new Vector2(0.5f, 0);
            bottom.SizeDelta = new Vector2(0, paletteHeight);
            bottom.AnchoredPosition = Vector2.Zero;
        }

        if (landscapePanel is not null)
        {
            var side = landscapePanel.Rect;
            var x = paletteLeft ? 0f : 1f;
            side.AnchorMin = new Vector2(x, 0);
            side.AnchorMax = new Vector2(x, 1);
            side.Pivot = new Vector2(x, 0.5f);
            side.SizeDelta = new Vector2(sidePanelWidth, 0);
            side.AnchoredPosition = Vector2.Zero;
        }

        if (miniMap is not null)
        {
            var map = miniMap.rt;
            map.AnchoredPosition = map.AnchoredPosition with { Y = landscape ? miniMap.landscapeY : miniMap.portraitY };
            map.Scale = new Vector2(landscape ? miniMap.landscapeScale : miniMap.portraitScale);
        }

        zoomController?.KeepInScrollArea();
        if (miniMap is { isInit: true })
        {
            miniMap.Init();
        }

        if (playController is { IsSetUp: true })
        {
            playController.UpdateNumbers();
        }
    }

    /// <summary>The scene is laid out as it is built, for the screen as it stands; the layout's turns follow.</summary>
    protected override void OnCreate() => Apply(!IsPortrait(Screen.Orientation), PaletteLeft);

    private static bool IsPortrait(ScreenOrientation orientation) => orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>
    /// The landscape board is drawn smaller, as large as lets the box a picture is fitted into at the start show whole
    /// in it, so that a picture fitted in one layout shows whole in the other too.
    /// </summary>
    private float LandscapeScale()
    {
        var area = pictureScrollAreaRt?.Size ?? Vector2.One;
        var box = zoomController?._target?.size ?? area;
        return MathF.Min(1f, MathF.Min(area.X / box.X, area.Y / box.Y));
    }
}
