namespace Mossbury.Benchmarks.Figures;

/// <summary>The median, the 99th percentile and the worst of a set of times, in milliseconds.</summary>
internal readonly record struct Timings(double Median, double P99, double Worst)
{
    public static Timings Of(IReadOnlyCollection<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return new Timings(sorted[sorted.Length / 2], sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1], sorted[^1]);
    }

    public override string ToString() => $"median {Median:0.00}, p99 {P99:0.00}, worst {Worst:0.00} ms";
}
