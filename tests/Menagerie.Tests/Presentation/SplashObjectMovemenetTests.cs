/*
 * Tests the timed, arched flight of a SplashObjectMovemenet from a start transform to a fixed
 * point or a moving transform. The constructor places the mover and runs one frame, so a test
 * begins with an idle mover and calls StartData to launch it. In a timed flight a frame first
 * places the object and reports progress, then advances the time. The last placement therefore
 * falls one frame's share short of the end.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class SplashObjectMovemenetTests : IDisposable
{
    private readonly World world = new(seed: 1);
    private readonly Transform start;
    private readonly SplashObjectMovemenet mover;

    public SplashObjectMovemenetTests()
    {
        start = world.CreateObject("start").Transform;
        mover = world.CreateObject("flyer").AddComponent<SplashObjectMovemenet>();
        world.Step(0.125f);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_mover_placed_in_the_scene_stays_idle_until_a_flight_starts()
    {
        Assert.False(mover.Enabled);
        Assert.False(mover.isMoveActive);
    }

    [Fact]
    public void The_middle_control_point_stands_above_the_middle_and_the_object_passes_half_of_it()
    {
        mover.StartData(null, start, new Vector3(10f, 0f, 0f), 6f, 1f);

        // The middle of 0 and 10 is 5, raised by the height 6.
        Assert.Equal(new Vector3(5f, 6f, 0f), mover.point_midHelper);
        // Five frames place the object at progress 0, 0.125, 0.25, 0.375 and 0.5. At 0.5 the curve
        // weighs start, control point and end by 0.25, 0.5 and 0.25, which gives x = 2.5 + 2.5 and
        // y = 3.
        world.Run(5, 0.125f);
        GeometricFormulaTests.AssertNear(new Vector3(5f, 3f, 0f), mover.Transform.Position);
    }

    [Fact]
    public void A_flight_reports_its_progress_each_frame_and_ends_once_with_its_action()
    {
        var progress = new List<float>();
        var ends = 0;
        mover.ObjectHelperAction.Subscribe(progress.Add);
        mover.StartData(() => ends++, start, new Vector3(8f, 0f, 0f), 0f, 0.5f);

        world.Run(3, 0.125f);
        Assert.True(mover.Enabled);
        Assert.Equal(0, ends);
        // The fourth frame places the object at 0.75 of the way, x = 6 of 8, and then uses up the
        // 0.5 seconds and ends the flight.
        world.Step(0.125f);

        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], progress);
        Assert.Equal(1, ends);
        Assert.False(mover.Enabled);
        Assert.False(mover.isMoveActive);
        GeometricFormulaTests.AssertNear(new Vector3(6f, 0f, 0f), mover.Transform.Position);
        world.Run(3, 0.125f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_flight_towards_a_moving_transform_ends_where_the_transform_is_at_the_end()
    {
        var target = world.CreateObject("target").Transform;
        target.Position = new Vector3(0f, 0f, 10f);
        mover.StartData(null, start, target, 0f, 1f);

        for (var frame = 0; frame < 10; frame++)
        {
            // The target moves before the step, so the tenth frame aims at x = 10 and places the
            // object at 0.9 of that.
            target.Position += new Vector3(1f, 0f, 0f);
            world.Step(0.1f);
        }

        // The last placement is at progress 0.9 of the arc towards where the target is now.
        GeometricFormulaTests.AssertNear(new Vector3(9f, 0f, 9f), mover.Transform.Position);
        Assert.False(mover.isMoveActive);
    }

    [Fact]
    public void A_new_start_restarts_the_flight_with_the_new_end_action_only()
    {
        var calls = new List<string>();
        mover.StartData(() => calls.Add("first"), start, new Vector3(4f, 0f, 0f), 1f, 1f);
        world.Run(4, 0.125f);
        start.Position = new Vector3(0f, 0f, 2f);

        mover.StartData(() => calls.Add("second"), start, new Vector3(4f, 0f, 0f), 1f, 0.25f);
        Assert.Equal(0f, mover.time_current);
        world.Step(0.125f);
        // The first frame after the restart is at progress 0, so the object stands at the start's
        // new position.
        Assert.Equal(new Vector3(0f, 0f, 2f), mover.Transform.Position);
        world.Run(3, 0.125f);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_flight_without_duration_lands_at_its_end_in_one_frame()
    {
        var ends = 0;
        mover.StartData(() => ends++, start, new Vector3(3f, 0f, 0f), 2f, 0f);

        world.Step(0.125f);

        // A zero duration skips the usual first placement at progress 0 and goes straight to the
        // end.
        Assert.Equal(new Vector3(3f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(1, ends);
    }
}
