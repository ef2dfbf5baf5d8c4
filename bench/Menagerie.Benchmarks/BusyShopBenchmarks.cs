using BenchmarkDotNet.Attributes;
using Menagerie.Bench;
using Menagerie.Platform;

namespace Menagerie.Benchmarks;

/// <summary>
/// Headless frames of the busy shop (every store full, fifteen customers walking, queueing and paying, the pile
/// growing). Each iteration starts a fresh shop and lets it fill up first, since a run of many thousand frames would
/// otherwise sell the stores empty and measure an idle island.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class BusyShopBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int MeasuredFrames = 600;

    private World busy = null!;

    [IterationSetup]
    public void Setup()
    {
        busy = new World(seed: 4);
        BusyShop.Register(busy);
        busy.Scenes.Load(BusyShop.SceneName);

        // Long enough for fifteen customers to be on their way, in line and paying.
        busy.RunFor(30f, Frame);
    }

    [IterationCleanup]
    public void Cleanup() => busy.Dispose();

    /// <summary>Ten seconds of the busy shop, reported per frame.</summary>
    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void BusyShopFrame() => busy.Run(MeasuredFrames, Frame);
}
