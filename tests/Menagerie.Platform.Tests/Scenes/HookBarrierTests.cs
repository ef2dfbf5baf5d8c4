using System.Collections;
using System.Numerics;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Core;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Platform.Tests.Physics;
using Menagerie.Platform.Tests.Storage;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class HookBarrierTests : WorldTest
{
    public HookBarrierTests()
    {
        world.Time.FixedDeltaTime = 0.05f;
        world.ExpectHookFaults();
    }

    public static TheoryData<string> Hooks() =>
        ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"];

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_hook_that_throws_is_logged_once_and_every_hook_of_every_component_still_runs(string hook)
    {
        var faulty = new List<string>();
        var healthy = new List<string>();
        var faults = new List<HookFault>();
        world.Faults.Faulted.Subscribe(faults.Add);

        var bad = world.CreateObject("bad");
        bad.AddComponent(new ThrowingRecorder { FailIn = hook, Journal = faulty });
        var good = world.CreateObject("good");
        good.AddComponent(new HookRecorder { Label = "x", Journal = healthy });
        world.Step(0.05f);
        world.Destroy(bad);
        world.Destroy(good);
        world.Step(0.05f);

        Assert.Equal(healthy, faulty);
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.FixedUpdate", "x.Update", "x.LateUpdate", "x.FixedUpdate", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnDestroy"], healthy);
        var line = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error).Message;
        Assert.Equal($"{hook} of ThrowingRecorder on 'bad' failed: InvalidOperationException: boom in {hook}", line);
        var fault = Assert.Single(faults);
        Assert.Equal(("bad", "ThrowingRecorder", hook), (fault.ObjectName, fault.ComponentType, fault.Hook));
        Assert.Contains(nameof(ThrowingRecorder), fault.Exception.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fault_in_every_frame_is_counted_each_time_but_logged_on_the_1st_10th_and_100th()
    {
        world.CreateObject("bad").AddComponent(new ThrowingRecorder { FailIn = "Update" });

        world.Run(150, 0.01f);

        Assert.Equal(150, world.Faults.Count);
        Assert.Equal(
            ["boom in Update", "boom in Update (10 times so far)", "boom in Update (100 times so far)"],
            world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message[(e.Message.LastIndexOf(':') + 2)..]));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_not_caught_and_stops_the_frame()
    {
        world.CreateObject("saver").AddComponent(new ThrowingRecorder { FailIn = "Update", Failure = new SaveStoreException("Cannot write the save: disk full") });

        var thrown = Assert.Throws<SaveStoreException>(() => world.Step(0.01f));

        Assert.Equal("Cannot write the save: disk full", thrown.Message);
        Assert.Equal(0, world.Faults.Count);
    }

    [Fact]
    public void A_throwing_component_loses_no_save_write_of_its_own_or_of_the_others()
    {
        using var folder = new TempDirectory();
        var path = folder.File("save.db");
        using (var store = SqliteKeyValueStore.Open(path, new GameLog()))
        using (var saving = new World(seed: 1, store))
        {
            saving.CreateObject("bad").AddComponent(new ThrowingRecorder { FailIn = "Update", BeforeThrow = () => store.SetInt("bad", store.GetInt("bad") + 1) });
            saving.CreateObject("good").AddComponent(new ThrowingRecorder { BeforeThrow = () => store.SetInt("good", store.GetInt("good") + 1) });
            saving.Run(3, 0.01f);
        }

        using var reopened = SqliteKeyValueStore.Open(path, new GameLog());
        Assert.Equal((3, 3), (reopened.GetInt("bad"), reopened.GetInt("good")));
    }

    [Fact]
    public void A_routine_step_that_throws_ends_that_routine_only_and_the_caller_goes_on()
    {
        var host = world.CreateObject("host").AddComponent(new ThrowingRecorder());
        var ticks = 0;
        var late = host.StartRoutine("Dig", ThrowAfter(frames: 1));
        var early = host.StartRoutine(ThrowAfter(frames: 0));
        var counter = host.StartRoutine(Count(() => ticks++));

        world.Run(3, 0.01f);

        Assert.False(late.IsRunning);
        Assert.False(early.IsRunning);
        Assert.True(counter.IsRunning);
        Assert.Equal(4, ticks);
        Assert.Equal(
            ["a routine of ThrowingRecorder on 'host' failed: InvalidOperationException: dug too deep", "routine 'Dig' of ThrowingRecorder on 'host' failed: InvalidOperationException: dug too deep"],
            world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_trigger_handler_that_throws_leaves_the_contact_to_the_other_components()
    {
        using var scene = new PhysicsScene();
        scene.World.ExpectHookFaults();
        var area = scene.World.CreateObject("area");
        area.AddComponent(new BoxCollider { IsTrigger = true });
        area.AddComponent(new ThrowingRecorder { FailIn = "OnTriggerEnter" });
        area.AddComponent(new ContactRecorder { Journal = scene.Journal });
        scene.Box("visitor", Vector3.Zero);

        Assert.Equal(["area enter visitor", "visitor enter area"], scene.StepAndTake());
        Assert.Equal(["area stay visitor", "visitor stay area"], scene.StepAndTake());
        Assert.Contains(scene.World.Log.Entries, e => e.Message.StartsWith("OnTriggerEnter of ThrowingRecorder on 'area' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_click_handler_that_throws_is_reported_and_the_click_returns()
    {
        var button = world.CreateObject("Quit").AddComponent(new UIButton());
        button.OnClick.Subscribe(() => throw new InvalidOperationException("no handler"));

        button.Click();

        Assert.Equal("OnClick of UIButton on 'Quit' failed: InvalidOperationException: no handler", Assert.Single(world.Log.Entries).Message);
    }

    [Fact]
    public void A_click_sound_that_throws_still_lets_the_click_do_its_work()
    {
        var button = world.CreateObject("Buy").AddComponent(new UIButton());
        var clicks = 0;
        world.UI().ButtonClicked.Subscribe(_ => throw new InvalidOperationException("no speaker"));
        button.OnClick.Subscribe(() => clicks++);

        button.Click();

        Assert.Equal(1, clicks);
        Assert.Equal("ButtonClicked of UIButton on 'Buy' failed: InvalidOperationException: no speaker", Assert.Single(world.Log.Entries).Message);
    }

    [Fact]
    public void A_motion_that_throws_loses_only_itself_and_every_other_motion_still_poses()
    {
        var posed = new List<string>();
        var walker = world.CreateObject("walker").AddComponent<Animator>();
        walker.AddMotion(new Motion(() => throw new InvalidOperationException("no legs"))).AddMotion(new Motion(() => posed.Add("walker")));
        world.CreateObject("swimmer").AddComponent<Animator>().AddMotion(new Motion(() => posed.Add("swimmer")));

        world.Run(2, 0.01f);

        Assert.Equal(["walker", "swimmer", "walker", "swimmer"], posed);
        Assert.Equal(
            ["Motion of Animator on 'walker' failed: InvalidOperationException: no legs"],
            world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_clip_event_that_throws_loses_only_itself_and_the_clip_plays_on_to_its_end()
    {
        var fired = new List<float>();
        var player = world.CreateObject("pop").AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("show")
            .Event(0.1f, _ => throw new InvalidOperationException("no target"))
            .Event(0.2f, _ => fired.Add(0.2f))
            .Event(0.3f, _ => fired.Add(0.3f)));
        player.Play("show");

        world.Run(3, 0.15f);

        Assert.Equal([0.2f, 0.3f], fired);
        Assert.False(player.IsPlaying);
        Assert.Equal(
            [$"{ClipPlayer.ClipEventHook} of ClipPlayer on 'pop' failed: InvalidOperationException: no target"],
            world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    private static IEnumerator ThrowAfter(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        throw new InvalidOperationException("dug too deep");
    }

    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>Writes its hooks like <see cref="HookRecorder"/>, and throws in the one it is told to.</summary>
    private sealed class ThrowingRecorder : Component
    {
        public string? FailIn { get; init; }

        public Exception? Failure { get; init; }

        public List<string> Journal { get; init; } = [];

        /// <summary>Runs in every Update, before the throw.</summary>
        public Action? BeforeThrow { get; init; }

        protected internal override void Awake() => Record(nameof(Awake));

        protected internal override void OnEnable() => Record(nameof(OnEnable));

        protected internal override void Start() => Record(nameof(Start));

        protected internal override void FixedUpdate() => Record(nameof(FixedUpdate));

        protected internal override void Update()
        {
            BeforeThrow?.Invoke();
            Record(nameof(Update));
        }

        protected internal override void LateUpdate() => Record(nameof(LateUpdate));

        protected internal override void OnDisable() => Record(nameof(OnDisable));

        protected internal override void OnDestroy() => Record(nameof(OnDestroy));

        protected internal override void OnTriggerEnter(Collider other) => Record(nameof(OnTriggerEnter));

        private void Record(string hook)
        {
            Journal.Add($"x.{hook}");
            if (hook == FailIn)
            {
                throw Failure ?? new InvalidOperationException($"boom in {hook}");
            }
        }
    }

    private sealed class Motion(Action pose) : IAnimatorMotion
    {
        public void Apply(Animator animator, float animationSeconds) => pose();
    }
}
