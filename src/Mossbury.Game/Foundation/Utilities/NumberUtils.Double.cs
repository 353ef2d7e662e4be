namespace Mossbury.Game.Foundation.Utilities;

public static partial class NumberUtils
{
    /// <summary><see cref="LerpRange(float, float, float, float, float)"/> in double precision.</summary>
    public static double LerpRange(double t, double a1, double a2, double b1, double b2) => (t - a1) * ((b2 - b1) / (a2 - a1)) + b1;
}
