/*
 * Walks navigation agents over a small walled yard and checks planning, motion, arrival and
 * replanning. A typical test places an agent with SpawnAgent, sets a destination, which plans the
 * path at once, then steps the world and reads position, velocity and remaining distance. The
 * constructor gives each test its own grid, so obstacles can be added or removed without affecting
 * other tests. Tests that need different ground replace the grid before they set a destination.
 */
using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Navigation;

namespace Menagerie.Platform.Tests.Navigation;

public sealed class NavAgentTests : WorldTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Only the grid is new for each test; the wall obstacle placed in it is a shared static
    /// instance.
    /// </summary>
    public NavAgentTests()
        : base(seed: 3) => world.Navigation().Grid = NavigationFixtures.Yard();

    [Fact]
    public void An_agent_is_not_reached_right_after_a_far_destination_is_set_even_when_it_had_arrived_before()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        // A short walk of half a unit first puts the agent into the arrived state, which must not
        // leak into the next destination.
        agent.SetDestination(new Vector3(2.5f, 0f, 2f));
        world.RunFor(1f);
        Assert.True(agent.IsReached());

        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 2f)));

        // Checked before any step, so both the arrival state and the remaining distance must
        // already come from the new path.
        Assert.False(agent.IsReached());
        Assert.Equal(agent.Path!.Length, agent.RemainingDistance, 1e-4f);
        world.Step(Frame);
        Assert.False(agent.IsReached());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Remaining_distance_falls_each_frame_until_the_stopping_distance_and_the_agent_stays_there(float stoppingDistance)
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f), a => a.StoppingDistance = stoppingDistance);
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        var previous = agent.RemainingDistance;

        // The limit of 600 frames, ten seconds, turns an agent that never arrives into a failed
        // assertion instead of an endless loop.
        for (var frame = 0; frame < 600 && !agent.IsReached(); frame++)
        {
            world.Step(Frame);
            // Each frame takes off exactly Speed / 60, starting with the first, so default
            // settings must give full speed at once. The last step is cut short to land on the
            // stopping distance instead of passing it.
            Assert.Equal(MathF.Max(previous - (agent.Speed * Frame), stoppingDistance), agent.RemainingDistance, 1e-3f);
            previous = agent.RemainingDistance;
        }

        Assert.True(agent.IsReached());
        var stop = agent.Transform.Position;
        world.RunFor(1f);
        // Exact equality is intended: an agent that has arrived must not creep, even by a rounding
        // error.
        Assert.Equal(stop, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.12f, 12f)]
    [InlineData(0.35f, 0f)]
    public void An_agent_under_a_far_parent_that_halts_at_its_stopping_distance_counts_as_reached(float stoppingDistance, float acceleration)
    {
        // Going through the parent's transform and back loses a little precision on every frame.
        var parent = world.CreateObject("far parent");
        parent.Transform.Position = new Vector3(-11.3f, 0f, -22.7f);
        var obj = world.CreateObject("agent", parent.Transform);
        // The position is set in world space after parenting, so with this parent the local offset
        // is about (13.6, 0, 24.8) and each move is converted through it.
        obj.Transform.Position = new Vector3(2.3f, 0f, 2.1f);
        var agent = obj.AddComponent(new NavAgent { StoppingDistance = stoppingDistance, Acceleration = acceleration, Speed = 2.6f });
        agent.SetDestination(new Vector3(3.7f, 0f, 6.3f));

        // The straight walk is about 4.43 units, roughly 1.7 seconds at speed 2.6, so four seconds
        // leave ample time to halt.
        world.RunFor(4f);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A halted agent may be a rounding error short of its stopping distance. If that did not
        // count as arrival, it would stand still forever without being reached.
        Assert.True(agent.IsReached(), $"remaining {agent.RemainingDistance:R} against {stoppingDistance:R}");
    }

    /// <summary>
    /// The first two rows cross the yard in opposite directions, so both must go through the gap
    /// above z 8. The third starts inside the gap and has to bend around the wall's corner at (6,
    /// 8).
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 8f, 2f)]
    [InlineData(8.5f, 1f, 1f, 0.5f)]
    [InlineData(5f, 9.5f, 7f, 0.5f)]
    public void Every_frame_of_a_walk_stays_out_of_the_wall(float fromX, float fromZ, float toX, float toZ)
    {
        var agent = SpawnAgent(new Vector3(fromX, 0f, fromZ), a => a.Speed = 6f);
        agent.SetDestination(new Vector3(toX, 0f, toZ));

        for (var frame = 0; frame < 600 && !agent.IsReached(); frame++)
        {
            world.Step(Frame);
            // At speed 6 a frame covers 0.1 units, so the walk is sampled closely; a step that cut
            // across a bend would show up here.
            Assert.False(NavigationFixtures.YardWall.Contains(GroundPlane.ToGround(agent.Transform.Position)), $"inside the wall at frame {frame}");
        }

        Assert.True(agent.IsReached());
        AssertNear(new Vector3(toX, 0f, toZ), agent.Transform.Position);
    }

    [Fact]
    public void A_destination_at_the_agent_itself_is_reached_at_once_and_nothing_moves()
    {
        var agent = SpawnAgent(new Vector3(3f, 0f, 3f));

        agent.SetDestination(new Vector3(3f, 0f, 3f));

        // No step has run yet: a path of zero length counts as reached as soon as it is set.
        Assert.True(agent.IsReached());
        Assert.Equal(0f, agent.RemainingDistance);
        world.Run(10);
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
    }

    /// <summary>
    /// The expected turns for one frame are 9, 18 and 0.5 degrees.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.1f)]
    [InlineData(360f, 0.05f)]
    [InlineData(30f, 1f / 60f)]
    public void Turning_toward_the_path_is_limited_by_the_angular_speed(float degreesPerSecond, float frame)
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 9.5f), a =>
        {
            a.AngularSpeed = degreesPerSecond;
            a.Speed = 1f;
        });
        // The agent starts facing +Z and the goal lies straight behind it, so it has the full 180
        // degrees to turn.
        agent.SetDestination(new Vector3(2f, 0f, 0.5f));

        var before = agent.Transform.Rotation;
        world.Step(frame);

        var turned = Rotations.Angle(before, agent.Transform.Rotation);
        Assert.InRange(turned, (degreesPerSecond * frame) - 0.05f, (degreesPerSecond * frame) + 0.05f);
        // This is time for a whole half turn, more than what remains. The slowest case takes six
        // seconds, and at speed 1 the nine-unit path still has length left, so the agent is still
        // walking when its heading is checked.
        world.RunFor(180f / degreesPerSecond, frame);
        Assert.True(Vector3.Dot(agent.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void The_agent_keeps_its_height_and_turns_only_about_the_vertical()
    {
        var agent = SpawnAgent(new Vector3(2f, 1.5f, 2f), a => a.AngularSpeed = 720f);
        // The goal's height of -3 must be ignored: the walk happens on the ground plane and the
        // agent stays at 1.5.
        agent.SetDestination(new Vector3(8f, -3f, 2f));

        // The way around the wall is at least 14.6 units, so the final arrival check relies on the
        // default speed covering that in five seconds.
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step(Frame);
            Assert.Equal(1.5f, agent.Transform.Position.Y);
            Assert.Equal(0f, agent.Velocity.Y);
            Assert.Equal(1f, agent.Transform.Up.Y, 1e-4f);
        }

        Assert.True(agent.IsReached());
        AssertNear(new Vector3(8f, 1.5f, 2f), agent.Transform.Position);
    }

    [Fact]
    public void Velocity_is_the_motion_of_the_frame_at_walking_speed()
    {
        var agent = SpawnAgent(new Vector3(1f, 0f, 9f), a => a.Speed = 2f);
        agent.SetDestination(new Vector3(9f, 0f, 9f));

        // Speed 2 for 0.1 seconds moves 0.2 units, from x 1 to 1.2, and dividing by the frame time
        // gives the velocity of 2. The line z 9 passes above the wall, so the path is straight.
        world.Step(0.1f);

        AssertNear(new Vector3(1.2f, 0f, 9f), agent.Transform.Position);
        AssertNear(new Vector3(2f, 0f, 0f), agent.Velocity);
    }

    [Fact]
    public void Acceleration_builds_speed_gradually_and_brakes_to_stop_on_the_goal()
    {
        var agent = SpawnAgent(new Vector3(1f, 0f, 9f), a =>
        {
            a.Speed = 4f;
            a.Acceleration = 8f;
        });
        agent.SetDestination(new Vector3(9f, 0f, 9f));

        world.Step(0.1f);
        // From rest, 8 × 0.1 gives a speed of 0.8.
        Assert.Equal(0.8f, agent.Velocity.Length(), 1e-4f);
        var fastest = 0f;
        for (var frame = 0; frame < 400 && !agent.IsReached(); frame++)
        {
            world.Step(Frame);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
        }

        // Full speed takes half a second and about one unit to build, so an eight-unit walk has
        // room to reach it. The equality also fails if the agent ever exceeds its limit.
        Assert.Equal(4f, fastest, 1e-4f);
        AssertNear(new Vector3(9f, 0f, 9f), agent.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_holds_still_with_its_path_and_walks_on_when_released()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        // One step first, so that the agent is already moving when it is stopped.
        world.Step(Frame);
        var remaining = agent.RemainingDistance;

        agent.IsStopped = true;
        world.Run(30);
        // Stopping only pauses the walk: the path and the exact remaining distance survive, and no
        // new destination is needed to go on.
        Assert.Equal(remaining, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        world.Step(Frame);
        Assert.True(agent.RemainingDistance < remaining);
    }

    [Fact]
    public void Reset_path_drops_the_path_and_the_agent_stands()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        world.Step(Frame);
        var stand = agent.Transform.Position;

        agent.ResetPath();
        world.Run(30);

        Assert.False(agent.HasPath);
        Assert.Null(agent.Path);
        // Without a path the remaining distance reads zero, so HasPath is what tells a dropped
        // path from a finished one.
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(stand, agent.Transform.Position);
    }

    [Fact]
    public void Warp_moves_the_agent_at_once_and_plans_from_there()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        agent.Destination = new Vector3(8f, 0f, 2f);

        Assert.True(agent.Warp(new Vector3(7f, 0.5f, 2f)));

        Assert.Equal(new Vector3(7f, 0.5f, 2f), agent.Transform.Position);
        // The path is planned again inside Warp, without a step. From x 7 to x 8 leaves 1, and the
        // height of 0.5 adds nothing to the distance.
        Assert.Equal(1f, agent.RemainingDistance, 1e-4f);
        Assert.Equal(new Vector3(8f, 0f, 2f), agent.Destination);
    }

    [Fact]
    public void An_obstacle_placed_across_the_walk_sends_the_agent_around_it()
    {
        var agent = SpawnAgent(new Vector3(1f, 0f, 9f), a => a.Speed = 5f);
        agent.SetDestination(new Vector3(9f, 0f, 9f));
        world.Step(Frame);

        // The gate spans z 8 to 10 at x 6 to 7, and with the wall below it closes the only way
        // across. It appears after the first step, so the agent must replan without a new
        // SetDestination call.
        var gate = new BoxObstacle(new GroundRect(new Vector2(6f, 8f), new Vector2(7f, 10f)));
        world.Navigation().Grid!.AddObstacle(gate);
        for (var frame = 0; frame < 600 && !agent.IsReached(); frame++)
        {
            world.Step(Frame);
            Assert.False(gate.Contains(GroundPlane.ToGround(agent.Transform.Position)), $"inside the new obstacle at frame {frame}");
        }

        // With the top gap shut the far side is out of reach: the agent ends at the closest cell it can get to.
        Assert.True(agent.Path!.IsPartial);
        // Arrival is measured against the end of the partial path, not the requested destination.
        Assert.True(agent.IsReached());
    }

    [Fact]
    public void Removing_an_obstacle_shortens_the_walk_from_the_next_frame()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        world.Step(Frame);
        var aroundTheWall = agent.RemainingDistance;

        world.Navigation().Grid!.RemoveObstacle(NavigationFixtures.YardWall);
        world.Step(Frame);

        // Two corners, start and goal, mean a straight line through where the wall stood.
        Assert.Equal(2, agent.Path!.Corners.Count);
        Assert.Equal(Vector2.Distance(GroundPlane.ToGround(agent.Transform.Position), new Vector2(8f, 2f)), agent.RemainingDistance, 1e-4f);
        // The way around is at least 14.6 units and the straight one about 6, so a margin of 5
        // separates them clearly.
        Assert.True(agent.RemainingDistance < aroundTheWall - 5f);
    }

    [Fact]
    public void A_disabled_agent_does_not_walk_until_enabled_again()
    {
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f));
        agent.SetDestination(new Vector3(8f, 0f, 2f));
        var remaining = agent.RemainingDistance;

        agent.Enabled = false;
        world.Run(30);
        Assert.Equal(remaining, agent.RemainingDistance);
        // Disabling takes the agent off the navigation system's list but keeps its path, so
        // enabling it is enough to resume.
        Assert.DoesNotContain(agent, world.Navigation().Agents);

        agent.Enabled = true;
        world.Step(Frame);
        Assert.True(agent.RemainingDistance < remaining);
    }

    [Fact]
    public void Without_a_grid_the_ground_is_open_and_the_agent_walks_straight()
    {
        world.Navigation().Grid = null;
        var agent = SpawnAgent(new Vector3(2f, 0f, 2f), a => a.Speed = 3f);

        agent.SetDestination(new Vector3(8f, 0f, 2f));
        world.RunFor(1f, 0.1f);

        // Ten steps of 0.1 at speed 3 cover three units and end at x 5, in the middle of where the
        // yard's wall would be.
        AssertNear(new Vector3(5f, 0f, 2f), agent.Transform.Position);
        Assert.Equal(3f, agent.RemainingDistance, 1e-4f);
    }

    [Fact]
    public void A_grid_without_walkable_cells_refuses_the_destination_and_warns()
    {
        var blocked = new NavigationGrid(new GroundRect(Vector2.Zero, new Vector2(4f, 4f)), 1f);
        // The grid's corners are about 2.83 from the centre, so a radius of 5 covers every cell.
        blocked.AddObstacle(new CircleObstacle(new Vector2(2f, 2f), 5f));
        world.Navigation().Grid = blocked;
        var agent = SpawnAgent(new Vector3(1f, 0f, 1f));

        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 3f)));

        Assert.False(agent.HasPath);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("walkable", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(nameof(NavAgent.Speed))]
    [InlineData(nameof(NavAgent.AngularSpeed))]
    [InlineData(nameof(NavAgent.Acceleration))]
    [InlineData(nameof(NavAgent.StoppingDistance))]
    public void Negative_motion_settings_are_refused(string setting)
    {
        var agent = SpawnAgent(Vector3.Zero);
        // Reflection lets one test cover several properties. It wraps the setter's exception in a
        // TargetInvocationException, so the inner one is checked.
        var property = typeof(NavAgent).GetProperty(setting)!;

        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => property.SetValue(agent, -1f));
        Assert.IsType<ArgumentOutOfRangeException>(thrown.InnerException);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The position is set before the component is added, and the settings are applied before the
    /// caller can set a destination.
    /// </summary>
    private NavAgent SpawnAgent(Vector3 position, Action<NavAgent>? configure = null)
    {
        var obj = world.CreateObject("agent");
        obj.Transform.Position = position;
        var agent = obj.AddComponent<NavAgent>();
        configure?.Invoke(agent);
        return agent;
    }
}
