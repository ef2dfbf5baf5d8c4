using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;
using Vorlund.Pooling;

namespace Menagerie.Benchmarks;

/// <summary>
/// One thrown object: a coin with a model flies a 0.3 s arc and lands, with the 20 frames of its flight. Made from its
/// template and destroyed on landing, against taken from a pool and given back on landing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ThrownObjectBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int FlightFrames = 20;

    private World world = null!;
    private Template coin = null!;
    private Transform start = null!;
    private Transform end = null!;
    private PooledComponent pooled = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 3);
        world.MakeCurrent();
        coin = new Template("coin", BuildCoin);
        start = world.CreateObject("start").Transform;
        end = world.CreateObject("end").Transform;
        end.Position = new Vector3(4f, 0f, 2f);
        pooled = coin.Data<PooledComponent>(world)!;
        pooled.PreLoad(2);
        world.Run(5, Frame);

        // One flight each way first, so both measure steady play and not the first copy's set-up.
        MadeAndDestroyed();
        Pooled();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public void MadeAndDestroyed()
    {
        var made = world.Instantiate(coin, start.Position);
        made.GetComponent<SplashObjectMovemenet>()!.StartData(() => world.Destroy(made), start, end, 6f, 0.3f);
        world.Run(FlightFrames, Frame);
    }

    [Benchmark]
    public void Pooled()
    {
        var instance = pooled.Get(enable: true);
        instance.Transform.Position = start.Position;
        instance.GetComponent<SplashObjectMovemenet>()!.StartData(() => instance.SceneObject.SetActive(false), start, end, 6f, 0.3f);
        world.Run(FlightFrames, Frame);
    }

    private void BuildCoin(SceneObject root)
    {
        root.AddComponent(new PooledComponent { template = coin });
        new ModelBuilder(root).Add("Face", MeshDescription.Cylinder(12), Color.FromBytes(250, 200, 60), scale: new Vector3(0.6f, 0.1f, 0.6f));
        var flight = root.AddComponent<SplashObjectMovemenet>();
        root.AddComponent(new SplashObjectHelper { splashObjectMovemenet = flight, isAutomaticAddAction = true });
    }
}
