/*
 * Turns the samples an interleaved run collected into console text. Print reduces each variant's
 * frame times to a median and a 95th percentile through Summary, and its per-frame counts to
 * medians through the two Median helpers. Dividing game time by the empty loop's time in the same
 * window gives the ratio: 6 ms against 2 ms prints 3.00 x. It only reads the run, so it is called
 * once the game has exited successfully.
 */
using Menagerie.Bench;
using Menagerie.Desktop.Hosting;

namespace Menagerie.FrameTime;

/// <summary>The run's figures: ratios first, then the times they come from, the work counted per frame and the load.</summary>
internal static class Report
{
    public static void Print(HarnessOptions options, InterleavedRun run, string loadBefore, string loadAfter)
    {
        // Busy is tested first, so it decides the label when CompareBusy is set too.
        var busy = options.Busy ? $", +{BusyLevel.ExtraAnimals:N0} animals" : options.CompareBusy ? $", without and with +{BusyLevel.ExtraAnimals:N0} animals" : "";
        Console.WriteLine();
        Console.WriteLine($"{options.Scene}{busy}: {options.Blocks} alternating blocks of {options.BlockFrames} frames after {InterleavedRun.WarmUpFrames} warm-up frames");
        var variants = run.Variants;
        if (variants.Count > 1)
        {
            // The first variant is the baseline: 4 ms there and 6 ms in the second prints 1.50 x,
            // so the order of the list sets the direction of the ratio.
            var (first, second) = (Summary(variants[0].Game), Summary(variants[1].Game));
            Console.WriteLine($"game {variants[1].Name} / {variants[0].Name}: median {second.Median / first.Median:0.00} x   95th percentile {second.P95 / first.P95:0.00} x");
        }

        foreach (var size in variants)
        {
            var game = Summary(size.Game);
            var empty = Summary(size.Empty);
            Console.WriteLine($"{size.Name}:");
            Console.WriteLine($"  ratio      median {game.Median / empty.Median,7:0.00} x    95th percentile {game.P95 / empty.P95,7:0.00} x");
            Console.WriteLine($"  game       median {game.Median,7:0.00} ms   95th percentile {game.P95,7:0.00} ms");
            Console.WriteLine($"  empty loop median {empty.Median,7:0.00} ms   95th percentile {empty.P95,7:0.00} ms");
            Console.WriteLine($"  per game frame: median {Median(size.Matrices):N0} matrices built, {Median(size.Bytes):N0} B allocated on the main thread");
            if (CpuClock.Available)
            {
                // Drawing time is subtracted frame by frame before the median is taken, because a
                // difference of two medians need not equal the median of the differences.
                Console.WriteLine($"  processor per game frame: median {FrameTimeStats.Percentile(size.Cpu.ConvertAll(c => c.MainThread), 0.5):0.00} ms on the main thread ({FrameTimeStats.Percentile(size.Cpu.ConvertAll(c => c.MainThread - c.Drawing), 0.5):0.00} ms of it outside drawing), {FrameTimeStats.Percentile(size.Cpu.ConvertAll(c => c.Process), 0.5):0.00} ms on all threads");
            }

            Console.WriteLine($"  mesh draws per game frame: median {Median(size.Draws, d => d.Calls):N0} calls, {Median(size.Draws, d => d.Triangles):N0} triangles, {Median(size.Draws, d => d.Vertices):N0} vertices, {Median(size.Draws, d => d.InstanceBytes):N0} B of instance data");
        }

        Console.WriteLine($"machine: {loadBefore} before, {loadAfter} after");
    }

    private static (double Median, double P95) Summary(List<double> milliseconds) =>
        (FrameTimeStats.Percentile(milliseconds, 0.5), FrameTimeStats.Percentile(milliseconds, 0.95));

    /// <summary>
    /// An even count takes the upper of the two middle values, so 1, 2, 3, 4 gives 3; an empty list
    /// gives 0 instead of failing.
    /// </summary>
    private static long Median(List<long> values) => values.Count == 0 ? 0 : values.Order().ElementAt(values.Count / 2);

    private static long Median(List<DrawWork> frames, Func<DrawWork, long> figure) => Median(frames.ConvertAll(frame => figure(frame)));
}
