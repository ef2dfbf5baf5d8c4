/*
 * Reduces a program's repeated starts to one median per figure, which the comparison divides for
 * its ratios and prints through ToString.
 */
using Menagerie.Desktop.Hosting;

namespace Menagerie.StartUp;

/// <summary>The medians of one program's starts, each taken on its own.</summary>
internal readonly record struct StartUpSummary(double FirstFrame, double Exit, double Processor)
{
    /// <summary>
    /// The three medians may come from three different starts, so together they need not describe
    /// any single run.
    /// </summary>
    public static StartUpSummary Of(IReadOnlyList<StartUpRun> runs) => new(
        FrameTimeStats.Percentile(runs.Select(r => r.FirstFrame), 0.5),
        FrameTimeStats.Percentile(runs.Select(r => r.Exit), 0.5),
        FrameTimeStats.Percentile(runs.Select(r => r.Processor), 0.5));

    public override string ToString() =>
        $"median {FirstFrame:0.000} s to the first frame, {Exit:0.000} s to exit, {Processor:0.000} s processor";
}
