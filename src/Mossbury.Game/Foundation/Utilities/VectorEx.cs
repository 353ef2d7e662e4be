using System.Numerics;

namespace Mossbury.Game.Foundation.Utilities;

public static class VectorEx
{
    // Vectors this close count as equal.
    private const float SquaredTolerance = 1e-10f;

    /// <summary>Whether the vector is (-1, -1), the mark of "no position".</summary>
    public static bool IsNegativeOne(this Vector2 vec) => Vector2.DistanceSquared(vec, new Vector2(-1, -1)) < SquaredTolerance;
}
