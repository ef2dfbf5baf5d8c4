using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> journal = [];

    // Frames of 0.01 s stay clear of the 0.05 s physics step unless a test asks for one.
    public LifecycleTests() => world.Time.FixedDeltaTime = 0.05f;

    [Fact]
    public void Scene_load_runs_every_awake_before_any_start_and_start_before_first_update()
    {
        world.Scenes.Register("Two", w =>
        {
            w.CreateObject("a").AddComponent(new HookRecorder { Label = "a", Journal = journal });
            w.CreateObject("b").AddComponent(new HookRecorder { Label = "b", Journal = journal });
        });

        world.Scenes.Load("Two");
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        journal.Clear();
        world.Step(0.05f);
        Assert.Equal(["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void A_copy_made_during_play_awakes_inside_the_call_and_starts_before_its_first_update()
    {
        var template = new Template("copy", o => o.AddComponent(new HookRecorder { Label = "copy", Journal = journal }));
        var spawner = world.CreateObject("spawner").AddComponent(new SpawnOnFirstUpdate(template, journal));
        world.Step(0.01f);
        Assert.Equal(["spawn.begin", "copy.Awake", "copy.OnEnable", "spawn.end"], journal);

        journal.Clear();
        world.Step(0.01f);
        Assert.Equal(["copy.Start", "copy.Update", "copy.LateUpdate"], journal);
        Assert.NotNull(spawner.Copy);
    }

    [Fact]
    public void Awake_of_a_copy_sees_the_components_that_its_template_adds_after_it()
    {
        var template = new Template("pair", o =>
        {
            o.AddComponent<LooksForPartner>();
            o.AddComponent(new HookRecorder());
        });

        var copy = world.Instantiate(template);

        Assert.True(copy.GetComponent<LooksForPartner>()!.FoundPartnerInAwake);
    }

    [Fact]
    public void A_template_prototype_runs_no_hooks_and_lives_in_no_scene()
    {
        var template = new Template("proto", o => o.AddComponent(new HookRecorder { Label = "p", Journal = journal }));

        Assert.NotNull(template.Data<HookRecorder>(world));
        world.Step(0.02f);

        Assert.Empty(journal);
        Assert.True(template.PrototypeIn(world).IsPrototype);
        Assert.DoesNotContain(template.PrototypeIn(world), world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void The_children_a_template_builds_belong_to_its_prototype_and_run_no_hooks_either()
    {
        var template = new Template("proto", o => o.CreateChild("part").AddComponent(new HookRecorder { Label = "part", Journal = journal }));

        var part = template.PrototypeIn(world).Transform.GetChild(0).SceneObject;
        world.Step(0.02f);

        Assert.Empty(journal);
        Assert.True(part.IsPrototype);
        Assert.Empty(world.FindComponents<HookRecorder>(includeInactive: true));
        Assert.DoesNotContain(part, world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Deactivating_runs_on_disable_and_stops_updates_and_reactivating_does_not_awake_again()
    {
        var obj = world.CreateObject("o");
        obj.AddComponent(new HookRecorder { Label = "o", Journal = journal });
        world.Step(0.01f);
        journal.Clear();

        obj.SetActive(false);
        world.Step(0.01f);
        obj.SetActive(true);

        Assert.Equal(["o.OnDisable", "o.OnEnable"], journal);
    }

    [Fact]
    public void An_object_made_inactive_awakes_when_first_activated()
    {
        var parent = world.CreateObject("parent");
        parent.SetActive(false);
        var child = world.CreateObject("child", parent.Transform);
        child.AddComponent(new HookRecorder { Label = "c", Journal = journal });
        world.Step(0.01f);
        Assert.Empty(journal);

        parent.SetActive(true);
        world.Step(0.01f);

        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void Components_that_start_late_still_run_in_the_order_they_joined_the_world()
    {
        // "first" joins first but waits hidden; "last" joins after "middle" but starts before it, disabled at first.
        var hidden = world.CreateObject("hidden");
        hidden.SetActive(false);
        world.CreateObject("first", hidden.Transform).AddComponent(new HookRecorder { Label = "first", Journal = journal });
        world.CreateObject("middle").AddComponent(new HookRecorder { Label = "middle", Journal = journal, Enabled = false });
        world.CreateObject("last").AddComponent(new HookRecorder { Label = "last", Journal = journal });
        world.Step(0.01f);
        var middle = world.FindComponents<HookRecorder>().Single(r => r.Label == "middle");

        hidden.SetActive(true);
        middle.Enabled = true;
        world.Step(0.01f);
        journal.Clear();
        world.Step(0.05f);

        Assert.Equal(
            ["first.FixedUpdate", "middle.FixedUpdate", "last.FixedUpdate", "first.Update", "middle.Update", "last.Update", "first.LateUpdate", "middle.LateUpdate", "last.LateUpdate"],
            journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_for_the_object_and_its_children()
    {
        var parent = world.CreateObject("parent");
        var child = world.CreateObject("child", parent.Transform);
        child.AddComponent(new HookRecorder { Label = "c", Journal = journal });
        world.Step(0.01f);
        journal.Clear();

        world.Destroy(parent);
        Assert.True(child.IsLive);
        world.Step(0.01f);

        Assert.False(parent.IsLive);
        Assert.False(child.IsLive);
        Assert.Equal(["c.Update", "c.LateUpdate", "c.OnDisable", "c.OnDestroy"], journal);
        Assert.Empty(world.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Delayed_destroy_waits_for_its_game_time()
    {
        var obj = world.CreateObject("o");
        world.Destroy(obj, 0.5f);

        world.RunFor(0.4f, 0.1f);
        Assert.True(obj.IsLive);
        world.RunFor(0.1f, 0.1f);
        Assert.False(obj.IsLive);
    }

    [Fact]
    public void Loading_another_scene_keeps_the_objects_that_survive_scene_loads()
    {
        world.Scenes.Register("A", w => w.CreateObject("keeper").DontDestroyOnLoad());
        world.Scenes.Register("B", w => w.CreateObject("b"));
        world.Scenes.Load("A");
        var keeper = world.Scenes.PersistentScene.FindRoot("keeper")!;
        var untitled = world.CreateObject("a-object");

        world.Scenes.Load("B");

        Assert.True(keeper.IsLive);
        Assert.False(untitled.IsLive);
        Assert.Equal("B", world.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_step_between_scenes_runs_after_the_old_scene_ends_and_before_the_new_one_wakes(bool duringAFrame)
    {
        world.Scenes.Register("A", w => w.CreateObject("a").AddComponent(new HookRecorder { Label = "a", Journal = journal }));
        world.Scenes.Register("B", w => w.CreateObject("b").AddComponent(new HookRecorder { Label = "b", Journal = journal }));
        world.Scenes.Load("A");
        journal.Clear();

        if (duringAFrame)
        {
            world.CreateObject("loader").AddComponent(new Loader(() => world.Scenes.Load("B", () => journal.Add("between"))));
            world.Step(0.01f);
        }
        else
        {
            world.Scenes.Load("B", () => journal.Add("between"));
        }

        Assert.Equal(["a.OnDisable", "a.OnDestroy", "between", "b.Awake", "b.OnEnable"], journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith("Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_background_load_holds_back_activation_and_reports_progress()
    {
        world.Scenes.Register("Level", w => w.CreateObject("l").AddComponent(new HookRecorder { Label = "l", Journal = journal }));
        var load = world.Scenes.LoadAsync("Level");
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);

        world.Run(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Empty(journal);
        Assert.Equal("Untitled", world.Scenes.ActiveSceneName);

        load.AllowSceneActivation = true;
        world.Step(0.01f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Level", world.Scenes.ActiveSceneName);
        Assert.Equal(["l.Awake", "l.OnEnable"], journal);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        var error = Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }

    private sealed class SpawnOnFirstUpdate(Template template, List<string> journal) : Component
    {
        public SceneObject? Copy { get; private set; }

        protected internal override void Update()
        {
            if (Copy is not null)
            {
                return;
            }

            journal.Add("spawn.begin");
            Copy = World.Instantiate(template);
            journal.Add("spawn.end");
        }
    }

    private sealed class LooksForPartner : Component
    {
        public bool FoundPartnerInAwake { get; private set; }

        protected internal override void Awake() => FoundPartnerInAwake = GetComponent<HookRecorder>() is not null;
    }

    private sealed class Loader(Action load) : Component
    {
        protected internal override void Update() => load();
    }
}
