using SkiaSharp;

namespace Mossbury.Authoring.Drawings;

/// <summary>A drawing reduced to one colour per cell. Row 0 is the top row, as it is drawn.</summary>
public sealed class CellImage(int width, int height)
{
    private readonly SKColor[] cells = new SKColor[width * height];

    public int Width => width;

    public int Height => height;

    public SKColor this[int x, int y]
    {
        get => cells[y * width + x];
        set => cells[y * width + x] = value.Alpha == 0 ? default : value;
    }

    public bool IsFilled(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && this[x, y].Alpha != 0;

    /// <summary>Lays the filled cells of an image of the same size over this one.</summary>
    public void Cover(CellImage layer)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (layer.cells[i].Alpha != 0)
            {
                cells[i] = layer.cells[i];
            }
        }
    }

    /// <summary>A copy in which every empty cell that shares an edge with a filled one has the given colour.</summary>
    public CellImage Outlined(SKColor color)
    {
        var result = new CellImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (IsFilled(x - 1, y) || IsFilled(x + 1, y) || IsFilled(x, y - 1) || IsFilled(x, y + 1))
                {
                    result[x, y] = color;
                }
            }
        }

        result.Cover(this);
        return result;
    }

    public SKBitmap ToBitmap() =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)) { Pixels = cells };
}
