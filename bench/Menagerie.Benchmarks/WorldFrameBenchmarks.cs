/*
 * Fills one world with idle objects, one component each, and times a step of it, so the result is
 * the cost of running the frame rather than of any game logic.
 */
using BenchmarkDotNet.Attributes;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;

namespace Menagerie.Benchmarks;

/// <summary>The engine's own cost per frame: 10,000 components whose hooks do nothing.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorldFrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 1);
        for (var i = 0; i < 10_000; i++)
        {
            world.CreateObject($"idle {i}").AddComponent<IdleComponent>();
        }

        // One step before measuring keeps first-step work out of the timings.
        world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void OneFrame() => world.Step(1f / 60f);

    private sealed class IdleComponent : Component
    {
        protected override void Update()
        {
        }
    }
}
