using System.Diagnostics;
using Menagerie.Desktop.Hosting;

namespace Menagerie.StartUp;

/// <summary>
/// Starts the game for one frame and the minimal window program in turn, as whole processes, and compares how long
/// each takes to put its first frame on screen (the moment it says so on its output), then to exit, with the
/// processor time of the whole run: the median of each side and their ratio, with the machine's load beside them.
/// </summary>
internal static class StartUpComparison
{
    public static int Run(int pairs, string game)
    {
        var self = Environment.ProcessPath!;
        var save = Directory.CreateTempSubdirectory("menagerie-startup-");
        try
        {
            var (gameRuns, minimalRuns) = (new List<StartUpRun>(), new List<StartUpRun>());
            Console.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}");
            for (var i = 0; i < pairs; i++)
            {
                gameRuns.Add(Time(game, $"--frames 1 --seed 1 --save {Path.Combine(save.FullName, "save.db")}"));
                minimalRuns.Add(Time(self, "--minimal"));
            }

            var (gameSide, minimal) = (StartUpSummary.Of(gameRuns), StartUpSummary.Of(minimalRuns));
            Console.WriteLine($"ratio {gameSide.FirstFrame / minimal.FirstFrame:0.00} x to the first frame (wall), {gameSide.Exit / minimal.Exit:0.00} x to exit, {gameSide.Processor / minimal.Processor:0.00} x processor, over {pairs} alternating pairs");
            Console.WriteLine($"game:    {gameSide} ({game})");
            Console.WriteLine($"minimal: {minimal}");
            Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
            return 0;
        }
        finally
        {
            save.Delete(recursive: true);
        }
    }

    private static StartUpRun Time(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var processorBefore = ChildProcessorTime.Total();
        var firstFrame = double.NaN;
        var stopwatch = Stopwatch.StartNew();
        using (var process = Process.Start(start)!)
        {
            var errors = process.StandardError.ReadToEndAsync();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (double.IsNaN(firstFrame) && line.Contains(DesktopLoop.FirstFrameShown, StringComparison.Ordinal))
                {
                    firstFrame = stopwatch.Elapsed.TotalSeconds;
                }
            }

            errors.Wait();
            process.WaitForExit();
            if (process.ExitCode != 0 || double.IsNaN(firstFrame))
            {
                throw new InvalidOperationException($"{program} {arguments} showed no frame or failed (exit code {process.ExitCode}): {errors.Result}");
            }
        }

        return new StartUpRun(firstFrame, stopwatch.Elapsed.TotalSeconds, (ChildProcessorTime.Total() - processorBefore).TotalSeconds);
    }
}
