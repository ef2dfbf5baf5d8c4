/*
 * Tests the doors that DoorLockContent builds around a DoorLock and a cash area, first alone and
 * then in the whole level. The small tests set the player level, build a door, step once and raise
 * the level with IncreaseLevel, which the door answers within the call. The island tests write the
 * level into a store before creating a Level1Session, because the session starts from that save.
 * The last test compares the gate's colliders with the obstacles handed to the navigation grid.
 */
using System.Numerics;
using Menagerie.Content.Doors;
using Menagerie.Content.Shop;
using Menagerie.Economy;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Progression;
using Menagerie.Tests.Content;
using Menagerie.Tests.Core;

namespace Menagerie.Tests.Progression;

public sealed class DoorLockContentTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly PlayerValuesWorld game = new();

    /// <summary>
    /// The level has to be started before a test sets PlayerLevel or builds a door.
    /// </summary>
    public DoorLockContentTests() => game.StartLevel();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(DoorStyle.HedgeGate)]
    [InlineData(DoorStyle.BoardwalkBarrier)]
    public void A_cash_area_paid_behind_an_open_door_stays_gone_through_later_level_ups(DoorStyle style)
    {
        // The key is "cashArea" followed by the area's extraKey, and it is set before the area
        // exists so that the area starts out paid.
        game.Store.SetBool("cashArea7", true);
        game.PlayerLevel.PlayerLevelValue = 4;
        var area = CashAreaAt(new Vector3(0f, 0f, 3f), extraKey: 7);
        var door = DoorLockContent.Build(game.World, "Gate", style, Vector3.Zero, 0f, area, showLevel: 2, lockLevel: 3);
        game.World.Step(Frame);

        game.PlayerLevel.IncreaseLevel(1);

        // The door activates its cashAreaObject at level-ups, while a paid area switches itself
        // off. The two must stay separate objects, or the level-up would bring the paid area back.
        Assert.True(door.cashAreaObject.ActiveInHierarchy);
        Assert.False(area.ActiveInHierarchy);
        Assert.False(door.levelLockObject.ActiveSelf);
        // Build puts the area under the door's cashAreaObject but must keep its world position.
        Assert.Equal(new Vector3(0f, 0f, 3f), area.Transform.Position);
    }

    [Fact]
    public void An_unpaid_cash_area_is_offered_only_once_the_door_opens()
    {
        // Level 2 reaches showLevel but not lockLevel 3, so the door is shown and still shut.
        game.PlayerLevel.PlayerLevelValue = 2;
        var area = CashAreaAt(new Vector3(0f, 0f, 3f), extraKey: 8);
        DoorLockContent.Build(game.World, "Gate", DoorStyle.HedgeGate, Vector3.Zero, 90f, area, showLevel: 2, lockLevel: 3);
        game.World.Step(Frame);
        Assert.False(area.ActiveInHierarchy);

        game.PlayerLevel.IncreaseLevel(1);

        Assert.True(area.ActiveInHierarchy);
    }

    /// <summary>
    /// The hedge gate turns about the vertical Y axis and the barrier about Z. The angles come from
    /// the content's own constants.
    /// </summary>
    [Theory]
    [InlineData(DoorStyle.HedgeGate, DoorLockContent.GateOpenDegrees, 0f, 1f, 0f)]
    [InlineData(DoorStyle.BoardwalkBarrier, DoorLockContent.BarrierOpenDegrees, 0f, 0f, 1f)]
    public void On_the_unlock_the_leaf_turns_open_about_its_hinge_and_stays_open_while_the_gateway_stays(DoorStyle style, float degrees, float x, float y, float z)
    {
        game.PlayerLevel.PlayerLevelValue = 2;
        var door = DoorLockContent.Build(game.World, "Gate", style, Vector3.Zero, 90f, CashAreaAt(new Vector3(0f, 0f, 3f), extraKey: 9), showLevel: 2, lockLevel: 3);
        game.World.Step(Frame);
        var leaf = door.doorAnimation!.Transform;
        var hinge = leaf.Position;
        // The door stands at a yaw of 90, yet the leaf measures 0 because TurnOf reads the local
        // rotation.
        Assert.Equal(0f, TurnOf(leaf), 1);

        game.PlayerLevel.IncreaseLevel(1);
        game.World.RunFor(DoorLockContent.OpenSeconds / 2f, Frame);
        // Half way through, the leaf must be visibly moving. The upper bound leaves 10 degrees for
        // a swing past the final angle.
        Assert.InRange(TurnOf(leaf), 20f, MathF.Abs(degrees) + 10f);
        game.World.RunFor(DoorLockContent.OpenSeconds, Frame);

        var open = Quaternion.CreateFromAxisAngle(new Vector3(x, y, z), degrees * MathF.PI / 180f);
        Assert.Equal(0f, AngleBetween(leaf.LocalRotation, open), 1);
        // An unmoved position means that the leaf's origin is its hinge.
        Assert.Equal(hinge, leaf.Position);
        Assert.True(leaf.SceneObject.ActiveInHierarchy);
        Assert.False(door.levelLockObject.ActiveSelf);
    }

    /// <summary>
    /// The turtle door shows at level 1 and opens at 2; the octopus door shows at 2 and opens at 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, true, false, false, false)]
    [InlineData(2, true, true, true, false)]
    [InlineData(3, true, true, true, true)]
    public void The_island_shows_each_side_door_a_level_before_it_opens(int level, bool turtleDoorShown, bool turtleOpen, bool octopusDoorShown, bool octopusOpen)
    {
        var save = new MemoryKeyValueStore();
        save.SetInt("playerLevel", level);
        using var island = new Level1Session(save, tapToStart: false);
        // Inactive doors are included because a door below its show level is switched off.
        // ToDictionary also throws if two doors share a name.
        var doors = island.World.FindComponents<DoorLock>(includeInactive: true).ToDictionary(d => d.Name);

        Assert.Equal((turtleDoorShown, octopusDoorShown), (doors["TurtleBarrier"].SceneObject.ActiveSelf, doors["OctopusHedgeGate"].SceneObject.ActiveSelf));
        Assert.Equal((turtleOpen, octopusOpen), (doors["TurtleBarrier"].cashAreaObject.ActiveInHierarchy, doors["OctopusHedgeGate"].cashAreaObject.ActiveInHierarchy));
        Assert.All(doors.Values, d => Assert.NotNull(d.cashAreaObject.GetComponentInChildren<CashArea>(includeInactive: true)));
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_boardwalk_barrier_shows_the_rare_lagoons_cash_area_once_the_octopus_store_has_raised_the_level(int level, bool shown, bool open)
    {
        var save = new MemoryKeyValueStore();
        save.SetInt("playerLevel", level);
        using var island = new Level1Session(save, tapToStart: false);
        var gate = island.World.FindComponents<DoorLock>(includeInactive: true).Single(d => d.Name == "BoardwalkGate");
        var area = gate.cashAreaObject.GetComponentInChildren<CashArea>(includeInactive: true)!;

        Assert.Equal((shown, open), (gate.SceneObject.ActiveSelf, area.SceneObject.ActiveInHierarchy));
        Assert.Equal(RareIsletContent.RareExtraKey, area.extraKey);
        // The rare store stays hidden even at level 4, where its cash area is on offer but unpaid.
        Assert.False(island.World.FindComponents<StoreArea_Rare>(includeInactive: true).Single().SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(0f)]
    public void The_open_hedge_gate_tells_the_walkers_where_its_hedges_stand(float yaw)
    {
        game.PlayerLevel.PlayerLevelValue = 4;
        var position = new Vector3(12f, 0f, 2f);
        var door = DoorLockContent.Build(game.World, "Gate", DoorStyle.HedgeGate, position, yaw, CashAreaAt(position, extraKey: 9), showLevel: 2, lockLevel: 3);
        game.World.Step(Frame);
        var grid = new NavigationGrid(new GroundRect(new Vector2(0f, -10f), new Vector2(24f, 14f)), 0.5f, 0.35f);
        grid.AddWalkableArea(new GroundRect(new Vector2(0f, -10f), new Vector2(24f, 14f)));
        // Obstacles takes the same style, position and yaw as Build but works without the built
        // door, so the two can drift apart when one is changed.
        foreach (var obstacle in DoorLockContent.Obstacles(DoorStyle.HedgeGate, position, yaw))
        {
            grid.AddObstacle(obstacle);
        }

        var hedges = door.GetComponentsInChildren<BoxCollider>().Where(b => !b.IsTrigger && b.SceneObject.Name.StartsWith("Hedge", StringComparison.Ordinal)).ToList();
        // The count keeps the loop below from passing on an empty list, for instance after the
        // hedges are renamed.
        Assert.Equal(2, hedges.Count);
        foreach (var hedge in hedges)
        {
            var middle = hedge.Transform.Position;
            Assert.False(grid.IsWalkable(new Vector2(middle.X, middle.Z)), $"the hedge at {middle} is walkable");
        }

        Assert.True(grid.IsWalkable(new Vector2(position.X, position.Z)), "the gap between the hedges is shut");
        // The barrier reports no obstacles, whatever the yaw.
        Assert.Empty(DoorLockContent.Obstacles(DoorStyle.BoardwalkBarrier, position, yaw));
    }

    private static float TurnOf(Transform leaf) => AngleBetween(leaf.LocalRotation, Quaternion.Identity);

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them: for 90
    /// degrees it is 0.707, whose arc cosine of 45 is doubled. Abs is needed because a quaternion
    /// and its negative are the same rotation, and the clamp keeps a rounding error above 1 from
    /// giving NaN. The result lies between 0 and 180 degrees.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private SceneObject CashAreaAt(Vector3 position, int extraKey)
    {
        var area = game.World.CreateObject("CashArea");
        area.Transform.Position = position;
        area.AddComponent(new CashArea { extraKey = extraKey, costAmount_total = 100 });
        return area;
    }
}
