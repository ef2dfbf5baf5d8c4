namespace Menagerie.Balance;

/// <summary>The stretches of a run in which nothing came in and nothing opened, longer than a limit.</summary>
public static class DeadStretches
{
    public const double Limit = 60d;

    /// <summary>Each gap between two moments of activity (the run's start and end count as such) longer than <paramref name="limit"/>.</summary>
    public static List<(double Start, double End)> Of(RunRecord run, double limit = Limit)
    {
        var stretches = new List<(double, double)>();
        var last = 0d;
        foreach (var moment in run.Activity.Append(run.Seconds))
        {
            if (moment - last > limit)
            {
                stretches.Add((last, moment));
            }

            last = Math.Max(last, moment);
        }

        return stretches;
    }
}
