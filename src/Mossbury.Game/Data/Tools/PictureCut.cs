using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data.Tools;

/// <summary>Which part of a picture an export writes: the whole, or one cell of a grid of parts.</summary>
/// <param name="IsSplitScreen">A part of a story picture rather than the whole picture.</param>
/// <param name="Column">The part's column, counted from the left.</param>
/// <param name="Row">The part's row, counted from the bottom.</param>
/// <param name="Across">Parts across.</param>
/// <param name="Down">Parts down.</param>
/// <param name="Parts">How many parts the picture has.</param>
/// <param name="Size">The written picture's size; by default the part's own.</param>
/// <param name="Remainder">Extra cells the part takes beyond its share, to the right and up.</param>
public sealed record PictureCut(bool IsSplitScreen, int Column, int Row, int Across, int Down, int Parts, Int2? Size = null, Int2? Remainder = null)
{
    public static PictureCut Whole { get; } = new(false, 0, 0, 1, 1, 1);

    public static PictureCut Part(int column, int row, int side, int parts) => new(true, column, row, side, side, parts);
}
