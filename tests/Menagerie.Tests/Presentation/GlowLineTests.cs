/*
 * Checks how a GlowLine adds its glow material to meshes and sweeps a glint across them. The
 * constructor sets up a world with scripted input, the registered glow material and a main camera,
 * and each test builds its own small model through Model. The tests read progress from the glow
 * material itself: Bound gives the screen rectangle, where zero means no sweep is under way, and
 * Offset gives the glint's position. World steps of one Frame drive time, so expected offsets
 * follow from the number of frames run.
 */
using System.Numerics;
using Menagerie.Content.Guide;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Presentation;

namespace Menagerie.Tests.Presentation;

public sealed class GlowLineTests : IDisposable
{
    // An exact binary fraction, so the sweep's time reaches its duration on a frame.
    private const float Frame = 0.125f;

    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly ScriptedInput input = new();
    private readonly Camera camera;

    public GlowLineTests()
    {
        world.Input().Source = input;
        GlowMaterial.Register(world);
        var eye = world.CreateObject("camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = eye.AddComponent<Camera>();
        world.Step(Frame);
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_glow_material_goes_last_on_each_mesh_while_enabled_and_comes_off_when_disabled()
    {
        // Model gives the root one mesh and each of two children one, hence the three renderers
        // expected below.
        var box = Model(out _);
        var own = box.GetComponent<MeshRenderer>()!;
        var glow = box.AddComponent(new GlowLine { IncludeChildren = true });

        Assert.Equal(3, glow.renderers.Count);
        Assert.All(glow.renderers, r => Assert.Same(glow.Glowmat, r.SharedMaterials[^1]));
        // The mesh's own "body" material stays in place and the glow is appended after it, making
        // two.
        Assert.Equal(2, own.SharedMaterials.Count);
        Assert.Equal(GlowLine.MaterialName, glow.Glowmat.Shader);
        // The component works on its own copy of the registered material, so one object's sweep
        // does not show on another.
        Assert.NotSame(world.Rendering().Materials.Load(GlowLine.MaterialName), glow.Glowmat);

        glow.Enabled = false;
        Assert.All(glow.renderers, r => Assert.DoesNotContain(glow.Glowmat, r.SharedMaterials));
        // Switching twice more shows that enabling does not stack a second copy of the glow on a
        // mesh.
        glow.Enabled = true;
        glow.Enabled = false;
        glow.Enabled = true;
        Assert.All(glow.renderers, r => Assert.Single(r.SharedMaterials, m => m == glow.Glowmat));

        // IncludeChildren is left at its default here, so only the root's renderer is taken and
        // the children keep their single material.
        var single = Model(out var children).AddComponent(new GlowLine());
        Assert.Equal([single.GetComponent<MeshRenderer>()!], single.renderers);
        Assert.All(children, c => Assert.Single(c.SharedMaterials));
    }

    [Fact]
    public void A_sweep_slides_the_glint_corner_to_corner_over_the_first_meshs_screen_rectangle_then_clears_it()
    {
        var model = Model(out _);
        var glow = model.AddComponent(new GlowLine { Duration = 1f, IncludeChildren = true });
        Assert.Equal(Vector4.Zero, Bound(glow));

        glow.Glow();
        // The offset runs from (1, -1) to (-1, 1) over the duration. Glow already advances one
        // frame: 0.125 of the way along a span of 2 gives 1 - 0.25 = 0.75.
        Assert.Equal(new Vector2(0.75f, -0.75f), Offset(glow));
        world.Run(3, Frame);
        Assert.Equal(Vector2.Zero, Offset(glow));
        var rect = camera.WorldToViewportRect(model.GetComponent<MeshRenderer>()!.Bounds);
        // The vector packs the rectangle as min X, max X, min Y, max Y, not as two corner points.
        Assert.Equal(new Vector4(rect.Min.X, rect.Max.X, rect.Min.Y, rect.Max.Y), Bound(glow));
        // The screen's middle must lie inside with a margin on both sides, so an empty rectangle
        // cannot pass.
        Assert.InRange(0.5f, Bound(glow).X + 0.01f, Bound(glow).Y - 0.01f);

        // Eight frames in all make exactly 1 second: the glint reaches the far corner with the
        // rectangle still set, and only the next frame clears it.
        world.Run(4, Frame);
        Assert.Equal(new Vector2(-1f, 1f), Offset(glow));
        Assert.NotEqual(Vector4.Zero, Bound(glow));
        world.Step(Frame);
        Assert.Equal(Vector4.Zero, Bound(glow));
    }

    [Fact]
    public void The_rectangle_follows_the_camera_while_the_box_stays_as_it_was_when_the_sweep_began()
    {
        var model = Model(out _);
        var glow = model.AddComponent(new GlowLine { Duration = 5f });
        glow.Glow();
        var before = Bound(glow);

        // Only the model moves, so an unchanged rectangle shows that the world-space box was taken
        // when Glow was called.
        model.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Step(Frame);
        Assert.Equal(before, Bound(glow));

        // Moving the camera left shifts the same box right on the screen, so the rectangle's min X
        // grows.
        camera.Transform.Position = new Vector3(-2f, 0f, -10f);
        world.Step(Frame);
        Assert.True(Bound(glow).X > before.X + 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_sweep_without_duration_clears_the_rectangle_at_once(float duration)
    {
        var glow = Model(out _).AddComponent(new GlowLine { Duration = duration });
        // Start from a non-zero rectangle; otherwise the zero expected below would hold even if
        // Glow did nothing.
        glow.Glowmat.SetVector(GlowLine.ScreenBoundProperty, Vector4.One);

        glow.Glow();

        Assert.Equal(Vector4.Zero, Bound(glow));
    }

    [Fact]
    public void Space_going_down_starts_a_sweep()
    {
        var glow = Model(out _).AddComponent(new GlowLine { Duration = 1f });
        // A step without the key proves that the sweep comes from the key press and not from time
        // passing.
        world.Step(Frame);
        Assert.Equal(Vector4.Zero, Bound(glow));

        input.PressKey(Key.Space);
        world.Step(Frame);

        Assert.NotEqual(Vector4.Zero, Bound(glow));
    }

    private static Vector4 Bound(GlowLine glow) => glow.Glowmat.GetVector(GlowLine.ScreenBoundProperty);

    private static Vector2 Offset(GlowLine glow) => glow.Glowmat.GetTextureOffset(GlowLine.GlowTextureProperty);

    private SceneObject Model(out List<MeshRenderer> children)
    {
        var root = world.CreateObject("model");
        root.AddComponent(new MeshRenderer { SharedMaterial = new Material("body") });
        children = [.. Enumerable.Range(0, 2).Select(i => root.CreateChild("part" + i, new Vector3(i, 1f, 0f)).AddComponent(new MeshRenderer { SharedMaterial = new Material("part") }))];
        return root;
    }
}
