namespace Mossbury.Game.Foundation.Utilities;

public static class MathUtils
{
    private const float FloatTolerance = 0.0001f;

    public static bool IsEqualFloat(this float p1, float p2) => MathF.Abs(p1 - p2) < FloatTolerance;

    /// <summary>Cuts the value toward zero to <paramref name="d"/> decimal places: 1.239 to 2 places is 1.23, -1.239 is -1.23.</summary>
    public static float Truncate(this float value, int d)
    {
        var scale = MathF.Pow(10, d);
        return MathF.Truncate(scale * value) / scale;
    }
}
