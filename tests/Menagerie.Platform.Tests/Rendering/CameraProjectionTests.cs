/*
 * Checks that the camera's conversions between world, viewport and screen agree with each other
 * and with the matrix used for drawing. MakeCamera places a camera in the world inherited from
 * WorldTest, and the tests project points through it and compare the results. Viewport positions
 * run from 0 to 1 across the view, with the depth ahead of the camera in Z. The last test covers
 * how the main camera is chosen.
 */
using System.Numerics;
using Menagerie.Platform.Input;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class CameraProjectionTests() : WorldTest(seed: 3)
{
    /// <summary>
    /// Each row holds position, Euler angles in degrees, field of view in degrees and a point to
    /// project. The point must lie ahead of the camera between its near and far planes, since one
    /// of the tests requires a depth within the clip range.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, new Vector3(0f, 0f, 5f) },
        { Vector3.Zero, Vector3.Zero, 60f, new Vector3(1.5f, -0.7f, 3f) },
        { new Vector3(0f, 12f, -9f), new Vector3(50f, 0f, 0f), 45f, new Vector3(2f, 0f, 3f) },
        { new Vector3(4f, 3f, 2f), new Vector3(20f, 135f, 10f), 70f, new Vector3(10f, 1f, -5f) },
        { new Vector3(-5f, 1f, 8f), new Vector3(-30f, 270f, 0f), 30f, new Vector3(-9f, 4f, 8.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_viewport_and_back_returns_the_point(Vector3 position, Vector3 euler, float fov, Vector3 point)
    {
        var camera = MakeCamera(position, euler, fov);

        var viewport = camera.WorldToViewportPoint(point);
        var back = camera.ViewportToWorldPoint(viewport);

        Assert.True(Vector3.Distance(point, back) < 1e-4f, $"{point} came back as {back} via {viewport}");
        // The way through the screen is allowed ten times the error of the viewport one.
        var screenBack = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point));
        Assert.True(Vector3.Distance(point, screenBack) < 1e-3f, $"{point} came back from the screen as {screenBack}");
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_matrices_the_renderer_draws_with_put_points_where_the_viewport_math_does(Vector3 position, Vector3 euler, float fov, Vector3 point)
    {
        var camera = MakeCamera(position, euler, fov);

        // The matrix is applied to a row vector, and dividing by W then gives the normalised
        // position.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.ViewProjectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = camera.WorldToViewportPoint(point);

        // Viewport 0 to 1 maps onto -1 to 1, so the middle, 0.5, becomes 0.
        Assert.Equal((2f * viewport.X) - 1f, ndc.X, 4);
        Assert.Equal((2f * viewport.Y) - 1f, ndc.Y, 4);
        Assert.InRange(ndc.Z, -1f, 1f);
        // W carries the distance along the view axis, the same number that the viewport point has
        // in Z.
        Assert.Equal(viewport.Z, clip.W, 4);
    }

    [Fact]
    public void A_point_ahead_lands_inside_the_view_and_one_behind_has_negative_depth()
    {
        // Pitched 45° down, the camera looks straight at the origin, which is √(10² + 10²) = √200
        // away. The second point lies on the same line on the other side of the camera.
        var camera = MakeCamera(new Vector3(0f, 10f, -10f), new Vector3(45f, 0f, 0f), 60f);

        var ahead = camera.WorldToViewportPoint(Vector3.Zero);
        var behind = camera.WorldToViewportPoint(new Vector3(0f, 20f, -20f));

        Assert.InRange(ahead.X, 0f, 1f);
        Assert.InRange(ahead.Y, 0f, 1f);
        Assert.Equal(MathF.Sqrt(200f), ahead.Z, 3);
        Assert.True(behind.Z < 0f);
    }

    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f);

        // Each point leaves the axis in one direction, so the other coordinate must stay at 0.5. A
        // swapped or mirrored axis would fail.
        var right = camera.WorldToViewportPoint(new Vector3(1f, 0f, 5f));
        var up = camera.WorldToViewportPoint(new Vector3(0f, 1f, 5f));

        Assert.True(right.X > 0.5f);
        Assert.Equal(0.5f, right.Y, 5);
        Assert.True(up.Y > 0.5f);
        Assert.Equal(0.5f, up.X, 5);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_above_the_axis()
    {
        // Sets a view twice as wide as it is high. The step is needed for the world to take up
        // this size before the camera uses it.
        world.Input().Source = new ScriptedInput(new Vector2(800f, 400f)).Wait(1);
        world.Step(0.02f);
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 90f);

        var topRight = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 2f));

        // At 90° half the height equals the depth, so depth 2 gives y = 2, and the 2 to 1 shape
        // doubles that to x = 4.
        Assert.Equal(new Vector3(4f, 2f, 2f), topRight, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void A_screen_ray_starts_at_the_camera_and_passes_the_point_seen_there()
    {
        var camera = MakeCamera(new Vector3(0f, 10f, -10f), new Vector3(45f, 0f, 0f), 60f);
        var target = new Vector3(2f, 0f, 1f);
        var screen = camera.WorldToScreenPoint(target);

        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        var toTarget = Vector3.Normalize(target - camera.Transform.Position);
        Assert.Equal(camera.Transform.Position, ray.Origin);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them.
        // This limit allows about a quarter of a degree.
        Assert.True(Vector3.Dot(ray.Direction, toTarget) > 0.99999f);
    }

    [Fact]
    public void A_boxs_viewport_rectangle_spans_its_projected_corners()
    {
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, 60f);
        // With half sizes as the second argument, the box spans x from 0 to 2 and z from -2 to 2,
        // which is 8 to 12 ahead of the camera.
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(1f, 0.5f, 2f));

        var rect = camera.WorldToViewportRect(box);

        // The near face looks larger, so it sets the right, top and bottom edges of the rectangle.
        var near = camera.WorldToViewportPoint(new Vector3(2f, 0.5f, -2f));
        var nearLow = camera.WorldToViewportPoint(new Vector3(0f, -0.5f, -2f));
        Assert.Equal(near.X, rect.Max.X, 5);
        Assert.Equal(near.Y, rect.Max.Y, 5);
        Assert.Equal(nearLow.Y, rect.Min.Y, 5);
        // The left side lies at x = 0 on the view axis, where depth makes no difference, so a far
        // point gives the same edge.
        Assert.Equal(camera.WorldToViewportPoint(new Vector3(0f, 0f, 2f)).X, rect.Min.X, 5);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_live_one()
    {
        var first = MakeCamera(Vector3.Zero, Vector3.Zero, 60f);
        var tagged = MakeCamera(Vector3.One, Vector3.Zero, 60f);
        // Neither camera is tagged yet, so the one made first is chosen.
        Assert.Same(first, world.Rendering().MainCamera);

        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, world.Rendering().MainCamera);

        // The tag does not help a camera whose object is inactive, and the choice falls back to
        // the first.
        tagged.SceneObject.SetActive(false);
        Assert.Same(first, world.Rendering().MainCamera);

        // Now one camera is inactive and the other disabled, so the answer is null and not a
        // camera that cannot draw.
        first.Enabled = false;
        Assert.Null(world.Rendering().MainCamera);
    }

    /// <summary>
    /// The angles are in degrees and the field of view is the vertical one. Each call adds another
    /// camera, and creation order matters to the main camera test.
    /// </summary>
    private Camera MakeCamera(Vector3 position, Vector3 euler, float fov)
    {
        var obj = world.CreateObject("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }
}
