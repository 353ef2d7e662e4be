using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Play.Items;

/// <summary>
/// The two aids on the board's side: the paint item fills the region of the tapped cell's colour, and the hint
/// zooms onto the first cell of the selected colour still to paint.
/// </summary>
public sealed partial class ItemController : Component, IEventReceiver<ButtonEvent>
{
    /// <summary>The sound of a used item.</summary>
    public const string ItemClickClip = "item_click";

    public const float ItemClickVolume = 0.75f;

    /// <summary>The hint zooms to this share of the highest zoom.</summary>
    public const float HintZoomShare = 0.75f;

    public IPlayBoard? playController;

    public IBoardZoom? zoomController;

    private PixelMapData? pictureInfo;

    /// <summary>The hint's zoom.</summary>
    public float WhenUsedFindItemChangeZoomScale => (zoomController?.MaxZoom ?? 1f) * HintZoomShare;

    /// <summary>The picture being played, as the selected tile carries it.</summary>
    public PixelMapData? PictureInfo => pictureInfo ??= GameHelper.selectedStageItem?.PixelMapData;

    /// <summary>
    /// Fills the region of the tapped cell: every cell of its colour number reached through edge neighbours of that
    /// number takes its right colour. On a cell that is already right nothing is used and paint mode ends.
    /// <paramref name="isAllPaint"/> fills the whole picture instead.
    /// </summary>
    public void UsePaint(int startX, int startY, bool isAllPaint)
    {
        if (PictureInfo is not { } picture)
        {
            return;
        }

        if (isAllPaint)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    PaintColorSet(x, y, picture.GetColorNumber(x, y));
                }
            }

            playController?.UpdateProgress();
        }
        else
        {
            var c = picture.GetColorNumber(startX, startY);
            if (c < 0 || picture.GetProgress(startX, startY) == c)
            {
                EndPaintMode();
                return;
            }

            FillRegion(picture, startX, startY, c);
            playController?.UpdateProgressFromPaint(c);
        }

        EndPaintMode();
        EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.UsePaintDone));
        if (GameHelper.selectedStageItem is { } tile)
        {
            GameHelper.SaveProgress(tile, fileSave: false, async: false);
        }
    }

    /// <summary>Paints one cell its colour in full, counting it against the colour once; a cell already so is left alone.</summary>
    public void PaintColorSet(int x, int y, int colorNumber)
    {
        if (PictureInfo is not { } picture || picture.GetProgress(x, y) == colorNumber || colorNumber < 0)
        {
            return;
        }

        picture.ColorInfos[colorNumber].Left--;
        picture.SetProgress(x, y, colorNumber);
        playController?.ColoredTexture.SetPixel(x, y, picture.GetColor(colorNumber));
    }

    /// <summary>The hint: zooms onto the first cell of the selected colour that is not painted right.</summary>
    public void UseFindItem()
    {
        var play = PlayManager.Instance;
        if (play?.SelectedPalette is { IsCompleted: true })
        {
            return;
        }

        SoundMgr.Instance?.PlayEfx(ItemClickClip, ItemClickVolume, false, 1f);
        if ((GameHelper.gameData?.Hint ?? 0) <= 0)
        {
            EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.OpenFindPopUp));
            return;
        }

        // The selected colour, whichever strip chose it: after a turn of the screen the strip now shown may not have.
        var number = play?.SelectedPalette?.ColorNumber ?? playController?.PaletteController.SelectedNumber ?? -1;
        var (x, y) = FindUnresolvedIndex(number);
        if (x < 0 || y < 0 || PictureInfo is not { } picture || zoomController is not { } zoom)
        {
            return;
        }

        zoom.Zoom(WhenUsedFindItemChangeZoomScale);
        var s = playController?.GetCellSize() ?? 0f;
        zoom.Move(((picture.Width / 2f) - x - 0.5f) * s, ((picture.Height / 2f) - y - 0.5f) * s);
        EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.ClickFindButton));
    }

    /// <summary>The first cell of the colour not painted right, from the bottom row up and left to right; (-1, -1) when none is left.</summary>
    public (int X, int Y) FindUnresolvedIndex(int colorNumber)
    {
        if (PictureInfo is { } picture && colorNumber >= 0)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    if (picture.GetColorNumber(x, y) == colorNumber && picture.GetProgress(x, y) != colorNumber)
                    {
                        return (x, y);
                    }
                }
            }
        }

        return (-1, -1);
    }

    public void OnEvent(ButtonEvent e)
    {
        if (e.action == ButtonEvent.Action.ClickBoomButton)
        {
            UsePaint(0, 0, isAllPaint: true);
        }
    }

    /// <summary>The paint dialog's video button; the items come later, when the video has been watched.</summary>
    public void OnRewardPaintButtonClick() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Paint);

    public void OnRewardHintButtonClick() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint);

    protected override void OnStart() => pictureInfo = GameHelper.selectedStageItem?.PixelMapData;

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    private static void EndPaintMode()
    {
        if (PlayManager.Instance is { } play)
        {
            play.IsUsePaint = false;
        }
    }

    private void FillRegion(PixelMapData picture, int startX, int startY, int c)
    {
        var visited = new bool[picture.Height, picture.Width];
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue((startX, startY));
        visited[startY, startX] = true;
        Span<(int Dx, int Dy)> steps = [(0, -1), (-1, 0), (1, 0), (0, 1)];
        while (queue.TryDequeue(out var cell))
        {
            PaintColorSet(cell.X, cell.Y, c);
            foreach (var (dx, dy) in steps)
            {
                var (nx, ny) = (cell.X + dx, cell.Y + dy);
                if (nx < 0 || ny < 0 || nx >= picture.Width || ny >= picture.Height || visited[ny, nx])
                {
                    continue;
                }

                var number = picture.GetColorNumber(nx, ny);
                if (number < 0)
                {
                    continue;
                }

                visited[ny, nx] = true;
                if (number == c)
                {
                    queue.Enqueue((nx, ny));
                }
            }
        }
    }
}
