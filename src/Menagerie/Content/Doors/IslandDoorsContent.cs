using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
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

    public static IReadOnlyList<DoorLock> Build(World world, IReadOnlyList<CashArea> areas, CashArea rareArea) =>
    [
        DoorLockContent.Build(world, "TurtleBarrier", DoorStyle.BoardwalkBarrier, IslandSpots.WestBarrier, FacingEast, AreaOf(areas, AnimalKinds.Turtle), showLevel: 1, lockLevel: 2),
        DoorLockContent.Build(world, "OctopusHedgeGate", DoorStyle.HedgeGate, IslandSpots.HedgeGate, FacingWest, AreaOf(areas, AnimalKinds.Octopus), showLevel: 2, lockLevel: 3),
        DoorLockContent.Build(world, "BoardwalkGate", DoorStyle.BoardwalkBarrier, IslandSpots.BoardwalkGate, FacingNorth, rareArea.SceneObject, showLevel: 3, lockLevel: 4),
    ];

    private static SceneObject AreaOf(IReadOnlyList<CashArea> areas, AnimalKind kind)
    {
        var key = ShopLayout.Stores.Single(s => s.Kind == kind).ExtraKey;
        return areas.Single(a => a.extraKey == key).SceneObject;
    }
}
