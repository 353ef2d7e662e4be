namespace Mossbury.Game.Data.Records;

/// <summary>A picture's size in cells: x the width, y the height.</summary>
public sealed class Int2(int x, int y)
{
    public int x { get; set; } = x;

    public int y { get; set; } = y;

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
