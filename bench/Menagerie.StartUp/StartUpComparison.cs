using System.Diagnostics;
using Menagerie.Desktop.Hosting;

namespace Menagerie.StartUp;

/// <summary>
/// Starts the game for one frame and the minimal window program in turn, as whole processes, and compares their
/// wall times: the median of each side and their ratio, with the machine's load beside them.
/// </summary>
internal static class StartUpComparison
{
    public static int Run(int pairs, string game)
    {
        var self = Environment.ProcessPath!;
        var save = Directory.CreateTempSubdirectory("menagerie-startup-");
        try
        {
            var gameTimes = new List<double>();
            var minimalTimes = new List<double>();
            Console.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}");
            for (var i = 0; i < pairs; i++)
            {
                gameTimes.Add(WallSeconds(game, $"--frames 1 --seed 1 --save {Path.Combine(save.FullName, "save.db")}"));
                minimalTimes.Add(WallSeconds(self, "--minimal"));
            }

            var (gameMedian, minimalMedian) = (FrameTimeStats.Percentile(gameTimes, 0.5), FrameTimeStats.Percentile(minimalTimes, 0.5));
            Console.WriteLine($"ratio {gameMedian / minimalMedian:0.00} x over {pairs} alternating pairs");
            Console.WriteLine($"game to its first frame and out: median {gameMedian:0.000} s ({game})");
            Console.WriteLine($"minimal window program:         median {minimalMedian:0.000} s");
            Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
            return 0;
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    private static double WallSeconds(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var stopwatch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return stopwatch.Elapsed.TotalSeconds;
    }
}
