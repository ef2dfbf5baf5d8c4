/*
 * Checks which mesh parts and shadow boxes ModelsInView reports over a series of draws. Each Find
 * is one draw and refreshes Parts and ShadowCasters. Models are measured again in turn, within
 * MeasureEvery draws, so a result can rest on measurements from an earlier draw. The tests
 * therefore repeat Find for a whole round, or settle first, and compare with the live renderers of
 * the models they built.
 */
using System.Numerics;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Tests.Rendering;

public sealed class ModelsInViewTests : IDisposable
{
    private const int HiddenLayer = 5;

    private readonly World world = new(seed: 3);
    private readonly ModelsInView inView = new();
    private readonly Camera camera;

    public ModelsInViewTests()
    {
        // 90° across at a square aspect, looking down +Z from the origin: 20 m ahead the view reaches 20 m to each side.
        camera = world.CreateObject("camera").AddComponent(new Camera { FieldOfView = 90f, AspectOverride = 1f, NearClipPlane = 0.3f, FarClipPlane = 100f });
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_parts_in_view_are_found_and_the_rest_left_out_by_view_and_by_layer()
    {
        var ahead = Model("ahead", new Vector3(0f, 0f, 20f), parts: 3);
        var behind = Model("behind", new Vector3(0f, 0f, -20f), parts: 3);
        // It stands well inside the view, so only the culling mask can leave it out.
        var hidden = Model("hidden", new Vector3(2f, 0f, 20f), parts: 2);
        hidden.Layer = HiddenLayer;
        foreach (var part in hidden.GetComponentsInChildren<MeshRenderer>())
        {
            part.SceneObject.Layer = HiddenLayer;
        }

        // The mask has every bit set except that of HiddenLayer, and a clear bit hides its layer.
        camera.CullingMask = new LayerMask(~(1u << HiddenLayer));

        // One draw more than a full round, so the answer must hold both on the first draw and on
        // later ones that rely on earlier measurements.
        for (var draw = 0; draw < ModelsInView.MeasureEvery + 1; draw++)
        {
            Find();
            Assert.True(Parts(ahead).SetEquals(inView.Parts), $"draw {draw} finds the parts ahead and only those");
        }

        Assert.DoesNotContain(inView.Parts, p => p.Transform.IsChildOf(behind.Transform) || p.Transform.IsChildOf(hidden.Transform));
    }

    [Fact]
    public void A_model_above_the_view_still_casts_its_shadow_into_it_but_shows_no_part()
    {
        // At 20 m ahead the view reaches 20 m up; the model hangs just over that, its shadow on the ground in view.
        var overhead = Model("overhead", new Vector3(0f, 23f, 20f), parts: 1);

        for (var draw = 0; draw < ModelsInView.MeasureEvery + 1; draw++)
        {
            Find();

            Assert.Empty(inView.Parts);
            var shadow = Assert.Single(inView.ShadowCasters);
            // The box is centred on the caster itself, at 23 + 0.5 = 23.5, and not on the ground
            // where the shadow falls.
            Assert.Equal(overhead.Transform.Position.Y + 0.5f, shadow.Center.Y, 1);
        }
    }

    [Fact]
    public void A_crowd_out_of_view_is_passed_over_without_measuring_its_parts_each_draw()
    {
        // Each fish has five objects, a root and four parts, so measuring the whole crowd would
        // build 200 matrices a draw. The limit below allows the 40 roots, five for each fish whose
        // turn it is, and 10 to spare.
        var crowd = Enumerable.Range(0, 40).Select(i => Model($"fish {i}", new Vector3(i, 0f, -30f), parts: 4)).ToList();
        // Grouping and first measurements happen here, so the loop counts only the running cost.
        Find();

        for (var draw = 0; draw < ModelsInView.MeasureEvery; draw++)
        {
            foreach (var fish in crowd)
            {
                fish.Transform.Position += new Vector3(0f, 0f, -0.01f);
            }

            // Read after the fish have moved, so the difference covers the Find call alone.
            var before = world.Counters.MatricesBuilt;
            Find();

            // Each fish's root moved: its own matrix, and now and then one fish's parts to keep its room current.
            Assert.InRange(world.Counters.MatricesBuilt - before, crowd.Count, crowd.Count + (crowd.Count / ModelsInView.MeasureEvery * 5) + 10);
            Assert.Empty(inView.Parts);
        }
    }

    [Fact]
    public void A_part_that_moved_into_view_while_its_model_was_out_of_it_is_found_within_a_round_of_measurements()
    {
        var model = Model("far", new Vector3(0f, 0f, -20f), parts: 2);
        Find();
        var part = model.GetComponentsInChildren<MeshRenderer>()[0];

        // Only the part moves, to a world position ahead of the camera; the root stays behind it.
        // Nothing at the root gives the move away, so it takes a new measurement to find the part.
        part.Transform.Position = new Vector3(0f, 0f, 20f);
        var draws = 0;
        // Stops at the first draw that finds the part and gives up after one round; the assertion
        // below then decides.
        while (!inView.Parts.Contains(part) && draws < ModelsInView.MeasureEvery)
        {
            Find();
            draws++;
        }

        Assert.Contains(part, inView.Parts);
    }

    [Fact]
    public void Parts_that_come_go_or_change_model_are_grouped_anew_at_the_next_draw()
    {
        var far = Model("far", new Vector3(0f, 0f, -20f), parts: 3);
        var near = Model("near", new Vector3(0f, 0f, 20f), parts: 2);
        Settle();
        var moving = far.GetComponentsInChildren<MeshRenderer>()[0];

        // The part keeps its local offset, not its place in the world, so it jumps with its new
        // parent from 20 m behind the camera to 20 m ahead.
        moving.Transform.SetParent(near.Transform, keepWorldPose: false);
        for (var draw = 0; draw < ModelsInView.MeasureEvery; draw++)
        {
            Find();
            Assert.Contains(moving, inView.Parts);

            // A shadow covers one model's own boxes: a stale group would join meshes 40 m apart.
            Assert.All(inView.ShadowCasters, shadow => Assert.True(shadow.Size.Z < 5f, $"a shadow {shadow.Size.Z:0.0} m long in draw {draw}"));
        }

        var leaving = near.GetComponentsInChildren<MeshRenderer>()[1];
        leaving.Enabled = false;
        var late = far.GetComponentsInChildren<MeshRenderer>()[0];
        // With no parent the part is a root itself and must be treated as a model of its own.
        late.Transform.SetParent(null);
        late.Transform.Position = new Vector3(1f, 0f, 20f);
        Settle();
        // Added after settling and followed by a single Find, to show that a new part appears at
        // the very next draw and does not wait for its model's turn to be measured.
        var arriving = near.CreateChild("arriving", new Vector3(0f, 3f, 0f)).AddComponent(new MeshRenderer());
        Find();

        Assert.True(Parts(near).Append(late).ToHashSet().SetEquals(inView.Parts), "the near model's live parts and the part now on its own, once each");
        Assert.Contains(arriving, inView.Parts);
        Assert.DoesNotContain(leaving, inView.Parts);
    }

    private void Find() => inView.Find(world, new CameraView(camera));

    /// <summary>Draws until every model has been measured where it now is.</summary>
    private void Settle()
    {
        // MeasureEvery draws make one full round, which gives each model its turn.
        for (var draw = 0; draw < ModelsInView.MeasureEvery; draw++)
        {
            Find();
        }
    }

    private SceneObject Model(string name, Vector3 position, int parts)
    {
        var root = world.CreateObject(name);
        root.Transform.Position = position;
        for (var i = 0; i < parts; i++)
        {
            // Parts are stacked at heights 0.5, 1.5, 2.5 and so on, with no offset in depth. A
            // model's own shadow box therefore stays short along Z, which the 5 m limit above
            // relies on.
            root.CreateChild($"part {i}", new Vector3(0f, 0.5f + i, 0f)).AddComponent(new MeshRenderer());
        }

        return root;
    }

    /// <summary>
    /// Disabled renderers are filtered out, so the expected set changes as soon as a test switches
    /// a part off.
    /// </summary>
    private static HashSet<MeshRenderer> Parts(SceneObject model) =>
        [.. model.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled)];
}
