using System.Globalization;

namespace Mossbury.Benchmarks.Figures;

/// <summary>
/// One measured figure against its bound. A ratio carries what it was measured against, in the same run, in
/// <paramref name="Against"/>.
/// </summary>
internal sealed record Figure(string Name, double Measured, double Bound, string Unit, string Against = "")
{
    public bool Passes => Measured <= Bound;

    public string MeasuredText => Format(Measured);

    public string BoundText => $"≤ {Format(Bound)}";

    private string Format(double value) => Unit switch
    {
        "x" => value.ToString("0.00", CultureInfo.InvariantCulture) + " x",
        "bytes" or "MB" => value.ToString("0.#", CultureInfo.InvariantCulture) + " " + Unit,
        "%" => value.ToString("0.0", CultureInfo.InvariantCulture) + " %",
        _ => value.ToString("0.00", CultureInfo.InvariantCulture) + " " + Unit,
    };
}
