/*
 * Pins down who shares a material and when a separate copy appears. The library hands out one
 * instance per name, copying a material cuts its properties loose from the source, and reading a
 * renderer's own material swaps a private copy into that renderer. Model parts built in the same
 * colour point at one material. The tests compare references as well as values, because an edit to
 * a shared instance shows on each renderer that uses it.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class MaterialTests() : WorldTest(seed: 2)
{
    [Fact]
    public void A_material_loads_by_name_as_one_shared_resource()
    {
        var library = world.Rendering().Materials;
        // Counts factory runs, so that a second load which built a new material would show up as
        // 2.
        var made = 0;
        library.Register("GlowLine", () =>
        {
            made++;
            return new Material("GlowLine", shader: "GlowLine");
        });

        var first = library.Load("GlowLine");
        var again = library.Load("GlowLine");

        Assert.Same(first, again);
        Assert.Equal(1, made);
        Assert.Equal("GlowLine", first.Shader);
        Assert.Throws<KeyNotFoundException>(() => library.Load("Missing"));
    }

    [Fact]
    public void A_copy_keeps_the_properties_and_changes_on_its_own()
    {
        var source = new Material("GlowLine") { Color = Color.Red };
        source.SetVector("_ScreenBound", new Vector4(0.1f, 0.2f, 0.3f, 0.4f));
        source.SetTextureOffset("_GlowTex", new Vector2(1f, -1f));

        var copy = new Material(source);
        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), copy.GetVector("_ScreenBound"));
        Assert.Equal(new Vector2(1f, -1f), copy.GetTextureOffset("_GlowTex"));

        // Writing to the copy and then reading the source shows that the vectors and the texture
        // offsets are both held apart.
        copy.SetVector("_ScreenBound", Vector4.Zero);
        copy.SetTextureOffset("_GlowTex", Vector2.Zero);

        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), source.GetVector("_ScreenBound"));
        Assert.Equal(new Vector2(1f, -1f), source.GetTextureOffset("_GlowTex"));
        // Nothing was set for this texture name, so the reads give the neutral values: offset zero
        // and scale one.
        Assert.Equal(Vector2.Zero, copy.GetTextureOffset("_MainTex"));
        Assert.Equal(Vector2.One, copy.GetTextureScale("_MainTex"));
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_once()
    {
        var shared = new Material("line");
        var a = world.CreateObject("a").AddComponent<LineRenderer>();
        var b = world.CreateObject("b").AddComponent<LineRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // This read has a side effect: it makes the copy and puts it in place of the shared
        // material on this renderer. Later reads of either property return that same copy, while
        // the other renderer keeps the shared one.
        var own = a.Material!;
        own.TextureOffset = new Vector2(0.5f, 0f);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
    }

    [Fact]
    public void An_extra_material_appended_to_the_shared_list_can_be_taken_off_again()
    {
        var body = new Material("body");
        var glow = new Material("glow");
        var renderer = world.CreateObject("model").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [body];

        // The list is changed by assigning a whole new one, here the old entries followed by the
        // extra. Order matters, since the comparison expects the body first.
        renderer.SharedMaterials = [.. renderer.SharedMaterials, glow];
        Assert.Equal([body, glow], renderer.SharedMaterials);

        renderer.SharedMaterials = [.. renderer.SharedMaterials.Where(m => m != glow)];
        Assert.Equal([body], renderer.SharedMaterials);
    }

    [Fact]
    public void Model_parts_of_one_colour_share_one_material()
    {
        var root = world.CreateObject("animal");
        var model = new ModelBuilder(root);

        var body = model.Add("body", MeshDescription.Sphere(), Color.Yellow, scale: new Vector3(1f, 0.8f, 1.4f));
        var head = model.Add("head", MeshDescription.Sphere(), Color.Yellow, offset: new Vector3(0f, 0.5f, 0.7f));
        // The ear hangs under the head instead of the root, yet the search from the root below
        // still finds it, giving three renderers.
        var ear = model.Add("ear", MeshDescription.Cone(), Color.Black, eulerDegrees: new Vector3(0f, 0f, 20f), parent: head.SceneObject);

        Assert.Same(body.SharedMaterial, head.SharedMaterial);
        Assert.NotSame(body.SharedMaterial, ear.SharedMaterial);
        Assert.Same(head.Transform, ear.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0.8f, 1.4f), body.Transform.LocalScale);
        Assert.Equal(3, root.GetComponentsInChildren<MeshRenderer>().Count);
    }
}
