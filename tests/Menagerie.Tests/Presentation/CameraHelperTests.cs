/*
 * Checks the camera zoom, which moves the field of view by a tenth of the remaining gap per step
 * until it is within two degrees of the goal. A zoom call sets the goal and starts a routine whose
 * first step runs inside the call. Running routines share the current zoom and the goal, so they
 * add up and can be turned around midway.
 */
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class CameraHelperTests : IDisposable
{
    private readonly World world = new(seed: 1);
    private readonly Camera camera;
    private readonly CameraHelper zoom;

    public CameraHelperTests()
    {
        var cameraObject = world.CreateObject("camera");
        camera = cameraObject.AddComponent(new Camera { FieldOfView = 50f });
        zoom = cameraObject.AddComponent(new CameraHelper { camera = camera, zoomAmount_In = 40f, zoomAmount_Out = 60f, lerpAmount = 0.1f });
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    /// <summary>
    /// Starts from the stored zoom of 40, not the camera's 50: the call gives 40 + 2 = 42, the next
    /// frame 42 + 1.8 = 43.8.
    /// </summary>
    [Fact]
    public void Zooming_out_closes_a_tenth_of_the_gap_per_frame_and_stops_within_two_degrees()
    {
        zoom.SetZoom_Out();
        Assert.Equal(42f, camera.FieldOfView, 4);
        world.Step(0.1f);
        Assert.Equal(43.8f, camera.FieldOfView, 4);

        world.Run(40, 0.1f);

        // Twenty-two steps bring the gap of 20 to 20 × 0.9²² ≈ 1.97.
        var expected = 60f - (20f * MathF.Pow(0.9f, 22));
        Assert.Equal(expected, camera.FieldOfView, 3);
        Assert.Equal(expected, zoom.zoomAmount_current, 3);
    }

    /// <summary>
    /// A gap of exactly two already counts as arrived, so the goals 42 and 38 leave the camera at
    /// its own 50.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(42f)]
    [InlineData(38f)]
    public void The_creation_sets_the_current_zoom_without_touching_the_camera_and_a_goal_within_two_degrees_changes_nothing(float goal)
    {
        Assert.Equal(40f, zoom.zoomAmount_current);

        zoom.zoomAmount_In = goal;
        zoom.SetZoom_In();
        world.Run(3, 0.1f);

        Assert.Equal(50f, camera.FieldOfView);
        Assert.Equal(40f, zoom.zoomAmount_current);
        Assert.Equal(goal, zoom.zoomAmount_goal);
    }

    [Fact]
    public void Each_call_adds_a_routine_so_overlapping_zooms_approach_faster()
    {
        zoom.SetZoom_Out();
        zoom.SetZoom_Out();

        Assert.Equal(43.8f, camera.FieldOfView, 4);
        world.Step(0.1f);
        Assert.Equal(60f - (20f * MathF.Pow(0.9f, 4)), camera.FieldOfView, 3);
    }

    [Fact]
    public void Landing_during_a_zoom_out_turns_every_running_zoom_back_in()
    {
        zoom.SetZoom_Out();
        // One step in the call and five frames give 60 − 20 × 0.9⁶ ≈ 49.4, hence a peak above 48.
        world.Run(5, 0.1f);
        var peak = camera.FieldOfView;

        zoom.SetZoom_In();
        world.Run(60, 0.1f);

        Assert.True(peak > 48f);
        Assert.InRange(camera.FieldOfView, 40f, 42f);
    }
}
