using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The board of the "Play" screen: it lays out the chosen picture, paints cells on request, keeps the numbers, the
/// preview and the grid in step with the zoom, counts finished colours and, when the last one is done, plays the
/// finish and moves on to "Complete".
/// </summary>
public sealed partial class PlayController : Component, IPlayBoard, IEventReceiver<SettingsEvent>, IEventReceiver<GameEvent>, IEventReceiver<ButtonEvent>
{
    /// <summary>Units kept free around the picture on every side of the view when it is first fitted.</summary>
    public const float EDDGE_PADDING = 25f;

    /// <summary>On-screen cell size from which numbers and grid show.</summary>
    public const float MIN_CELL_SIZE_FOR_NUMBERS = 20f;

    /// <summary>Size of a cell in the picture content's own units.</summary>
    public const float MAX_CELL_SIZE = 35f;

    /// <summary>On-screen cell size at the highest zoom.</summary>
    public const float MAX_CELL_SIZE_ZOOM = 70f;

    public const int FONT_SIZE = 17;

    /// <summary>The largest on-screen cell size when a picture is first fitted.</summary>
    public const float MAX_STARTING_CELL_SIZE = 18f;

    public const float GRAYSCALE_COLOR_ALPHA = 0.4f;

    public const float SELECTION_COLOR_ALPHA = 0.2f;

    public const float INCORRECT_COLOR_ALPHA = 0.3f;

    /// <summary>On-screen cell size from which the greyscale preview is gone.</summary>
    public const float GRAYSCALE_HIDE_CELL_SIZE = 30f;

    /// <summary>Seconds the fireworks play before the completion screen opens.</summary>
    public const float COMPLETE_DELAY = 5f;

    /// <summary>Seconds after a colour is finished before the palette scrolls to the next one.</summary>
    public const float PALETTE_SCROLL_DELAY = 1.75f;

    public const float CENTER_DURATION = 0.75f;

    /// <summary>
    /// Units of cell size over which the numbers and the grid come in: they are in full ink by 30 units, so that
    /// numbers are readable as soon as they show rather than faint until the cells are half as large again.
    /// </summary>
    public const float NUMBERS_FADE_RANGE = 10f;
    private const int PaletteAdEvery = 5;
    private const float PaletteAdDelay = 0.25f;
    private const string CompleteScene = "Complete";

    public RawImage? _maskImage;
    public RawImage? _grayscaleImage;
    public RawImage? _selectionImage;
    public RawImage? _coloredImage;
    public PlayInputController? playInputController;
    public GridLineController? gridLineController;
    public PictureContent? pictureContent;
    public ColorPaletteController? portraitPaletteController;
    public ColorPaletteController? landPaletteController;
    public MyColorNumbersText? myColorNumbersText;
    public MiniMap? miniMap;

    /// <summary>The fireworks over a finished picture; each finish plays a fresh copy.</summary>
    public Template? fireworksParticle;

    public ZoomController? zoomController;

    /// <summary>The settings button, shown again when the picture is re-fitted.</summary>
    public SceneObject? settingsButton;

    private readonly List<Texture> _gameTextures = [];
    private ScheduledCall? adTimer;
    private Color numbersTextColor = Color.Black;
    private float startCellSize;
    private bool isCompleted;
    private bool completionStarted;
    private bool blockedInput;
    private long soundFrame = -1;
    private long vibrationFrame = -1;

    /// <summary>The colour number of the selected swatch.</summary>
    public int SelectedColorIndex { get; private set; }

    /// <summary>The picture being played: the selected tile's own record.</summary>
    public PixelMapData PictureInfo { get; private set; } = null!;

    public Texture MaskTexture => _gameTextures[0];

    public Texture GrayscaleTexture => _gameTextures[1];

    public Texture ColoredTexture => _gameTextures[2];

    public Texture SelectionTexture => _gameTextures[3 + SelectedColorIndex];

    /// <summary>The strip of the layout that shows: the portrait one while the screen stands upright.</summary>
    public ColorPaletteController PaletteController =>
        (ScreenHelper.IsPortrait() ? portraitPaletteController : landPaletteController) ?? portraitPaletteController ?? landPaletteController
        ?? throw new InvalidOperationException("The play screen has no palette strip.");

    /// <summary>The completion step has run: the picture is finished and has given up its grids.</summary>
    public bool IsCompleted => isCompleted;

    /// <summary>The board has laid out its picture.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>Set once the picture is complete and the board has begun its finish.</summary>
    public bool IsCompleting => completionStarted;

    /// <summary>The cell size on the screen, in the view's units: 35 × the start scale × the zoom.</summary>
    public float GetCellSize()
    {
        var rect = pictureContent!.rt;
        return rect.Size.X * rect.Scale.X * zoomController!.CurrentZoom / Math.Max(1, PictureInfo.Width);
    }

    /// <summary>Paints the selected colour into a cell; a cell already right, or already holding it, stays as it is.</summary>
    public void ColorSet(int x, int y)
    {
        if (Paint(x, y))
        {
            UpdateProgress();
        }
    }

    /// <summary>
    /// Paints the selected colour into the cells a stroke crossed since its last report, then refreshes once: the
    /// texture, numbers, swatches and completion follow as they would after each cell, at a fraction of the work.
    /// </summary>
    public void ColorSet(IReadOnlyList<(int X, int Y)> cells)
    {
        var changed = false;
        for (var i = 0; i < cells.Count; i++)
        {
            changed |= Paint(cells[i].X, cells[i].Y);
        }

        if (changed)
        {
            UpdateProgress();
        }
    }

    /// <summary>One cell's paint, without the refresh; true when the cell changed.</summary>
    private bool Paint(int x, int y)
    {
        var picture = PictureInfo;
        if (isCompleted || !picture.HasProgress)
        {
            return false;
        }

        var k = SelectedColorIndex;
        var c = picture.GetColorNumber(x, y);
        var progress = picture.GetProgress(x, y);
        if (c == Grid.None || progress == c || progress == k || !picture.ColorInfos.TryGetValue(k, out var selected))
        {
            return false;
        }

        byte alpha;
        if (c == k)
        {
            picture.ColorInfos[c].Left--;
            alpha = selected.Color.A;
            // A fast stroke paints many cells in one frame; one sound a frame keeps it soft.
            if (soundFrame != Time.FrameCount)
            {
                soundFrame = Time.FrameCount;
                SoundMgr.Instance?.PlayPaintEfx();
            }
        }
        else
        {
            alpha = TextureUtils.AlphaByte(INCORRECT_COLOR_ALPHA);
            if (vibrationFrame != Time.FrameCount)
            {
                vibrationFrame = Time.FrameCount;
                VibrateHelper.VibrateWrong();
            }
        }

        picture.SetProgress(x, y, k);
        ColoredTexture.SetPixel(x, y, selected.Color with { A = alpha });
        return true;
    }

    /// <summary>After cells of the selected colour changed: texture, numbers, swatches and the picture's completion.</summary>
    public void UpdateProgress() => UpdateProgressFromPaint(SelectedColorIndex);

    /// <summary>After cells of colour <paramref name="colorNumber"/> changed, as the paint item fills a region.</summary>
    public void UpdateProgressFromPaint(int colorNumber)
    {
        if (isCompleted)
        {
            return;
        }

        ColoredTexture.Apply();
        UpdateNumbers();
        CheckCompletedColorPalette(colorNumber);
        CheckAllCompleted();
        Get<ProgressAutosave>()?.MarkPainted();
        RaiseActivity();
    }

    /// <summary>A strip selected a colour.</summary>
    public void OnColorSelected(int colorNumber)
    {
        SelectedColorIndex = colorNumber;
        if (_selectionImage is not null && 3 + colorNumber < _gameTextures.Count)
        {
            _selectionImage.Texture = SelectionTexture;
        }
    }

    /// <summary>The zoom changed: numbers, the fading preview and the grid follow.</summary>
    public void OnZoomed(float zoom)
    {
        UpdateNumbers();
        var cell = GetCellSize();
        var preview = cell >= GRAYSCALE_HIDE_CELL_SIZE
            ? 0f
            : Math.Clamp(1 - (cell - startCellSize) / (GRAYSCALE_HIDE_CELL_SIZE - startCellSize), 0f, 1f);
        if (_grayscaleImage is not null)
        {
            _grayscaleImage.Color = _grayscaleImage.Color.WithAlpha(preview);
        }

        gridLineController?.SetGridAlpha(1 - preview);
    }

    public void OnMoved() => UpdateNumbers();

    /// <summary>Shows the numbers of the cells in view once cells are large enough to read them, and fades the grid with them.</summary>
    public void UpdateNumbers()
    {
        var numbers = myColorNumbersText;
        if (numbers is null || pictureContent is null || zoomController is null)
        {
            return;
        }

        var cell = GetCellSize();
        if (cell >= MIN_CELL_SIZE_FOR_NUMBERS)
        {
            var alpha = Math.Min(1f, (cell - MIN_CELL_SIZE_FOR_NUMBERS) / NUMBERS_FADE_RANGE);
            var (startX, startY, endX, endY) = VisibleWindow();
            SetWindow(numbers, startX, startY, endX, endY);
            if (numbers.text is { } text)
            {
                numbersTextColor = text.Color.WithAlpha(alpha);
                text.Color = numbersTextColor;
            }

            gridLineController?.SetGridAlpha(alpha);
        }
        else
        {
            SetWindow(numbers, 0, 0, -1, -1);
            gridLineController?.SetGridAlpha(0);
        }
    }

    /// <summary>The columns and rows of the picture that show in the view, a cell in part counting as shown.</summary>
    public (int StartX, int StartY, int EndX, int EndY) VisibleWindow()
    {
        Span<Vector2> content = stackalloc Vector2[4];
        Span<Vector2> view = stackalloc Vector2[4];
        pictureContent!.rt.GetWorldCorners(content);
        zoomController!.RectT.GetWorldCorners(view);
        var (contentMin, contentMax) = (Vector2.Min(content[0], content[2]), Vector2.Max(content[0], content[2]));
        var (viewMin, viewMax) = (Vector2.Min(view[0], view[2]), Vector2.Max(view[0], view[2]));
        var width = contentMax.X - contentMin.X;
        var height = contentMax.Y - contentMin.Y;
        if (width <= 0 || height <= 0)
        {
            return (0, 0, -1, -1);
        }

        var left = MathF.Max(0, viewMin.X - contentMin.X);
        var right = MathF.Max(0, contentMax.X - viewMax.X);
        var bottom = MathF.Max(0, viewMin.Y - contentMin.Y);
        var top = MathF.Max(0, contentMax.Y - viewMax.Y);
        var w = PictureInfo.Width;
        var h = PictureInfo.Height;
        return (
            (int)MathF.Floor(left / width * w),
            (int)MathF.Floor(bottom / height * h),
            w - 1 - (int)MathF.Floor(right / width * w),
            h - 1 - (int)MathF.Floor(top / height * h));
    }

    public void OnEvent(SettingsEvent e)
    {
        if (e.action == SettingsEvent.Action.ToggleColorHighlighted)
        {
            OnUseHighlightSelectedColorChanged(e.toggle);
        }
    }

    public void OnEvent(GameEvent e)
    {
        switch (e.action)
        {
            case GameEvent.Action.OnMove:
                UpdateNumbers();
                break;
            case GameEvent.Action.OnZoom:
                OnZoomed(zoomController?.CurrentZoom ?? 1f);
                break;
        }
    }

    public void OnEvent(ButtonEvent e)
    {
        switch (e.action)
        {
            case ButtonEvent.Action.ClickHardwareBackButton:
                if (SceneManager.Current.FindFirst<SettingsLayer>() is { } settings && settings.IsShow())
                {
                    settings.Hide();
                    return;
                }

                Leave();
                break;
            case ButtonEvent.Action.ClickBackButton:
                Leave();
                break;
            case ButtonEvent.Action.ClickCenterButton:
                Recenter();
                break;
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnStart()
    {
        GameHelper.currentScene = GameHelper.GameScene.InPlay;
        PictureInfo = GameHelper.selectedStageItem?.PixelMapData
            ?? throw new InvalidOperationException("The play screen opened without a chosen picture.");
        if (!PictureInfo.HasProgress && PictureInfo.Map is not null)
        {
            PictureInfo.ParseInfo();
        }

        var zoom = zoomController!;
        zoom.OnZoom += OnZoomed;
        zoom.OnMove += OnMoved;
        SetUpTextures();
        SetUpPictureArea();
        SetUpPalettes();
        OnUseHighlightSelectedColorChanged(GameHelper.gameData?.Settings?.IsColorHighlighted ?? false);
        GameHelper.particles.Clear();
        IsSetUp = true;

        // A picture whose last cell was painted just before the player left finishes now, rather than never.
        CheckAllCompleted();
    }

    protected override void OnDeactivate()
    {
        EventBus.UnRegister(this);
        foreach (var particle in GameHelper.particles)
        {
            particle.Destroy();
        }

        GameHelper.particles.Clear();
        // Leaving during the fireworks must not leave the next screen blocked.
        Unblock();
    }

    protected override void OnDestroyed()
    {
        foreach (var texture in _gameTextures)
        {
            texture.Dispose();
        }

        _gameTextures.Clear();
    }

    private void OnUseHighlightSelectedColorChanged(bool on) => _selectionImage?.Object.SetActive(on);

    private void SetWindow(MyColorNumbersText numbers, int startX, int startY, int endX, int endY)
    {
        numbers.StartX = startX;
        numbers.StartY = startY;
        numbers.EndX = endX;
        numbers.EndY = endY;
        numbers.CellSize = MAX_CELL_SIZE;
        // The layer's origin is the centre of the window's top-left cell.
        numbers.Rect.AnchoredPosition = new Vector2(
            MAX_CELL_SIZE * startX + MAX_CELL_SIZE / 2,
            -(MAX_CELL_SIZE * (PictureInfo.Height - 1 - endY) + MAX_CELL_SIZE / 2));
        numbers.SetVerticesDirty();
    }

    /// <summary>Something on the board moved or changed: its frames are drawn at full rate.</summary>
    internal static void RaiseActivity() => OldFrameRateManager.Instance?.RequestFullFrameRate();
}
