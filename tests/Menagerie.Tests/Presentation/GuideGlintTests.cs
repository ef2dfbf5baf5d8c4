/*
 * Checks that a GuideGlint starts sweeps on the arrow's target at intervals while the arrow is
 * shown. The constructor wires the arrow, the glint and a target carrying a GlowLine, and leaves
 * the arrow hidden. The test then steps the world and watches the target's glow material to count
 * the sweeps.
 */
using System.Numerics;
using Menagerie.Content.Guide;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class GuideGlintTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly ArrowRenderer arrow;
    private readonly GlowLine glow;

    public GuideGlintTests()
    {
        GlowMaterial.Register(world);
        var eye = world.CreateObject("camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 5f, -10f);
        eye.AddComponent<Camera>();
        var root = world.CreateObject("arrow");
        // The line starts switched off and the target is set below, so ShowArrow is the one thing
        // left for the test to do.
        var line = root.CreateChild("line").AddComponent(new LineRenderer { Enabled = false });
        arrow = root.AddComponent(new ArrowRenderer { arrowRenderer = line, arrowStart = world.CreateObject("player").Transform });
        root.AddComponent(new GuideGlint { arrow = arrow, interval = 2f });
        var spot = world.CreateObject("spot");
        spot.CreateChild("pad").AddComponent<MeshRenderer>();
        glow = spot.AddComponent(new GlowLine { IncludeChildren = true, Duration = 0.5f });
        arrow.ChangeArrowTarget(spot.Transform);
    }

    public void Dispose() => world.Dispose();

    private bool Sweeping => glow.Glowmat.GetVector(GlowLine.ScreenBoundProperty) != Vector4.Zero;

    [Fact]
    public void The_target_glints_a_moment_after_the_arrow_points_at_it_and_again_each_interval_until_the_arrow_hides()
    {
        world.Run(10, Frame);
        Assert.False(Sweeping);

        arrow.ShowArrow();
        var sweeps = 0;
        var wasSweeping = false;
        // Fifty frames are 5 seconds. With a first sweep within the first second and one each 2
        // seconds after it, three fit.
        for (var i = 0; i < 50; i++)
        {
            world.Step(Frame);
            // Count only the change from still to sweeping, since a sweep of 0.5 seconds spans
            // several frames.
            sweeps += Sweeping && !wasSweeping ? 1 : 0;
            wasSweeping = Sweeping;
        }

        Assert.Equal(3, sweeps);

        arrow.HideArrow();
        // 3.5 seconds outlast both a sweep in progress and the 2-second interval.
        world.Run(35, Frame);
        Assert.False(Sweeping);
    }
}
