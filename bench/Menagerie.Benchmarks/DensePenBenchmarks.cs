using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Platform;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Benchmarks;

/// <summary>
/// One frame with one physics step of a pen packed with animals: each a trigger sphere among a dozen components
/// that ignore contacts, about 33 neighbours within reach, while a few keepers with large receiving triggers
/// sweep through. With the pen's layer colliding with itself, and not.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DensePenBenchmarks
{
    private const int PenLayer = 11;
    private const int Keepers = 4;
    private const float StepSeconds = 0.02f;

    private World world = null!;
    private List<Transform> keepers = null!;
    private float halfSide;

    [Params(1000, 5000)]
    public int Animals { get; set; }

    [Params(true, false)]
    public bool PenTouchesItself { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 9);
        world.Physics().CollisionMatrix.Set(PenLayer, PenLayer, PenTouchesItself);

        // 5,000 animals on 52 m × 52 m, the density of a packed pen.
        halfSide = 26f * MathF.Sqrt(Animals / 5000f);
        for (var i = 0; i < Animals; i++)
        {
            MakeAnimal(i);
        }

        keepers = [.. Enumerable.Range(0, Keepers).Select(MakeKeeper)];
        world.Step(StepSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void OneFrame()
    {
        foreach (var keeper in keepers)
        {
            var next = keeper.Position + new Vector3(0.1f, 0f, 0f);
            keeper.Position = next.X > halfSide ? next with { X = -halfSide } : next;
        }

        world.Step(StepSeconds);
    }

    private void MakeAnimal(int index)
    {
        var animal = world.CreateObject($"animal{index}");
        animal.Layer = PenLayer;
        animal.Transform.Position = new Vector3(world.Random.Range(-halfSide, halfSide), 0f, world.Random.Range(-halfSide, halfSide));
        animal.AddComponent(new SphereCollider { IsTrigger = true, Radius = 1.2f });
        for (var c = 0; c < 11; c++)
        {
            animal.AddComponent<Deaf>();
        }
    }

    private Transform MakeKeeper(int index)
    {
        var keeper = world.CreateObject($"keeper{index}");
        keeper.Transform.Position = new Vector3(-halfSide + (index * halfSide * 0.5f), 0f, (index - 1.5f) * halfSide * 0.4f);
        keeper.AddComponent(new SphereCollider { IsTrigger = true, Radius = 6f });
        keeper.AddComponent<ContactCounter>();
        return keeper.Transform;
    }

    private sealed class Deaf : Component;
}
