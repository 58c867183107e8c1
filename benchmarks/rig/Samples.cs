/*
 * Sorts the durations once, so that each percentile is a lookup.
 */
namespace Ruvo.Benchmarks;

/// <summary>Durations, read in milliseconds.</summary>
internal sealed class Samples(IEnumerable<TimeSpan> durations)
{
    private readonly double[] _sorted = [.. durations.Select(duration => duration.TotalMilliseconds).Order()];

    public double P99 => Percentile(99);

    public double Median => Percentile(50);

    public override string ToString() => $"median {Percentile(50):0.00}, worst {_sorted[^1]:0.0} of {_sorted.Length}";

    /// <summary>
    /// Nearest rank, without interpolation: P99 of 200 values is the 198th, at index 197. No values
    /// at all would throw.
    /// </summary>
    private double Percentile(int percent) => _sorted[(int)Math.Ceiling(_sorted.Length * percent / 100.0) - 1];
}
