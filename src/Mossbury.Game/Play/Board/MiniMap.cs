using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// A fifth-size copy of the board in a corner, drawn from the board's own textures, with a frame around the part the
/// view shows. It shows while the navigation setting is on and the board is zoomed in far enough, and it decides at the
/// same time whether the corner offers the centre button or the settings button.
/// </summary>
public sealed class MiniMap : Component, IEventReceiver<GameEvent>, IEventReceiver<SettingsEvent>
{
    /// <summary>Thickness of the frame's lines.</summary>
    public const float THICKNESS = 1f;

    /// <summary>Thickness of the frame's lines as shown, whatever the map's scale.</summary>
    public const float FrameThickness = 1.5f * THICKNESS;

    /// <summary>The map is the board divided by this.</summary>
    public const float SCALE_RATIO = 5f;

    /// <summary>Cell size from which the settings button gives way to the centre button while the map is off.</summary>
    public const float CENTER_BUTTON_CELL_SIZE = 30f;

    /// <summary>Size of the picture inside the map.</summary>
    public Vector2 MINI_MAP_SIZE;

    /// <summary>Size of the frame at zoom 1: the whole view, on the map's scale.</summary>
    public Vector2 VIEW_SIZE;

    /// <summary>Size of the whole map: the zoomable content on the map's scale.</summary>
    public Vector2 contentViewSize;

    public SceneObject? contents;

    /// <summary>The map itself inside the group: scaled so that it shows at <see cref="displaySide"/>.</summary>
    public LayoutRect? mapHolder;

    public LayoutRect? pictureContents;
    public RawImage? grayScaleMiniMap;
    public RawImage? colorMiniMap;
    public PlayController? playController;
    public ZoomController? zoomController;

    /// <summary>The frame's four lines: top, bottom, right, left.</summary>
    public LayoutRect[] grids = [];

    public LayoutRect? gridHolder;
    public LayoutRect? pictureContent;
    public SceneObject? navigationContainer;
    public SceneObject? settingsButton;
    public SceneObject? centerButton;

    /// <summary>The map's vertical position and scale in each layout, applied by the layout.</summary>
    public float portraitY;

    public float landscapeY;
    public float portraitScale = 1f;
    public float landscapeScale = 1f;

    /// <summary>The frame's current size.</summary>
    public Vector2 gridSize;

    /// <summary>The length the map's longer side is shown at, whatever the picture's size.</summary>
    public float displaySide = 88f;

    /// <summary><see cref="Init"/> has run at least once.</summary>
    public bool isInit;

    private bool following;
    private float fit = 1f;

    public LayoutRect rt => Rect;

    private static bool NavigationOn => GameHelper.gameData?.Settings?.NavigationMode ?? false;

    /// <summary>Sizes the map for the board as it is laid out now and follows the zoom from here on.</summary>
    public void Init()
    {
        if (pictureContent is null || zoomController is null || playController is null)
        {
            return;
        }

        MINI_MAP_SIZE = pictureContent.Size * pictureContent.Scale.X / SCALE_RATIO;
        // The view rectangle is the board that is seen, so the frame at zoom 1 is the whole of it.
        VIEW_SIZE = zoomController.RectT.Size / SCALE_RATIO;
        contentViewSize = zoomController.ContentRectT.Size / SCALE_RATIO;
        // A small picture makes a tiny map and a large one a big map: both are shown at one size.
        var longest = MathF.Max(contentViewSize.X, contentViewSize.Y);
        fit = longest > 0 ? displaySide / longest : 1f;
        rt.SizeDelta = contentViewSize * fit;
        if (mapHolder is not null)
        {
            mapHolder.SizeDelta = contentViewSize;
            mapHolder.Scale = new Vector2(fit);
        }

        if (pictureContents is not null)
        {
            pictureContents.SizeDelta = MINI_MAP_SIZE;
        }

        if (grayScaleMiniMap is not null)
        {
            grayScaleMiniMap.Texture = playController.GrayscaleTexture;
        }

        if (colorMiniMap is not null)
        {
            colorMiniMap.Texture = playController.ColoredTexture;
        }

        if (!following)
        {
            following = true;
            zoomController.OnZoom += GridUpdate;
            zoomController.OnMove += MoveUpdate;
        }

        GridUpdate(zoomController.CurrentZoom);
        MoveUpdate();
        isInit = true;
    }

    /// <summary>
    /// Switches the corner by the board's cell size and, while the map shows, sizes the frame for the zoom. Whichever
    /// way it goes, the settings button or the centre button shows, and the centre button brings the settings back.
    /// </summary>
    public void GridUpdate(float scale)
    {
        if (playController is null)
        {
            return;
        }

        var cell = playController.GetCellSize();
        if (NavigationOn)
        {
            var zoomedIn = cell >= PlayController.MIN_CELL_SIZE_FOR_NUMBERS;
            contents?.SetActive(zoomedIn);
            navigationContainer?.SetActive(!zoomedIn);
            centerButton?.SetActive(zoomedIn);
            if (zoomedIn)
            {
                LayFrame(scale);
            }
            else
            {
                settingsButton?.SetActive(true);
            }

            return;
        }

        // With the map switched off it goes, and the corner it held is given back to the settings or the centre.
        var wide = cell >= CENTER_BUTTON_CELL_SIZE;
        contents?.SetActive(false);
        navigationContainer?.SetActive(true);
        settingsButton?.SetActive(!wide);
        centerButton?.SetActive(wide);
    }

    /// <summary>Places the frame over the part of the picture the view shows.</summary>
    public void MoveUpdate()
    {
        if (zoomController is null || gridHolder is null)
        {
            return;
        }

        var content = zoomController.ContentRectT;
        var scale = content.Scale;
        var size = content.Size;
        var width = scale.X * size.X;
        var height = scale.Y * size.Y;
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var position = content.AnchoredPosition;
        gridHolder.AnchoredPosition = new Vector2(
            contentViewSize.X * (0.5f - (width * 0.5f + position.X) / width),
            contentViewSize.Y * (0.5f - (position.Y + height * 0.5f) / height));
    }

    public void OnEvent(GameEvent e)
    {
        switch (e.action)
        {
            case GameEvent.Action.OnMove:
                MoveUpdate();
                break;
            case GameEvent.Action.OnZoom when e.payload is Vector3 scale:
                GridUpdate(scale.X);
                // The centre button's re-fit moves the content too; the frame goes with it.
                MoveUpdate();
                break;
        }
    }

    public void OnEvent(SettingsEvent e)
    {
        if (e.action == SettingsEvent.Action.ToggleNavigationMode && zoomController is not null)
        {
            GridUpdate(zoomController.GetContentScale().X);
            MoveUpdate();
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    private void LayFrame(float scale)
    {
        if (grids.Length < 4 || scale <= 0)
        {
            return;
        }

        gridSize = VIEW_SIZE * (1 / scale);
        // The lines keep one thickness on the screen whatever size the map is drawn at.
        var thickness = FrameThickness / fit;
        Line(grids[0], new Vector2(gridSize.X + thickness, thickness), new Vector2(0, gridSize.Y * 0.5f));
        Line(grids[1], new Vector2(gridSize.X + thickness, thickness), new Vector2(0, -gridSize.Y * 0.5f));
        Line(grids[2], new Vector2(thickness, gridSize.Y + thickness / 2), new Vector2(gridSize.X * 0.5f, 0));
        Line(grids[3], new Vector2(thickness, gridSize.Y + thickness / 2), new Vector2(-gridSize.X * 0.5f, 0));

        static void Line(LayoutRect line, Vector2 size, Vector2 at)
        {
            line.SizeDelta = size;
            line.AnchoredPosition = at;
        }
    }
}
