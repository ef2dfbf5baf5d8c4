/*
 * Turns the finished runs into one Markdown text. Write calls the section writers in reading
 * order, and they append to a shared StringBuilder through Line. Times come from the milestones by
 * name, where null means that a game never got there. The small helpers at the end turn these into
 * table cells with invariant formatting, so the machine's culture does not change them.
 */
using System.Globalization;
using System.Text;

namespace Menagerie.Balance;

/// <summary>The report in Markdown: the targets met or not, the milestones' median and worst times, the dead stretches.</summary>
public static class BalanceReport
{
    public const string SecondStore = "Second store";

    public static string Write(IReadOnlyList<RunRecord> runs, double limitSeconds)
    {
        var text = new StringBuilder();
        Line(text, "# Balance of Level_1");
        Line(text);
        Line(text, $"The autopilot played {runs.Count} new games headless (seeds {string.Join(", ", runs.Select(r => r.Seed))}), each until the level was done (every cash area paid) and the ship, a rare animal in the lagoon and a visitor's tip had each come once, or {Minutes(limitSeconds)} of game time had passed. Times are game time from the start of a new save. `docs/balance.png` shows the cash of each game over time with its milestones. Made with `dotnet run -c Release --project tools/Menagerie.Balance`.");
        Line(text);
        WriteTargets(text, runs);
        WriteMilestones(text, runs);
        WriteDeadStretches(text, runs);
        WriteSpeed(text, runs);
        return text.ToString();
    }

    /// <summary>When the run's second cash area opened: the first store is paid with the start cash.</summary>
    public static double? SecondStoreTime(RunRecord run) =>
        run.Milestones.Where(m => m.Kind == MilestoneKind.Unlock).Skip(1).FirstOrDefault()?.Seconds;

    private static void WriteTargets(StringBuilder text, IReadOnlyList<RunRecord> runs)
    {
        Line(text, "## Targets");
        Line(text);
        Line(text, "| Target | Median | Worst | Met |");
        Line(text, "|---|---|---|---|");
        Target(text, "First sale within 2 minutes", runs, r => r.When(BalanceRun.FirstSale), worst => worst <= 120);
        Target(text, "Second store within 6 minutes", runs, SecondStoreTime, worst => worst <= 360);
        // The slowest game is held to the upper bound and the fastest to the lower one, so a
        // single game done in 29 minutes fails the target even if the rest fit.
        Target(text, "Whole level in 30 to 60 minutes", runs, r => r.When(BalanceRun.LevelEnd), worst => worst <= 3600, best => best >= 1800);
        // DefaultIfEmpty gives Max a 0 when no game has a dead stretch. Each stretch found is
        // longer than the limit, so 0 can only mean none.
        var longest = runs.SelectMany(r => DeadStretches.Of(r)).Select(s => s.End - s.Start).DefaultIfEmpty(0).Max();
        Line(text, $"| No stretch over 60 s without income or progress | | {(longest > 0 ? Seconds(longest) : "none")} | {(longest == 0 ? "yes" : "no")} |");
        Line(text);
    }

    private static void Target(StringBuilder text, string name, IReadOnlyList<RunRecord> runs, Func<RunRecord, double?> time, Func<double, bool> worstOk, Func<double, bool>? bestOk = null)
    {
        var times = runs.Select(time).ToList();
        var reached = times.OfType<double>().ToList();
        // The count is compared first: a target that some game missed is not met, and Max is not
        // called on an empty list when no game reached it. If five of six games reach it, the row
        // shows the median of those five, "never" as worst and "no".
        var met = reached.Count == runs.Count && worstOk(reached.Max()) && (bestOk is null || bestOk(reached.Min()));
        Line(text, $"| {name} | {Median(reached)} | {Worst(times)} | {(met ? "yes" : "no")} |");
    }

    private static void WriteMilestones(StringBuilder text, IReadOnlyList<RunRecord> runs)
    {
        Line(text, "## Milestones");
        Line(text);
        Line(text, "| Milestone | Median | Worst | Games that reached it |");
        Line(text, "|---|---|---|---|");
        // Single tutorial steps are left out and only the end of the tutorial is kept. The rows
        // are ordered by the earliest time at which any game reached the milestone.
        var names = runs.SelectMany(r => r.Milestones).Where(m => m.Kind != MilestoneKind.Tutorial || m.Name == BalanceRun.TutorialEnd)
            .GroupBy(m => m.Name).OrderBy(g => g.Min(m => m.Seconds)).Select(g => g.Key);
        foreach (var name in names)
        {
            var times = runs.Select(r => r.When(name)).ToList();
            var reached = times.OfType<double>().ToList();
            Line(text, $"| {name} | {Median(reached)} | {Worst(times)} | {reached.Count} of {runs.Count} |");
        }

        Line(text);
    }

    private static void WriteDeadStretches(StringBuilder text, IReadOnlyList<RunRecord> runs)
    {
        Line(text, "## Stretches over 60 s with neither income nor progress");
        Line(text);
        var any = false;
        foreach (var run in runs)
        {
            foreach (var (start, end) in DeadStretches.Of(run))
            {
                any = true;
                Line(text, $"- seed {run.Seed}: from {Minutes(start)} to {Minutes(end)} ({Seconds(end - start)})");
            }
        }

        // The blank line ends the Markdown list when there is one; otherwise a sentence stands in
        // its place.
        Line(text, any ? string.Empty : "None in any game.");
        Line(text);
    }

    private static void WriteSpeed(StringBuilder text, IReadOnlyList<RunRecord> runs)
    {
        Line(text, "## Speed");
        Line(text);
        // Game seconds per second of wall time: 3600 s played in 20 s gives 180.
        var ratios = runs.Select(r => r.Seconds / r.WallSeconds).ToList();
        Line(text, $"Each game ran on one core at {Ratio(ratios.Min())} to {Ratio(ratios.Max())} times real time (median {Ratio(MedianOf(ratios))}), {Environment.ProcessorCount} cores shared by the games played side by side.");
    }

    private static string Median(List<double> values) => values.Count == 0 ? "never" : Minutes(MedianOf(values));

    /// <summary>
    /// One game that never got there makes the worst case "never", however fast the others were.
    /// </summary>
    private static string Worst(List<double?> times) => times.Any(t => t is null) ? "never" : Minutes(times.Max()!.Value);

    /// <summary>
    /// Needs at least one value. An odd count gives the middle one, an even count the mean of the
    /// middle two: 1, 2, 3, 4 gives 2.5. Sorting goes into a new list, so the caller's order stays.
    /// </summary>
    private static double MedianOf(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2d;
    }

    /// <summary>
    /// Both parts are cut, not rounded, and there is no hour part: 125.9 gives 2:05 and 3600 gives
    /// 60:00.
    /// </summary>
    private static string Minutes(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}:{(int)(seconds % 60):00}");

    private static string Seconds(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:0} s");

    private static string Ratio(double ratio) => string.Create(CultureInfo.InvariantCulture, $"{ratio:0}");

    /// <summary>
    /// Writes a plain newline instead of the platform's own, so the report has the same line ends
    /// on each system.
    /// </summary>
    private static void Line(StringBuilder text, string line = "") => text.Append(line).Append('\n');
}
