using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Platform.Core;
using Menagerie.Platform.Navigation;

namespace Menagerie.Benchmarks;

/// <summary>A level-sized grid (120 × 120 m at 0.5 m cells) with scattered boxes and trees.</summary>
[ShortRunJob]
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    private static readonly Vector2 FarCorner = new(118f, 118f);
    private static readonly Vector2 NearCorner = new(2f, 2f);

    private NavigationGrid grid = null!;
    private NavObstacle store = null!;

    [GlobalSetup]
    public void Setup()
    {
        grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(120f, 120f)), 0.5f, clearance: 0.3f);
        var random = new GameRandom(7);
        for (var i = 0; i < 60; i++)
        {
            var center = new Vector2(random.Range(10f, 110f), random.Range(10f, 110f));
            grid.AddObstacle(new BoxObstacle(GroundRect.FromCenter(center, new Vector2(random.Range(2f, 8f), random.Range(2f, 8f)))));
        }

        for (var i = 0; i < 80; i++)
        {
            grid.AddObstacle(new CircleObstacle(new Vector2(random.Range(10f, 110f), random.Range(10f, 110f)), random.Range(0.5f, 2f)));
        }

        // A long wall across the middle forces the search around one end.
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(0f, 59f), new Vector2(100f, 61f))));
        store = new BoxObstacle(GroundRect.FromCenter(new Vector2(60f, 30f), new Vector2(10f, 6f)));
        grid.FindPath(NearCorner, FarCorner);
    }

    /// <summary>One path from corner to corner, searched and smoothed.</summary>
    [Benchmark]
    public int PathAcrossLevel() => grid.FindPath(NearCorner, FarCorner)!.Corners.Count;

    /// <summary>A store's footprint goes away and the cells are rebuilt for the next query.</summary>
    [Benchmark]
    public bool RebuildAfterStoreUnlocks()
    {
        grid.AddObstacle(store);
        grid.RemoveObstacle(store);
        return grid.IsWalkable(NearCorner);
    }
}
