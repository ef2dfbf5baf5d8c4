/*
 * Checks how bounds, obstacles, clearance and walkable areas decide which cells can be walked on.
 * Tests build a small grid, change it, and ask IsWalkable by cell index or by ground point.
 * Several query both before and after a change, which shows that answers follow the current
 * obstacles and areas.
 */
using System.Numerics;
using Menagerie.Platform.Navigation;

namespace Menagerie.Platform.Tests.Navigation;

public sealed class NavigationGridTests
{
    private static readonly GroundRect TenByTen = new(Vector2.Zero, new Vector2(10f, 10f));

    // One-metre cells; the probed cell (5, 5) covers x 5..6, z 5..6.
    public static TheoryData<string, NavObstacle, float, bool> CellCases => new()
    {
        { "box touching the cell's edge", new BoxObstacle(new GroundRect(new Vector2(3f, 5f), new Vector2(5f, 6f))), 0f, true },
        { "box reaching a little into the cell", new BoxObstacle(new GroundRect(new Vector2(3f, 5f), new Vector2(5.05f, 6f))), 0f, false },
        { "box a quarter metre away without clearance", new BoxObstacle(new GroundRect(new Vector2(3f, 5f), new Vector2(4.75f, 6f))), 0f, true },
        { "box a quarter metre away inside the clearance", new BoxObstacle(new GroundRect(new Vector2(3f, 5f), new Vector2(4.75f, 6f))), 0.3f, false },
        { "box diagonally beyond the clearance", new BoxObstacle(new GroundRect(new Vector2(3f, 3f), new Vector2(4.8f, 4.8f))), 0.25f, true },
        { "circle whose edge touches the corner", new CircleObstacle(new Vector2(4f, 4f), MathF.Sqrt(2f)), 0f, true },
        { "circle covering the corner", new CircleObstacle(new Vector2(4f, 4f), 1.5f), 0f, false },
        { "circle inside the cell", new CircleObstacle(new Vector2(5.5f, 5.5f), 0.1f), 0f, false },
        { "circle near enough for the clearance", new CircleObstacle(new Vector2(5.5f, 3f), 1.8f), 0.3f, false },
    };

    /// <summary>
    /// Touching is free and overlap blocks. Clearance is a true distance: the diagonal box is 0.2
    /// away on each axis but 0.283 from the corner, beyond 0.25, so the cell stays open. A circle
    /// at (4, 4) needs more than √2, about 1.414, to get inside. The last circle ends 0.2 short of
    /// the cell, within the clearance of 0.3.
    /// </summary>
    [Theory]
    [MemberData(nameof(CellCases))]
    public void A_cell_is_blocked_only_when_an_obstacle_grown_by_the_clearance_reaches_inside(string _, NavObstacle obstacle, float clearance, bool walkable)
    {
        var grid = new NavigationGrid(TenByTen, 1f, clearance);
        grid.AddObstacle(obstacle);

        Assert.Equal(walkable, grid.IsWalkable(5, 5));
    }

    /// <summary>
    /// Partial cells are rounded up: 10 / 0.3 is 33.3 and gives 34 columns, and a depth of 5 gives
    /// 16.7 and so 17 rows.
    /// </summary>
    [Theory]
    [InlineData(120f, 0.5f, 240, 120)]
    [InlineData(10f, 0.3f, 34, 17)]
    [InlineData(1f, 1f, 1, 1)]
    public void The_grid_covers_the_bounds_with_whole_cells(float width, float cellSize, int columns, int rows)
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(width, width / 2f)), cellSize);

        Assert.Equal(columns, grid.Columns);
        Assert.Equal(rows, grid.Rows);
    }

    [Fact]
    public void Walkable_areas_limit_the_ground_to_cells_whose_centre_they_hold()
    {
        var grid = new NavigationGrid(TenByTen, 1f);
        Assert.True(grid.IsWalkable(9, 9));

        // Until an area is added the whole grid is open; from then on a cell needs its centre
        // inside one of them. The edge at 4.6 takes in column 4, centred on 4.5, but not column 5,
        // centred on 5.5.
        grid.AddWalkableArea(new GroundRect(new Vector2(0f, 0f), new Vector2(4.6f, 10f)));
        grid.AddWalkableArea(new GroundRect(new Vector2(8f, 8f), new Vector2(10f, 10f)));

        Assert.True(grid.IsWalkable(4, 3));
        Assert.False(grid.IsWalkable(5, 3));
        Assert.True(grid.IsWalkable(new Vector2(9.5f, 9.5f)));
        Assert.False(grid.IsWalkable(new Vector2(7.5f, 9.5f)));
    }

    /// <summary>
    /// The upper edge is exclusive: x 10 would fall in column 10, while the columns run from 0 to
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 5f)]
    [InlineData(5f, 10.1f)]
    [InlineData(10f, 5f)]
    public void Points_outside_the_bounds_are_not_walkable(float x, float z)
    {
        var grid = new NavigationGrid(TenByTen, 1f);

        Assert.False(grid.IsWalkable(new Vector2(x, z)));
    }

    [Fact]
    public void Removing_an_obstacle_frees_its_cells_and_raises_the_revision()
    {
        var grid = NavigationFixtures.Yard();
        var before = grid.Revision;
        Assert.False(grid.IsWalkable(new Vector2(5f, 4f)));

        Assert.True(grid.RemoveObstacle(NavigationFixtures.YardWall));

        Assert.True(grid.IsWalkable(new Vector2(5f, 4f)));
        Assert.True(grid.Revision > before);
        // The wall is already gone, so a second removal finds nothing and reports false.
        Assert.False(grid.RemoveObstacle(NavigationFixtures.YardWall));
    }

    [Fact]
    public void An_obstacle_added_after_a_query_blocks_its_cells_from_the_next_query()
    {
        var grid = new NavigationGrid(TenByTen, 1f);
        // Asking first matters: an answer kept from this query would go stale when the obstacle is
        // added.
        Assert.True(grid.IsWalkable(2, 2));

        grid.AddObstacle(new CircleObstacle(new Vector2(2.5f, 2.5f), 0.4f));

        Assert.False(grid.IsWalkable(2, 2));
        // The circle reaches only to x 2.9, so the neighbouring cell, which starts at 3, stays
        // open.
        Assert.True(grid.IsWalkable(3, 2));
    }

    /// <summary>
    /// ThrowsAny also accepts derived types such as ArgumentOutOfRangeException, so the rows may
    /// fail with different argument exceptions.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(-1f, 10f, 10f)]
    [InlineData(1f, 0f, 10f)]
    [InlineData(1f, 10f, -2f)]
    public void A_grid_needs_a_positive_cell_size_and_area(float cellSize, float width, float depth) =>
        Assert.ThrowsAny<ArgumentException>(() => new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(width, depth)), cellSize));
}
