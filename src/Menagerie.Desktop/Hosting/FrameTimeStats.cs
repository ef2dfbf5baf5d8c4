namespace Menagerie.Desktop.Hosting;

/// <summary>Keeps the most recent frame times and reads their median and 95th percentile without allocating.</summary>
public sealed class FrameTimeStats(int capacity)
{
    private readonly Queue<double> recent = new(capacity);
    private readonly double[] sorted = new double[capacity];

    public int Count => recent.Count;

    public void Add(double milliseconds)
    {
        if (recent.Count == capacity)
        {
            recent.Dequeue();
        }

        recent.Enqueue(milliseconds);
    }

    public double Median => RecentPercentile(0.5);

    public double Percentile95 => RecentPercentile(0.95);

    /// <summary>The nearest-rank percentile: the smallest value with at least that fraction of values at or below it.</summary>
    public static double Percentile(IEnumerable<double> values, double fraction) => NearestRank(values.Order().ToArray(), fraction);

    private double RecentPercentile(double fraction)
    {
        recent.CopyTo(sorted, 0);
        var span = sorted.AsSpan(0, recent.Count);
        span.Sort();
        return NearestRank(span, fraction);
    }

    private static double NearestRank(ReadOnlySpan<double> sorted, double fraction)
    {
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
