namespace Mossbury.Game.Data.Records;

/// <summary>Where a part lies in its story picture's grid of parts (x, y) and how many parts there are (z).</summary>
public sealed class Int3(int x, int y, int z)
{
    public int x { get; set; } = x;

    public int y { get; set; } = y;

    public int z { get; set; } = z;

    public override string ToString() => FormattableString.Invariant($"({x},{y},{z})");
}
