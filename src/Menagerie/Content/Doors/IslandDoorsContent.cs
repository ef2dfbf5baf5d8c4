using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
using Menagerie.Platform.Navigation;
using Menagerie.Progression;

namespace Menagerie.Content.Doors;

/// <summary>
/// The locked passages of Level_1, each in front of a cash area. A door shows one level before it opens, so the goal
/// after the next one is always in sight: the turtle lane's barrier appears with the fish store (level 1) and lifts
/// with the pufferfish store (level 2); the hedge gate to the octopus appears at level 2 and opens with the turtle
/// store (level 3); the barrier across the boardwalk to the rare lagoon appears at level 3 and lifts with the octopus
/// store (level 4).
/// </summary>
public static class IslandDoorsContent
{
    /// <summary>The lanes run east and west from the avenue; a door faces the way the player comes along its lane.</summary>
    private const float FacingEast = -90f;
    private const float FacingWest = 90f;

    /// <summary>The boardwalk runs south from the shore; its barrier faces the player coming down it.</summary>
    private const float FacingNorth = 180f;

    // A door without a kind stands before the rare lagoon's cash area.
    private static readonly Placement[] Doors =
    [
        new("TurtleBarrier", DoorStyle.BoardwalkBarrier, IslandSpots.WestBarrier, FacingEast, AnimalKinds.Turtle, ShowLevel: 1, LockLevel: 2),
        new("OctopusHedgeGate", DoorStyle.HedgeGate, IslandSpots.HedgeGate, FacingWest, AnimalKinds.Octopus, ShowLevel: 2, LockLevel: 3),
        new("BoardwalkGate", DoorStyle.BoardwalkBarrier, IslandSpots.BoardwalkGate, FacingNorth, null, ShowLevel: 3, LockLevel: 4),
    ];

    /// <summary>What of the doors stands in the way on the ground, open or not.</summary>
    public static IEnumerable<NavObstacle> Obstacles => Doors.SelectMany(d => DoorLockContent.Obstacles(d.Style, d.Position, d.Facing));

    public static IReadOnlyList<DoorLock> Build(World world, IReadOnlyList<CashArea> areas, CashArea rareArea) =>
        [.. Doors.Select(d => DoorLockContent.Build(world, d.Name, d.Style, d.Position, d.Facing, d.Kind is { } kind ? AreaOf(areas, kind) : rareArea.SceneObject, d.ShowLevel, d.LockLevel))];

    private static SceneObject AreaOf(IReadOnlyList<CashArea> areas, AnimalKind kind)
    {
        var key = ShopLayout.Stores.Single(s => s.Kind == kind).ExtraKey;
        return areas.Single(a => a.extraKey == key).SceneObject;
    }

    private sealed record Placement(string Name, DoorStyle Style, Vector3 Position, float Facing, AnimalKind? Kind, int ShowLevel, int LockLevel);
}
