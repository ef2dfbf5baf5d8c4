using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Menagerie.Autopilot;
using Menagerie.Platform.Storage;

namespace Menagerie.Benchmarks;

/// <summary>
/// The bot playing Level_1 headless from a new save to the end of the level, on one core, at the fixed frame of
/// the headless runs: the game time played over the time it takes is the fast-forward factor. Seed 1 ends the level
/// after <see cref="LevelSeconds"/> seconds of game time, the same every run.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
[MedianColumn]
public class AutopilotBenchmarks
{
    /// <summary>The game time the level takes with seed 1, found once in setup.</summary>
    public static double LevelSeconds { get; private set; }

    [GlobalSetup]
    public void Setup() => LevelSeconds = PlayLevel();

    [Benchmark]
    public double WholeLevel() => PlayLevel();

    private static double PlayLevel()
    {
        using var save = new MemoryKeyValueStore();
        using var play = new HeadlessPlay(save, seed: 1);
        play.Step();
        play.Bot.Sight.Refresh();
        var areas = play.Bot.Sight.CashAreas;
        while (play.Seconds < 2d * 3600d && (play.World.Time.FrameCount % 100 != 0 || !areas.All(a => a.IsDone)))
        {
            play.Step();
        }

        return play.Seconds;
    }
}
