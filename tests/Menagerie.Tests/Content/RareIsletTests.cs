/*
 * Opens Level_1 on a save in which the rare lagoon is bought and stocked, then watches its animals
 * and its visitor over many frames. The constructor writes the save before the session loads it,
 * since the level takes its state from the store. Distances are measured on the ground plane,
 * ignoring height.
 */
using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Shop;
using Menagerie.Core;
using Menagerie.Economy;
using Menagerie.Economy.VisitorStates;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Content;

/// <summary>The rare islet of Level_1 once its lagoon is open and holds animals.</summary>
public sealed class RareIsletTests : IDisposable
{
    private readonly Level1Session level;

    public RareIsletTests()
    {
        // The stored count equals the number of names in the list, and the first test expects the
        // same five animals.
        var save = new MemoryKeyValueStore();
        save.SetInt("playerLevel", 5);
        save.SetBool("cashArea" + RareIsletContent.RareExtraKey, true);
        save.SetString("storeRareList_1", StoredTextArray.Encode(["Narwhal", "Manta", "Narwhal", "Manta", "Manta"]));
        save.SetInt("storeRareCount_1", 5);
        level = new Level1Session(save);
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void The_rare_animals_swim_inside_the_lagoon_and_never_out_over_its_rim()
    {
        var store = level.World.FindComponents<StoreArea_Rare>().Single();
        Assert.Equal(5, store.animals.Count);
        var farthest = 0f;
        // 3600 frames at 60 a second is one minute of swimming; the farthest animal of each frame
        // is kept.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            level.World.Step(Level1Session.Frame);
            farthest = MathF.Max(farthest, store.animals.Max(a => Ground(a.Transform.Position - IslandSpots.RareStore).Length()));
        }

        // The lower bound shows that the animals really move out from the middle, so a motionless
        // group would not pass.
        Assert.InRange(farthest, 0.5f, RareIsletContent.LagoonRadius - 0.3f);
    }

    [Fact]
    public void A_visitor_walks_right_up_to_the_turning_point_and_to_a_viewing_spot_round_the_lagoon()
    {
        var spawner = level.World.FindComponents<VisitorSpawner>().Single();
        var visitor = Assert.Single(level.World.FindComponents<VisitorStateManager>());
        var arrivals = new List<(string State, Vector3 At)>();
        // Subscribing before the run records where the visitor stood at each change of state; the
        // spot where it began walking to the visit is its turning point.
        visitor.StateChangedEvent.Subscribe(() => arrivals.Add((visitor.CurrentState!.GetType().Name, visitor.Transform.Position)));

        level.World.RunUntil(() => visitor.CurrentState is VisitorState_Visit, Level1Session.Frame, 40f);

        var turned = arrivals.Single(a => a.State == nameof(VisitorState_WalkToVisit)).At;
        Assert.True(Ground(turned - spawner.turnPoint!.Position).Length() < 0.3f, $"turned at {turned}");
        var looking = visitor.Transform.Position;
        Assert.Contains(spawner.visitPoints, p => Ground(looking - p.Position).Length() < 0.3f);
        Assert.True(Ground(looking - IslandSpots.RareStore).Length() > RareIsletContent.LagoonRadius);
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
