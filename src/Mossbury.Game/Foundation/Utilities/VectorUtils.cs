using System.Numerics;

namespace Mossbury.Game.Foundation.Utilities;

public static class VectorUtils
{
    /// <summary>Whether the two name the same cell: both components equal once cut toward zero to integers.</summary>
    public static bool IsEqualInt(this Vector2 a, Vector2 b) => (int)a.X == (int)b.X && (int)a.Y == (int)b.Y;
}
