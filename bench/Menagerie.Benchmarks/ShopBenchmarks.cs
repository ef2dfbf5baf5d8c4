using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Content;
using Menagerie.Content.Shop;
using Menagerie.Economy;
using Menagerie.Platform;
using Menagerie.Platform.Navigation;

namespace Menagerie.Benchmarks;

/// <summary>
/// The shop on Level_1's own navigation grid: the longest walk a customer plans and a line of fifteen moving up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShopBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int LineLength = 15;

    private World grid = null!;
    private NavigationGrid islandGrid = null!;
    private Vector2 farthestWatch;
    private Cashier cashier = null!;
    private List<CustomerStateManager> line = null!;

    [GlobalSetup]
    public void Setup()
    {
        grid = new World(seed: 2);
        islandGrid = IslandNavigation.Build(grid);
        var octopus = ShopLayout.Stores[^1].Store;
        farthestWatch = new Vector2(octopus.X + (StoreContent.Footprint.X / 2f) + 1.3f, octopus.Z - 0.6f);
        PathFromThePier();
        BuildLine();
    }

    [GlobalCleanup]
    public void Cleanup() => grid.Dispose();

    /// <summary>The longest route a customer walks: from the end of the pier to the octopus store's far watching spot.</summary>
    [Benchmark]
    public int PathFromThePier() => islandGrid.FindPath(Ground(IslandSpots.CustomerEntry), farthestWatch)!.Corners.Count;

    /// <summary>The head of a line of fifteen pays and leaves: the fourteen behind it each get a new place in the same frame.</summary>
    [Benchmark]
    public void LineMovesUp()
    {
        var head = line[0];
        cashier.LeaveWaitingPosition(head);
        grid.Step(Frame);
        line.RemoveAt(0);
        line.Add(head);
        cashier.GetWaitingPosition(head, out _);
    }

    /// <summary>The whole line pays in one frame, as it does when the player steps up: each leaver moves everybody behind it.</summary>
    [Benchmark]
    public void WholeLinePays()
    {
        foreach (var customer in line)
        {
            cashier.LeaveWaitingPosition(customer);
        }

        grid.Step(Frame);
        foreach (var customer in line)
        {
            cashier.GetWaitingPosition(customer, out _);
        }
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    // Fifteen walkers in the kiosk's line, spread from its head back toward the pier.
    private void BuildLine()
    {
        grid.MakeCurrent();
        cashier = KioskContent.Build(grid);
        grid.Step(Frame);
        line = [];
        for (var i = 0; i < LineLength; i++)
        {
            var walker = grid.CreateObject("Customer_" + i);
            walker.Transform.Position = IslandSpots.Kiosk + new Vector3(0f, 0f, -2f - (i * 0.8f));
            var agent = walker.AddComponent(new NavAgent { Speed = 2.6f, StoppingDistance = 0.12f });
            var customer = walker.AddComponent(new CustomerStateManager { Agent = agent, Enabled = false });
            cashier.GetWaitingPosition(customer, out _);
            line.Add(customer);
        }

        grid.RunFor(1f, Frame);
    }
}
