namespace Mossbury.Game.Data.Records;

// Offered to the authoring side; no screen calls these.
public sealed partial class PixelMapData
{
    /// <summary>Clears the stored paint grid and counts every colour's cells as left; the working grid stays.</summary>
    public void ReplayProgress()
    {
        if (Progress is null)
        {
            return;
        }

        foreach (var row in Progress)
        {
            Array.Fill(row, Grid.None);
        }

        foreach (var info in ColorInfos.Values)
        {
            info.Left = 0;
        }

        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (_colorNumbers![y][x] is var color and not Grid.None)
                {
                    ColorInfos[color].Left++;
                }
            }
        }
    }

    /// <summary>Makes the stored paint grid the working grid itself.</summary>
    public void MapToProgress() => Progress = _progress;

    /// <summary>True while some colour still has cells to paint.</summary>
    public bool IsAllNegativeMap() => ColorInfos.Values.Any(info => info.Left > 0);
}
