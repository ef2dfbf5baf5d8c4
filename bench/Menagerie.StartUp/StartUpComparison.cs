using System.Diagnostics;
using Menagerie.Desktop.Hosting;

namespace Menagerie.StartUp;

/// <summary>
/// Starts the game for one frame and the minimal window program in turn, as whole processes, and compares their
/// wall and processor times: the median of each side and their ratio, with the machine's load beside them.
/// </summary>
internal static class StartUpComparison
{
    public static int Run(int pairs, string game)
    {
        var self = Environment.ProcessPath!;
        var save = Directory.CreateTempSubdirectory("menagerie-startup-");
        try
        {
            var (gameWall, gameProcessor) = (new List<double>(), new List<double>());
            var (minimalWall, minimalProcessor) = (new List<double>(), new List<double>());
            Console.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}");
            for (var i = 0; i < pairs; i++)
            {
                Time(game, $"--frames 1 --seed 1 --save {Path.Combine(save.FullName, "save.db")}", gameWall, gameProcessor);
                Time(self, "--minimal", minimalWall, minimalProcessor);
            }

            var (wall, minimal) = (Median(gameWall), Median(minimalWall));
            var (processor, minimalCpu) = (Median(gameProcessor), Median(minimalProcessor));
            Console.WriteLine($"ratio {wall / minimal:0.00} x wall, {processor / minimalCpu:0.00} x processor, over {pairs} alternating pairs");
            Console.WriteLine($"game to its first frame and out: median {wall:0.000} s wall, {processor:0.000} s processor ({game})");
            Console.WriteLine($"minimal window program:         median {minimal:0.000} s wall, {minimalCpu:0.000} s processor");
            Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
            return 0;
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    private static double Median(List<double> seconds) => FrameTimeStats.Percentile(seconds, 0.5);

    private static void Time(string program, string arguments, List<double> wall, List<double> processor)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var processorBefore = ChildProcessorTime.Total();
        var stopwatch = Stopwatch.StartNew();
        using (var process = Process.Start(start)!)
        {
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            errors.Wait();
            process.WaitForExit();
        }

        wall.Add(stopwatch.Elapsed.TotalSeconds);
        processor.Add((ChildProcessorTime.Total() - processorBefore).TotalSeconds);
    }
}
