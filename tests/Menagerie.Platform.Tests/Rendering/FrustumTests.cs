/*
 * Tests boxes against the view volume a camera derives from its lens settings and transform. The
 * first test holds the camera still and varies the box, while the second holds the box and moves
 * the camera.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class FrustumTests : IDisposable
{
    private readonly World world = new(seed: 3);

    public void Dispose() => world.DisposeAndCheckFaults();

    public static TheoryData<Vector3, float, bool> Boxes => new()
    {
        { new Vector3(0f, 0f, 10f), 0.5f, true },
        { new Vector3(0f, 0f, -10f), 0.5f, false },
        { new Vector3(30f, 0f, 10f), 0.5f, false },
        { new Vector3(0f, -30f, 10f), 0.5f, false },
        { new Vector3(0f, 0f, 200f), 0.5f, false },
        { new Vector3(0f, 0f, 0.1f), 0.05f, false },
        { new Vector3(8f, 0f, 10f), 3f, true },
        { new Vector3(0f, 0f, -3f), 5f, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_counts_as_seen_unless_it_lies_wholly_outside_the_view(Vector3 center, float halfSize, bool seen)
    {
        // 90° across at a square aspect: at 10 m ahead the view reaches 10 m to each side.
        var camera = world.CreateObject("camera").AddComponent(new Camera { FieldOfView = 90f, AspectOverride = 1f, NearClipPlane = 0.3f, FarClipPlane = 100f });

        Assert.Equal(seen, camera.Frustum.Intersects(new Bounds(center, new Vector3(halfSize))));
    }

    [Fact]
    public void The_view_turns_and_moves_with_the_camera()
    {
        var camera = world.CreateObject("camera").AddComponent(new Camera { FieldOfView = 60f, AspectOverride = 1f });
        var box = new Bounds(new Vector3(50f, 5f, 0f), new Vector3(1f));
        Assert.False(camera.Frustum.Intersects(box));

        camera.Transform.Position = new Vector3(0f, 5f, 0f);
        // The camera now looks along +X with the box 50 m ahead. The frustum is read again after
        // the move, so it must reflect the new pose.
        camera.Transform.LookAt(box.Center);

        Assert.True(camera.Frustum.Intersects(box));
    }
}
