using System.Numerics;
using Menagerie.Platform.Navigation;

namespace Menagerie.Platform.Tests.Navigation;

/// <summary>Small levels that each show one way a path can go wrong.</summary>
internal static class NavigationFixtures
{
    /// <summary>A 10 × 10 yard with a wall from x 4 to 6 that runs from z 0 to z 8, leaving a gap at the top.</summary>
    public static readonly BoxObstacle YardWall = new(new GroundRect(new Vector2(4f, 0f), new Vector2(6f, 8f)));

    /// <summary>Two one-metre blocks that meet only at the point (2, 2).</summary>
    public static readonly Vector2 PinchPoint = new(2f, 2f);

    public static NavigationGrid Yard(float clearance = 0f)
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(10f, 10f)), 0.5f, clearance);
        grid.AddObstacle(YardWall);
        return grid;
    }

    /// <summary>A 4 × 4 grid of one-metre cells with blocked cells (1, 2) and (2, 1) touching diagonally.</summary>
    public static NavigationGrid Pinch()
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(4f, 4f)), 1f);
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(1f, 2f), new Vector2(2f, 3f))));
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(2f, 1f), new Vector2(3f, 2f))));
        return grid;
    }

    /// <summary>A 4 × 4 grid of one-metre cells with the single cell (2, 1) blocked.</summary>
    public static NavigationGrid SingleBlock()
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(4f, 4f)), 1f);
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(2f, 1f), new Vector2(3f, 2f))));
        return grid;
    }

    /// <summary>A 20 × 20 field with a closed pen (walls one metre thick) around the square from (12, 12) to (16, 16).</summary>
    public static NavigationGrid ClosedPen()
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(20f, 20f)), 0.5f);
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(11f, 11f), new Vector2(17f, 12f))));
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(11f, 16f), new Vector2(17f, 17f))));
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(11f, 12f), new Vector2(12f, 16f))));
        grid.AddObstacle(new BoxObstacle(new GroundRect(new Vector2(16f, 12f), new Vector2(17f, 16f))));
        return grid;
    }
}
