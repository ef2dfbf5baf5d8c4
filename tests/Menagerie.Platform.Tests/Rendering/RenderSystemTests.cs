/*
 * Checks the per-type lists of renderers, outlines and emitting objects' drawables that the
 * world's rendering keeps. Components enter a list when they go live and leave when disabled,
 * deactivated or destroyed, and the order in which they went live is kept. The tests change
 * components and then read the lists from the same rendering object.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class RenderSystemTests() : WorldTest(seed: 4)
{
    [Fact]
    public void The_lists_hold_exactly_the_live_enabled_renderers()
    {
        var model = world.CreateObject("model");
        var mesh = model.AddComponent<MeshRenderer>();
        var sprite = model.CreateChild("disc").AddComponent<SpriteRenderer>();
        var line = world.CreateObject("arrow").AddComponent<LineRenderer>();
        var rendering = world.Rendering();
        Assert.Equal(new[] { mesh }, rendering.MeshRenderers);
        Assert.Equal(new[] { sprite }, rendering.SpriteRenderers);
        Assert.Equal(new[] { line }, rendering.LineRenderers);

        line.Enabled = false;
        // Only the parent is switched off, yet the sprite on its child must leave the list too.
        model.SetActive(false);
        Assert.Empty(rendering.MeshRenderers);
        Assert.Empty(rendering.SpriteRenderers);
        Assert.Empty(rendering.LineRenderers);

        model.SetActive(true);
        world.Destroy(sprite.SceneObject);
        // The lists are read after a step has followed the destroy, so removal within the destroy
        // call itself is not promised here.
        world.Step(0.02f);
        Assert.Equal(new[] { mesh }, rendering.MeshRenderers);
        Assert.Empty(rendering.SpriteRenderers);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_the_others_in_the_order_they_went_live()
    {
        var renderers = Enumerable.Range(0, 5).Select(i => world.CreateObject($"r{i}").AddComponent<MeshRenderer>()).ToArray();

        renderers[1].Enabled = false;
        renderers[3].Enabled = false;
        // Coming back counts as going live anew: 0 1 2 3 4 becomes 0 2 4 after the removals, then
        // 0 2 4 1.
        renderers[1].Enabled = true;

        Assert.Equal([renderers[0], renderers[2], renderers[4], renderers[1]], world.Rendering().MeshRenderers);
        Assert.Same(renderers[4], world.Rendering().MeshRenderers[2]);

        renderers[0].Enabled = false;
        renderers[4].Enabled = false;
        // The count is read before the list is walked, so it must be right straight after the
        // removals.
        Assert.Equal(2, world.Rendering().MeshRenderers.Count);
        Assert.Equal([renderers[2], renderers[1]], world.Rendering().MeshRenderers);
    }

    [Fact]
    public void An_outline_switches_on_and_off_around_the_models_renderers()
    {
        var model = world.CreateObject("animal");
        var builder = new ModelBuilder(model);
        builder.Add("body", MeshDescription.Box, Color.Gray);
        builder.Add("head", MeshDescription.Sphere(), Color.Gray);
        // Added after the parts are built, and it finds both of their renderers below its own
        // object.
        var outline = model.AddComponent<Outline>();

        Assert.Equal(new[] { outline }, world.Rendering().Outlines);
        Assert.Equal(2, outline.Renderers.Count);

        outline.Enabled = false;
        Assert.Empty(world.Rendering().Outlines);
    }

    [Fact]
    public void A_template_prototype_is_never_drawn()
    {
        var template = new Menagerie.Platform.Scenes.Template("coin", o => o.AddComponent<MeshRenderer>());

        // Reading the template's data gives it a prototype with a renderer of its own, which must
        // stay out of the list; the instantiated copy alone appears.
        _ = template.Data<MeshRenderer>(world);
        var copy = world.Instantiate(template);

        Assert.Equal(new[] { copy.GetComponent<MeshRenderer>()! }, world.Rendering().MeshRenderers);
    }
}
