using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Palette;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>
/// A small board for the palette, item and layout tests: the picture's painted layer over its numbers' places,
/// painting a cell as the real board does, keeping both strips in step, zoomed and moved inside its view.
/// </summary>
internal sealed class StandInBoard : Component, IPlayBoard, IBoardZoom
{
    public const float MaxZoomValue = 4f;

    public ColorPaletteController portraitPaletteController = null!;
    public ColorPaletteController landPaletteController = null!;
    public LayoutRect content = null!;
    public RawImage colored = null!;

    private PixelMapData picture = null!;
    private float startCell;

    public int SelectedColorIndex { get; private set; }

    public Texture ColoredTexture { get; private set; } = null!;

    public ColorPaletteController PaletteController => ScreenHelper.IsPortrait() ? portraitPaletteController : landPaletteController;

    public float MaxZoom => MaxZoomValue;

    public float CurrentZoom => content.Scale.X;

    public Vector2 Position => content.AnchoredPosition;

    /// <summary>The board's own painting of one cell in the selected colour.</summary>
    public void ColorSet(int x, int y)
    {
        var c = picture.GetColorNumber(x, y);
        var k = SelectedColorIndex;
        if (c < 0 || picture.GetProgress(x, y) == c || picture.GetProgress(x, y) == k)
        {
            return;
        }

        var alpha = 1f;
        if (c == k)
        {
            picture.ColorInfos[c].Left--;
        }
        else
        {
            alpha = 0.3f;
        }

        picture.SetProgress(x, y, k);
        ColoredTexture.SetPixel(x, y, picture.GetColor(k).WithAlpha(alpha));
        UpdateProgress();
    }

    /// <summary>What the board does with a tap on a cell: the paint item's fill while it is armed, else one cell painted.</summary>
    public void TapCell(int x, int y, ItemController items)
    {
        if (Game.Play.Board.PlayManager.Instance?.IsUsePaint == true)
        {
            items.UsePaint(x, y, isAllPaint: false);
        }
        else
        {
            ColorSet(x, y);
        }
    }

    /// <summary>Paints every cell of a colour with that colour, as a player who picked it would.</summary>
    public void Finish(int colorNumber)
    {
        SelectedColorIndex = colorNumber;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetColorNumber(x, y) == colorNumber)
                {
                    ColorSet(x, y);
                }
            }
        }
    }

    /// <summary>The first cell of a colour, from the bottom left.</summary>
    public (int X, int Y) FirstCell(int colorNumber)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetColorNumber(x, y) == colorNumber)
                {
                    return (x, y);
                }
            }
        }

        return (-1, -1);
    }

    public float GetCellSize() => startCell * CurrentZoom;

    public void UpdateProgress() => UpdateProgressFromPaint(SelectedColorIndex);

    public void UpdateProgressFromPaint(int colorNumber)
    {
        ColoredTexture.Apply();
        CheckCompleted(portraitPaletteController, colorNumber);
        CheckCompleted(landPaletteController, colorNumber);
    }

    public void Zoom(float scale)
    {
        var z = Math.Clamp(scale, 1f, MaxZoom);
        content.Scale = new Vector2(z);
        Move(content.AnchoredPosition.X, content.AnchoredPosition.Y);
    }

    public void Move(float x, float y)
    {
        // Within the view: the picture's edge may come to the view's centre, no further.
        var half = content.SizeDelta * content.Scale / 2;
        content.AnchoredPosition = new Vector2(Math.Clamp(x, -half.X, half.X), Math.Clamp(y, -half.Y, half.Y));
    }

    /// <summary>Where a cell's centre is on the screen.</summary>
    public Vector2 CellOnScreen(int x, int y)
    {
        var local = new Vector2((x + 0.5f - (picture.Width / 2f)) * startCell, (y + 0.5f - (picture.Height / 2f)) * startCell);
        return Vector2.Transform(local, content.WorldMatrix);
    }

    protected override void OnStart()
    {
        picture = GameHelper.selectedStageItem!.PixelMapData;
        ColoredTexture = new Texture(picture.Width, picture.Height) { Filter = FilterMode.Point };
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetProgress(x, y);
                if (p >= 0)
                {
                    ColoredTexture.SetPixel(x, y, picture.GetColor(p).WithAlpha(p == picture.GetColorNumber(x, y) ? 1f : 0.3f));
                }
            }
        }

        ColoredTexture.Apply();
        colored.Texture = ColoredTexture;
        var view = content.Parent!.Size;
        startCell = MathF.Min(view.X / picture.Width, view.Y / picture.Height) * 0.9f;
        content.SizeDelta = new Vector2(picture.Width, picture.Height) * startCell;

        foreach (var strip in new[] { portraitPaletteController, landPaletteController })
        {
            strip.SetUp(picture);
            strip.OnColorSelected += number => SelectedColorIndex = number;
            strip.UnCompletedColorSelected();
        }
    }

    private static void CheckCompleted(ColorPaletteController strip, int colorNumber)
    {
        if (strip.UpdateCompleted(colorNumber))
        {
            strip.UnCompletedColorSelected();
            strip.FitScrollPosition(strip.GetNextColorPaletteIndex(), 1.75f);
        }

        strip.UpdateAllCompleted();
    }
}
