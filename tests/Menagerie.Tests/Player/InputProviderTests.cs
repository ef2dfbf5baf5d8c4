using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Player;

namespace Menagerie.Tests.Player;

public sealed class InputProviderTests : IDisposable
{
    private readonly World world = new(seed: 1);
    private readonly Template template = new("Input", o => o.AddComponent<InputManager>());

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_scenes_own_manager_is_used_when_there_is_one()
    {
        world.Scenes.Register("level", w => w.CreateObject("joystick").AddComponent<InputManager>());
        world.Scenes.Load("level");
        var provider = new InputProvider(template);

        provider.OnTouch += Touched;

        var manager = Assert.Single(world.FindComponents<InputManager>());
        Assert.True(manager.OnTouchEvent.HasSubscribers);
        Assert.NotSame(world.Scenes.PersistentScene, manager.SceneObject.Scene);
    }

    [Fact]
    public void A_manager_made_from_the_template_survives_scene_loads_and_is_reused()
    {
        world.Scenes.Register("level", _ => { });
        var provider = new InputProvider(template);
        provider.OnDrag += Dragged;

        world.Scenes.Load("level");
        provider.OnTouch += Touched;

        var manager = Assert.Single(world.FindComponents<InputManager>());
        Assert.Same(world.Scenes.PersistentScene, manager.SceneObject.Scene);
        Assert.True(manager.OnDragEvent.HasSubscribers);
        Assert.True(manager.OnTouchEvent.HasSubscribers);
    }

    [Fact]
    public void Unsubscribing_with_a_new_callback_of_the_same_method_removes_the_registration()
    {
        var provider = new InputProvider(template);
        provider.OnTouch += Touched;

        provider.OnTouch -= Touched;

        Assert.False(world.FindComponent<InputManager>()!.OnTouchEvent.HasSubscribers);
    }

    [Fact]
    public void Unsubscribing_after_the_manager_is_gone_makes_no_new_one()
    {
        world.Scenes.Register("level", w => w.CreateObject("joystick").AddComponent<InputManager>());
        world.Scenes.Register("empty", _ => { });
        world.Scenes.Load("level");
        var provider = new InputProvider(template);
        provider.OnTouch += Touched;
        world.Scenes.Load("empty");

        provider.OnTouch -= Touched;

        Assert.Empty(world.FindComponents<InputManager>());
    }

    private void Touched(bool down)
    {
    }

    private void Dragged(System.Numerics.Vector3 direction, float power)
    {
    }
}
