/*
 * Checks where InputProvider gets its touch and drag signals: from an InputManager in the scene,
 * or else from one made from the template and kept in the persistent scene. It also checks that a
 * listener's subscription ends with its scene.
 */
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Player;

namespace Menagerie.Tests.Player;

public sealed class InputProviderTests : IDisposable
{
    private readonly World world = new(seed: 1);
    /// <summary>
    /// Makes the fallback manager; where the scene has its own, a second one would break the
    /// Assert.Single.
    /// </summary>
    private readonly Template template = new("Input", o => o.AddComponent<InputManager>());

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_scenes_own_manager_is_used_when_there_is_one()
    {
        world.Scenes.Register("level", w => w.CreateObject("joystick").AddComponent<InputManager>());
        world.Scenes.Load("level");
        var provider = new InputProvider(world, template);

        var manager = Assert.Single(world.FindComponents<InputManager>());
        Assert.Same(manager.OnTouchEvent, provider.OnTouch);
        Assert.Same(manager.OnDragEvent, provider.OnDrag);
        // The manager belongs to the level, so it will go when the level does.
        Assert.NotSame(world.Scenes.PersistentScene, manager.SceneObject.Scene);
    }

    [Fact]
    public void A_manager_made_from_the_template_survives_scene_loads_and_is_reused()
    {
        world.Scenes.Register("level", _ => { });
        var provider = new InputProvider(world, template);
        // Read before the load, when no scene has a manager, so it belongs to the one from the
        // template. Finding the same signal afterwards shows that the manager was not replaced.
        var dragSignal = provider.OnDrag;

        world.Scenes.Load("level");

        var manager = Assert.Single(world.FindComponents<InputManager>());
        Assert.Same(world.Scenes.PersistentScene, manager.SceneObject.Scene);
        Assert.Same(dragSignal, provider.OnDrag);
        Assert.Same(manager.OnTouchEvent, provider.OnTouch);
    }

    [Fact]
    public void A_listener_bound_through_the_provider_leaves_with_its_scene_and_makes_no_new_manager()
    {
        world.Scenes.Register("level", w =>
        {
            // The joystick is created before the listener, so the provider finds it and has no
            // need of the template.
            w.CreateObject("joystick").AddComponent<InputManager>();
            w.CreateObject("listener").AddComponent(new TouchListener { Provider = new InputProvider(w, template) });
        });
        world.Scenes.Register("empty", _ => { });
        world.Scenes.Load("level");
        // The signal is kept in a variable because its manager no longer exists after the next
        // load.
        var signal = world.FindComponent<InputManager>()!.OnTouchEvent;
        Assert.True(signal.HasSubscribers);

        world.Scenes.Load("empty");

        Assert.False(signal.HasSubscribers);
        // Unsubscribing during the unload must not go looking for a manager again, as that could
        // make one from the template.
        Assert.Empty(world.FindComponents<InputManager>());
    }

    private sealed class TouchListener : Component
    {
        public InputProvider Provider { get; init; } = null!;

        /// <summary>
        /// The subscription is tied to the component being enabled, so unloading its scene removes
        /// it without a call here.
        /// </summary>
        protected override void Awake() => SubscribeWhileEnabled(Provider.OnTouch, Touched);

        private void Touched(bool down)
        {
        }
    }
}
