namespace Menagerie.Desktop.Hosting;

/// <summary>Keeps the most recent frame times and reads their median and 95th percentile.</summary>
public sealed class FrameTimeStats(int capacity)
{
    private readonly Queue<double> recent = new(capacity);

    public int Count => recent.Count;

    public void Add(double milliseconds)
    {
        if (recent.Count == capacity)
        {
            recent.Dequeue();
        }

        recent.Enqueue(milliseconds);
    }

    public double Median => Percentile(recent, 0.5);

    public double Percentile95 => Percentile(recent, 0.95);

    /// <summary>The nearest-rank percentile: the smallest value with at least that fraction of values at or below it.</summary>
    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return double.NaN;
        }

        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
