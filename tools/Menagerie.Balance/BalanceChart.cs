/*
 * Draws the recorded games into one PNG with ScottPlot. Save adds a cash line per run and lays
 * that run's milestones on it in the same colour, with the shape telling the kind. Grey legend
 * entries then explain the shapes, so the legend lists seeds and shapes separately.
 */
using ScottPlot;

namespace Menagerie.Balance;

/// <summary>
/// Cash over time, one line per game, with a marker where a cash area opened, an upgrade was bought, a tutorial step
/// ended, or the ship, the lagoon or a tip came first.
/// </summary>
public static class BalanceChart
{
    public static void Save(IReadOnlyList<RunRecord> runs, string path)
    {
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var color = palette.GetColor(i);
            var minutes = run.Cash.Select(c => c.Seconds / 60d).ToArray();
            var cash = run.Cash.Select(c => (double)c.Cash).ToArray();
            var line = plot.Add.ScatterLine(minutes, cash, color);
            line.LegendText = $"seed {run.Seed}";
            line.LineWidth = 1.5f;
            AddMarkers(plot, run, MilestoneKind.Unlock, MarkerShape.FilledTriangleUp, 11, color);
            AddMarkers(plot, run, MilestoneKind.Upgrade, MarkerShape.FilledCircle, 7, color);
            AddMarkers(plot, run, MilestoneKind.Tutorial, MarkerShape.FilledSquare, 5, color);
            AddMarkers(plot, run, MilestoneKind.FirstTime, MarkerShape.FilledDiamond, 10, color);
        }

        AddKey(plot, "cash area opened", MarkerShape.FilledTriangleUp);
        AddKey(plot, "upgrade bought", MarkerShape.FilledCircle);
        AddKey(plot, "tutorial step done", MarkerShape.FilledSquare);
        AddKey(plot, "first ride, rare animal, tip", MarkerShape.FilledDiamond);
        plot.Title("Level_1: cash over time, per seed");
        plot.XLabel("minutes of play");
        plot.YLabel("cash");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1400, 800);
    }

    private static void AddMarkers(Plot plot, RunRecord run, MilestoneKind kind, MarkerShape shape, float size, Color color)
    {
        var moments = run.Milestones.Where(m => m.Kind == kind).ToList();
        if (moments.Count == 0)
        {
            return;
        }

        var xs = moments.Select(m => m.Seconds / 60d).ToArray();
        var ys = moments.Select(m => (double)CashAt(run, m.Seconds)).ToArray();
        var markers = plot.Add.Markers(xs, ys, shape, size, color);
        // The empty text keeps these markers out of the legend, which would otherwise repeat each
        // shape for each seed; AddKey explains a shape once.
        markers.LegendText = string.Empty;
    }

    private static void AddKey(Plot plot, string text, MarkerShape shape)
    {
        // A marker at NaN has no place on the plot, so it serves only to carry its legend entry.
        var key = plot.Add.Marker(double.NaN, double.NaN, shape, 9, Colors.Gray);
        key.LegendText = text;
    }

    /// <summary>
    /// Takes the latest sample at or before the moment, which relies on samples being in time
    /// order. With samples at 60.5 and 61.5, a milestone at 61.4 gets the cash of 60.5. A moment
    /// before the first sample gets the first sample's cash, and a run without samples gives 0.
    /// </summary>
    private static int CashAt(RunRecord run, double seconds) =>
        run.Cash.LastOrDefault(c => c.Seconds <= seconds, run.Cash.Count > 0 ? run.Cash[0] : (0, 0)).Cash;
}
