using Menagerie.Content.Doors;
using Menagerie.Content.Shop;
using Menagerie.Platform.Navigation;

namespace Menagerie.Content;

/// <summary>
/// The ground customers walk: the lawns and the pier, a step in from every beach, around the pools, the kiosk, the
/// money pile and the island's props. Half-unit cells keep the line of a queue and the gap between two pools.
/// </summary>
public static class IslandNavigation
{
    public const float CellSize = 0.5f;
    public const float Clearance = 0.35f;
    private const float ShoreInset = 1.6f;
    private static readonly GroundRect Bounds = new(new Vector2(-40f, -34f), new Vector2(40f, 22f));

    public static NavigationGrid Build(World world)
    {
        var grid = new NavigationGrid(Bounds, CellSize, Clearance);
        foreach (var block in IslandShape.Blocks(ShoreInset))
        {
            grid.AddWalkableArea(block);
        }

        grid.AddWalkableArea(PierContent.Walkway);
        foreach (var walkway in RareIsletContent.Walkways)
        {
            grid.AddWalkableArea(walkway);
        }

        grid.AddObstacle(RareIsletContent.Obstacle);
        foreach (var site in ShopLayout.Stores)
        {
            grid.AddObstacle(StoreContent.Obstacle(site));
        }

        grid.AddObstacle(KioskContent.Obstacle);
        grid.AddObstacle(MoneyPileContent.Obstacle);
        foreach (var obstacle in IslandDecor.Obstacles.Concat(IslandDoorsContent.Obstacles))
        {
            grid.AddObstacle(obstacle);
        }

        world.Navigation().Grid = grid;
        return grid;
    }
}
