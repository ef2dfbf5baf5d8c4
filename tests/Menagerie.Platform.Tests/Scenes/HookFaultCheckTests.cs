using Menagerie.Platform.Scenes;
using Xunit.Sdk;

namespace Menagerie.Platform.Tests.Scenes;

public sealed class HookFaultCheckTests
{
    [Fact]
    public void A_failed_assert_inside_an_update_fails_the_test_when_its_world_is_disposed()
    {
        var world = new World(seed: 1);
        world.CreateObject("checker").AddComponent(new RunsInHooks { InUpdate = () => Assert.Equal(1, 2) });
        world.Step(0.02f);

        var failure = Assert.Throws<XunitException>(world.DisposeAndCheckFaults);

        Assert.Contains("the first: Update of RunsInHooks on 'checker' failed: EqualException", failure.Message, StringComparison.Ordinal);
        Assert.IsType<EqualException>(failure.InnerException);
    }

    [Fact]
    public void A_fault_in_the_last_hooks_that_run_while_the_world_is_disposed_fails_the_test_too()
    {
        var world = new World(seed: 1);
        world.CreateObject("closer").AddComponent(new RunsInHooks { InDestroy = () => throw new InvalidOperationException("late") });
        world.Step(0.02f);

        var failure = Assert.Throws<XunitException>(() => { using (world.Checked()) { } });

        Assert.Contains("OnDestroy of RunsInHooks on 'closer' failed: InvalidOperationException: late", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_world_without_faults_or_that_expects_them_ends_quietly()
    {
        var quiet = new World(seed: 1);
        quiet.CreateObject("fine").AddComponent(new RunsInHooks());
        var expecting = new World(seed: 2);
        expecting.ExpectHookFaults();
        expecting.CreateObject("broken").AddComponent(new RunsInHooks { InUpdate = () => throw new InvalidOperationException("on purpose") });
        quiet.Step(0.02f);
        expecting.Step(0.02f);

        quiet.DisposeAndCheckFaults();
        expecting.DisposeAndCheckFaults();

        Assert.Equal((0, 1), (quiet.Faults.Count, expecting.Faults.Count));
    }

    private sealed class RunsInHooks : Component
    {
        public Action? InUpdate { get; init; }

        public Action? InDestroy { get; init; }

        protected internal override void Update() => InUpdate?.Invoke();

        protected internal override void OnDestroy() => InDestroy?.Invoke();
    }
}
