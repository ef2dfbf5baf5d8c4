/*
 * Checks grid path finding: each test takes a grid, mostly from NavigationFixtures, calls FindPath
 * and judges the result by its corners, length, end point and IsPartial flag. PathGeometry samples
 * the path between its corners or measures its closest approach to an obstacle, so a segment that
 * clips something is caught even when both its ends are clear. The expected coordinates rest on
 * cell centres; in the yard these lie at 0.25, 0.75 and so on, half a unit apart. The
 * null-forgiving mark after FindPath is there because a grid with nowhere to walk yields null.
 */
using System.Numerics;
using Menagerie.Platform.Navigation;

namespace Menagerie.Platform.Tests.Navigation;

public sealed class PathPlanningTests
{
    /// <summary>
    /// The last pair runs right to left, so the mirrored crossing is covered too.
    /// </summary>
    public static TheoryData<Vector2, Vector2> YardCrossings => new()
    {
        { new Vector2(2f, 2f), new Vector2(8f, 2f) },
        { new Vector2(1f, 7.5f), new Vector2(9f, 0.5f) },
        { new Vector2(3.9f, 0.1f), new Vector2(6.1f, 0.1f) },
        { new Vector2(8.2f, 7.9f), new Vector2(2.3f, 3.3f) },
    };

    [Theory]
    [MemberData(nameof(YardCrossings))]
    public void A_path_across_the_wall_goes_around_it_and_is_close_to_the_shortest(Vector2 start, Vector2 goal)
    {
        var path = NavigationFixtures.Yard().FindPath(start, goal)!;

        // Samples along the segments are tested as well, since two corners outside the wall do not
        // prove that the line between them is.
        Assert.DoesNotContain(PathGeometry.Samples(path), NavigationFixtures.YardWall.Contains);
        Assert.False(path.IsPartial);
        Assert.Equal(start, path.Corners[0]);
        Assert.Equal(goal, path.End);
        // Nothing is shorter than going over the wall's top corners; cell centres add little to that.
        var (left, right) = (new Vector2(4f, 8f), new Vector2(6f, 8f));
        // Picks the corner on the start's side first. From (8.2, 7.9) to (2.3, 3.3) the near
        // corner is the right one.
        var (near, far) = start.X < goal.X ? (left, right) : (right, left);
        // The 2 is the wall's width between its top corners. From (2, 2) to (8, 2) this gives 6.32
        // + 2 + 6.32 = 14.65, so a length up to about 16.11 passes.
        var shortest = Vector2.Distance(start, near) + 2f + Vector2.Distance(far, goal);
        // The small slack below absorbs float rounding; the tenth above allows for corners placed
        // on cell centres instead of on the wall itself.
        Assert.InRange(path.Length, shortest - 1e-3f, shortest * 1.1f);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.75f)]
    public void A_path_keeps_the_clearance_from_obstacles(float clearance)
    {
        // One clearance is smaller than the half-unit cell and the other larger, so the second has
        // to close off more than the cells right beside the wall.
        var path = NavigationFixtures.Yard(clearance).FindPath(new Vector2(2f, 2f), new Vector2(8f, 2f))!;

        Assert.True(PathGeometry.ClosestApproach(path, NavigationFixtures.YardWall) >= clearance - 1e-4f);
    }

    [Fact]
    public void A_clear_straight_line_is_a_single_segment()
    {
        var start = new Vector2(0.2f, 9.7f);
        // At x = 6 this line is still at about y = 8.84, above the wall's top at 8, so no corner
        // is needed between start and goal.
        var goal = new Vector2(9.6f, 8.3f);

        var path = NavigationFixtures.Yard().FindPath(start, goal)!;

        Assert.Equal([start, goal], path.Corners);
        Assert.Equal(Vector2.Distance(start, goal), path.Length, 1e-4f);
    }

    [Fact]
    public void A_path_does_not_slip_between_two_blocks_that_meet_at_a_corner()
    {
        var path = NavigationFixtures.Pinch().FindPath(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f))!;

        // A partial path that stayed near the start would also keep its distance from the pinch
        // point, so arrival has to be checked separately.
        Assert.False(path.IsPartial);
        Assert.True(PathGeometry.ClosestApproach(path, NavigationFixtures.PinchPoint) >= 0.5f - 1e-4f);
    }

    [Fact]
    public void A_path_does_not_cut_the_corner_of_an_obstacle()
    {
        var grid = NavigationFixtures.SingleBlock();

        var path = grid.FindPath(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f))!;

        // The straight line would graze the block's corner at (2, 2); the path rounds it by half a cell.
        Assert.True(PathGeometry.ClosestApproach(path, grid.Obstacles[0]) >= 0.5f - 1e-4f);
        // Two legs of 1 along the axes, against 1.41 for the diagonal.
        Assert.Equal(2f, path.Length, 1e-4f);
    }

    [Fact]
    public void A_goal_inside_a_closed_pen_gives_a_partial_path_to_the_closest_reachable_cell()
    {
        var grid = NavigationFixtures.ClosedPen();
        var goal = new Vector2(14f, 14f);

        var path = grid.FindPath(new Vector2(2f, 14f), goal)!;

        // The path is still returned when the goal cannot be reached; this flag is what tells a
        // caller that it stops short.
        Assert.True(path.IsPartial);
        // The nearest reachable centres sit a quarter metre outside a wall, a quarter metre off the pen's middle line.
        Assert.Equal(MathF.Sqrt((3.25f * 3.25f) + (0.25f * 0.25f)), Vector2.Distance(path.End, goal), 1e-3f);
        // The end point alone would not show a path that runs through one of the pen's walls.
        Assert.All(grid.Obstacles, o => Assert.DoesNotContain(PathGeometry.Samples(path), o.Contains));
    }

    [Fact]
    public void A_goal_inside_an_obstacle_moves_to_the_nearest_walkable_cell()
    {
        var grid = NavigationFixtures.Yard();

        var path = grid.FindPath(new Vector2(2f, 2f), new Vector2(4.3f, 3.1f))!;

        // Moving the goal out of an obstacle does not make the path partial, so callers must
        // compare End with their goal to notice the move.
        Assert.False(path.IsPartial);
        // The wall's left face is at x = 4, so the nearest free column has its centre at 3.75, and
        // y = 3.1 falls in the row centred on 3.25. The right side, at 6.25, is much farther away.
        Assert.Equal(new Vector2(3.75f, 3.25f), path.End);
        Assert.Equal([new Vector2(2f, 2f), new Vector2(3.75f, 3.25f)], path.Corners);
    }

    [Fact]
    public void A_start_inside_an_obstacle_leaves_it_by_the_nearest_walkable_cell()
    {
        var grid = NavigationFixtures.Yard();

        var path = grid.FindPath(new Vector2(5.8f, 2.1f), new Vector2(8f, 2f))!;

        // The path begins at the free cell's centre, 0.45 to the right, and not at the start that
        // was passed in.
        Assert.Equal(new Vector2(6.25f, 2.25f), path.Corners[0]);
        Assert.Equal(new Vector2(8f, 2f), path.End);
    }

    [Fact]
    public void A_goal_beyond_the_bounds_ends_at_the_nearest_edge_cell()
    {
        var path = NavigationFixtures.Yard().FindPath(new Vector2(2f, 2f), new Vector2(-5f, 2.1f))!;

        // Only x lies outside. It is brought to the first column's centre, while y = 2.1 stays in
        // its row, whose centre is 2.25.
        Assert.Equal(new Vector2(0.25f, 2.25f), path.End);
    }

    [Fact]
    public void A_grid_without_a_walkable_cell_gives_no_path()
    {
        var grid = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(4f, 4f)), 1f);
        // The grid's corners are 2.83 from the circle's centre, so a radius of 5 covers every
        // cell.
        grid.AddObstacle(new CircleObstacle(new Vector2(2f, 2f), 5f));

        Assert.Null(grid.FindPath(new Vector2(1f, 1f), new Vector2(3f, 3f)));
    }

    [Fact]
    public void A_path_within_one_cell_runs_straight_from_start_to_goal()
    {
        // Both points lie in the cell from 1 to 1.5 on each axis; the path must not detour through
        // its centre at (1.25, 1.25).
        var path = NavigationFixtures.Yard().FindPath(new Vector2(1.1f, 1.1f), new Vector2(1.4f, 1.2f))!;

        Assert.Equal([new Vector2(1.1f, 1.1f), new Vector2(1.4f, 1.2f)], path.Corners);
    }
}
