/*
 * Checks how a render target shapes its camera's projection and bars that camera from being the
 * main one. Sizes below one pixel are refused by the target's constructor.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class CameraTargetTests() : WorldTest(seed: 4)
{
    [Fact]
    public void A_camera_with_a_target_projects_into_the_targets_pixels_and_shape()
    {
        var camera = world.CreateObject("preview").AddComponent(new Camera { TargetTexture = new RenderTarget("preview", 400, 100) });

        Assert.Equal(new Vector2(400f, 100f), camera.ScreenSize);
        Assert.Equal(4f, camera.Aspect);
        // The point lies straight ahead of an unmoved camera, so it lands mid-target at (400 / 2,
        // 100 / 2); Z carries the depth of 5.
        var ahead = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(new Vector3(200f, 50f, 5f), ahead);
    }

    [Fact]
    public void A_camera_that_draws_into_a_target_is_never_the_main_camera()
    {
        var preview = world.CreateObject("preview");
        preview.Tag = Camera.MainCameraTag;
        preview.AddComponent(new Camera { TargetTexture = new RenderTarget("preview", 64, 64) });
        Assert.Null(world.Rendering().MainCamera);

        // This camera has no tag, yet it wins over the tagged preview.
        var plain = world.CreateObject("plain").AddComponent<Camera>();

        Assert.Same(plain, world.Rendering().MainCamera);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(1, 0)]
    public void A_target_needs_a_size(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTarget("bad", width, height));
}
