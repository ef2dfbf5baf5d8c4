/*
 * Checks the height of the player during a dive and the state left behind when it ends. StartDive
 * records the position and switches the component on and gravity off; each frame then sets the
 * height to the start height plus yFactor times the curve at the elapsed time.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Physics;
using Menagerie.Player;

namespace Menagerie.Tests.Player;

public sealed class PlayerDiveTests : IDisposable
{
    /// <summary>
    /// A quarter has an exact binary form, so four frames add up to exactly 1 and heights can be
    /// compared without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly World world = new(seed: 1);
    private readonly Rigidbody body;
    private readonly PlayerDive dive;

    public PlayerDiveTests()
    {
        var player = world.CreateObject("Player");
        player.Transform.Position = new Vector3(1f, 3f, 2f);
        // Kinematic, so that gravity does not move the player and the heights come from the dive
        // alone.
        body = player.AddComponent(new Rigidbody { IsKinematic = true });
        dive = player.AddComponent(new PlayerDive
        {
            Enabled = false,
            playerRigid = body,
            yFactor = 2f,
            time_max = 1f,
            yCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f),
        });
        world.Step(Frame);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_dive_follows_its_curve_with_gravity_off_and_ends_at_its_start_height_once_the_time_is_exceeded()
    {
        dive.StartDive();
        Assert.False(body.UseGravity);

        var heights = new List<float>();
        for (var frame = 0; frame < 4; frame++)
        {
            // The curve is read before the time advances: the times 0, 0.25, 0.5 and 0.75 give 3 +
            // 2 × 1 = 5, then 4.5, 4 and 3.5.
            world.Step(Frame);
            heights.Add(dive.Transform.Position.Y);
        }

        // After four frames the time is exactly 1 s, which does not exceed the dive's length yet.
        Assert.Equal([5f, 4.5f, 4f, 3.5f], heights);
        Assert.True(dive.isActive);
        world.Step(Frame);

        Assert.Equal(3f, dive.Transform.Position.Y);
        Assert.False(dive.isActive);
        Assert.False(dive.Enabled);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void The_dive_changes_only_the_height()
    {
        dive.StartDive();
        world.Step(Frame);
        // The sideways move must survive the next frame, while the height still comes from the
        // start: 3 + 2 × 0.75 = 4.5.
        dive.Transform.Position += new Vector3(3f, 0f, -1f);

        world.Step(Frame);

        Assert.Equal(new Vector3(4f, 4.5f, 1f), dive.Transform.Position);
    }

    [Fact]
    public void A_new_dive_during_a_dive_starts_over_from_where_the_player_is()
    {
        dive.StartDive();
        // Two frames bring the height to 4.5, which becomes the new start height; five more
        // complete the second dive and end there.
        world.Run(2, Frame);

        dive.StartDive();
        world.Run(5, Frame);

        Assert.Equal(4.5f, dive.Transform.Position.Y);
        Assert.Equal(new Vector3(1f, 4.5f, 2f), dive.startPos);
        Assert.False(dive.isActive);
    }
}
