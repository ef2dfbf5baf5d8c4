/*
 * Pins down how the size of the drawn world follows from the window, the player's choice and the
 * kind of renderer. The renderer's name decides whether drawing is in software, that flag and the
 * window size give a scale, and the scale gives the picture's pixel size.
 */
using Menagerie.Desktop.Rendering;

namespace Menagerie.Desktop.Tests.Rendering;

public sealed class SceneResolutionTests
{
    /// <summary>
    /// A chosen scale wins over the software limit but is held between 0.5 and 1. Without one,
    /// software at 1920x1080 gets 720 / 1080 = 0.6667, while 3840x2160 would need 0.3333 and stops
    /// at 0.5. An empty window gives 1 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, null, false, 1f)]
    [InlineData(1920, 1080, null, false, 1f)]
    [InlineData(1280, 720, null, true, 1f)]
    [InlineData(1024, 600, null, true, 1f)]
    [InlineData(1920, 1080, null, true, 0.6666667f)]
    [InlineData(3840, 2160, null, true, 0.5f)]
    [InlineData(1920, 1080, 0.8f, true, 0.8f)]
    [InlineData(1920, 1080, 0.75f, false, 0.75f)]
    [InlineData(1920, 1080, 0.2f, false, 0.5f)]
    [InlineData(1920, 1080, 3f, true, 1f)]
    [InlineData(0, 0, null, true, 1f)]
    public void A_software_renderer_draws_the_world_with_at_most_720p_of_pixels_unless_the_player_chose(int width, int height, float? chosen, bool software, float expected) =>
        Assert.Equal(expected, SceneResolution.Scale(width, height, chosen, software), 4);

    /// <summary>
    /// Half of a 1x1 window is less than a pixel, yet each side must stay at least 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.6666667f, 1280, 720)]
    [InlineData(1366, 768, 0.5f, 683, 384)]
    [InlineData(1, 1, 0.5f, 1, 1)]
    public void The_picture_has_whole_pixels_and_never_none(int width, int height, float scale, int pictureWidth, int pictureHeight) =>
        Assert.Equal((pictureWidth, pictureHeight), SceneResolution.Size(width, height, scale));

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver (Software)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void A_renderer_that_fills_pixels_on_the_processor_is_told_apart_by_its_name(string? name, bool software) =>
        Assert.Equal(software, GraphicsDriver.IsSoftware(name));
}
