using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Board;

namespace Mossbury.Game.Tests.Support;

/// <summary>
/// The least a palette strip does, for the board's tests: one swatch per colour, a selection, marks on finished
/// colours, and the lowest unfinished colour chosen when one is finished.
/// </summary>
public sealed class StandInStrip : IPaletteStrip
{
    private PixelMapData? picture;
    private bool[] marked = [];

    public Action<int>? OnColorSelected { get; set; }

    public int SelectedNumber { get; private set; } = -1;

    /// <summary>Colours whose swatch has been marked finished, in the order it happened.</summary>
    public List<int> Finished { get; } = [];

    /// <summary>Scrolls asked for: the swatch's position and the delay.</summary>
    public List<(int Position, float Delay)> Scrolls { get; } = [];

    /// <summary>A tap on a swatch.</summary>
    public void Pick(int color)
    {
        SelectedNumber = color;
        OnColorSelected?.Invoke(color);
    }

    public void SetUp(PixelMapData pictureInfo)
    {
        picture = pictureInfo;
        marked = new bool[pictureInfo.GetColorCount()];
        UpdateAllCompleted();
    }

    public bool UpdateCompleted(int colorNumber)
    {
        if (picture is null || marked[colorNumber] || !picture.IsColorComplete(colorNumber))
        {
            return false;
        }

        marked[colorNumber] = true;
        Finished.Add(colorNumber);
        return true;
    }

    public void UpdateAllCompleted()
    {
        for (var i = 0; i < marked.Length; i++)
        {
            marked[i] = picture!.IsColorComplete(i);
        }
    }

    public void UnCompletedColorSelected()
    {
        if (GetNextColorPaletteIndex() is var next and >= 0)
        {
            Pick(next);
        }
    }

    public int GetNextColorPaletteIndex() => Array.IndexOf(marked, false);

    public void FitScrollPosition(int position, float delay) => Scrolls.Add((position, delay));
}
