/*
 * Checks an arrow drawn as a two-point line from the target back to a gap in front of the player.
 * Point 0 lies on the target and point 1 stops short of the player by a distance that eases toward
 * its goal frame by frame. Visibility has two switches: the line's object follows whether a live
 * target exists, and the line's own Enabled flag follows ShowArrow and HideArrow. Tests set a
 * target, show the arrow, step the world and read the line, these switches or the edge marker.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class ArrowRendererTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly ArrowRenderer arrow;
    private readonly Transform player;
    private readonly Transform target;

    public ArrowRendererTests()
    {
        player = world.CreateObject("player").Transform;
        target = world.CreateObject("target").Transform;
        var root = world.CreateObject("arrow");
        var line = root.CreateChild("line").AddComponent<LineRenderer>();
        arrow = root.AddComponent(new ArrowRenderer { arrowRenderer = line, playerEmptyDistance = 3f, arrowStart = player });
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    /// <summary>
    /// Reads the line anew on each use, so an assertion sees the positions of the latest step.
    /// </summary>
    private Vector3[] Line => arrow.arrowRenderer.WorldPositions.ToArray();

    /// <summary>
    /// With the player at z −1 the goal is the full empty distance of 3; at z 1 it is half, 1.5.
    /// The gap starts at 1, so toward 3 it goes to 1.4 and then 1.72, and toward 1.5 to 1.1 and
    /// then 1.18.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3f)]
    [InlineData(1f, 1.5f)]
    public void The_gap_eases_a_fifth_of_the_way_per_frame_toward_its_goal_and_the_line_ends_that_far_from_the_player(float playerZ, float goal)
    {
        player.Position = new Vector3(0f, 0f, playerZ);
        target.Position = new Vector3(10f, 0f, 0f);
        arrow.ChangeArrowTarget(target);
        arrow.ShowArrow();

        world.Step(Frame);
        Assert.Equal(1f + ((goal - 1f) * 0.2f), arrow.newDistance, 5);
        world.Step(Frame);
        var second = 1f + ((goal - 1f) * 0.2f);
        Assert.Equal(second + ((goal - second) * 0.2f), arrow.newDistance, 5);

        // After 62 steps in total the remainder is 0.8⁶² of the first difference, far below the
        // tolerance. The target is about 10 units away, so the line has room for the whole gap.
        world.Run(60, Frame);
        Assert.Equal(goal, arrow.newDistance, 3);
        var towardTarget = Vector3.Normalize(target.Position - player.Position);
        Assert.Equal(target.Position, Line[0]);
        Assert.True(Vector3.Distance(player.Position + (towardTarget * goal), Line[1]) < 0.01f);
    }

    [Fact]
    public void A_target_closer_than_the_gap_puts_both_ends_on_the_target()
    {
        // The target is √5 ≈ 2.24 away, under the empty distance of 3. The eased gap is at most
        // 1.4 after one frame, so it is not the value that decides here.
        target.Position = new Vector3(1f, 0f, 2f);
        arrow.ChangeArrowTarget(target);
        arrow.ShowArrow();

        world.Step(Frame);

        Assert.Equal([target.Position, target.Position], Line);
    }

    [Fact]
    public void Without_a_target_the_line_object_hides_and_a_new_target_shows_it_while_hiding_keeps_only_the_line_off()
    {
        target.Position = new Vector3(0f, 0f, 10f);
        arrow.ChangeArrowTarget(target);
        arrow.ShowArrow();
        world.Step(Frame);
        Assert.True(arrow.IsPointing);

        // Two separate steps: hiding disables the line, losing the target deactivates its object.
        // A new target undoes only the second.
        arrow.HideArrow();
        arrow.ChangeArrowTarget(null);
        world.Step(Frame);
        Assert.False(arrow.arrowRenderer.SceneObject.ActiveSelf);

        target.Position = new Vector3(0f, 0f, 20f);
        arrow.ChangeArrowTarget(target);
        world.Step(Frame);
        Assert.True(arrow.arrowRenderer.SceneObject.ActiveSelf);
        Assert.False(arrow.arrowRenderer.Enabled);
        // The line keeps following its target while hidden, so showing it again needs no extra
        // frame to be correct.
        Assert.Equal(target.Position, Line[0]);
        Assert.False(arrow.IsPointing);

        arrow.ShowArrow();
        Assert.True(arrow.IsPointing);
    }

    [Fact]
    public void A_destroyed_target_counts_as_none_and_the_edge_marker_follows_only_a_shown_arrow()
    {
        var marker = world.CreateObject("edge").AddComponent(new ScreenEdgeMarker { marker = world.CreateObject("badge").AddComponent<Platform.UI.UIRect>() });
        arrow.edgeMarker = marker;
        target.Position = new Vector3(0f, 0f, 10f);
        arrow.ChangeArrowTarget(target);
        arrow.ShowArrow();
        world.Step(Frame);
        Assert.Same(target, marker.target);

        arrow.HideArrow();
        world.Step(Frame);
        Assert.Null(marker.target);

        arrow.ShowArrow();
        // The arrow still holds its reference to the target. LiveTarget has to report a destroyed
        // object as null, and line and marker must follow that.
        world.Destroy(target.SceneObject);
        world.Step(Frame);
        world.Step(Frame);
        Assert.Null(arrow.LiveTarget);
        Assert.False(arrow.arrowRenderer.SceneObject.ActiveSelf);
        Assert.Null(marker.target);
    }
}
