/*
 * Pins down the rules of catching between targets and catchers in a bare world stepped by
 * quarter-second frames. Enter makes a catcher chase a target and starts the catch at once if both
 * allow it and no other catcher holds it; stepping the world then advances it or starts one that
 * had to wait. Objects that join the shared journal record their events there in the order raised,
 * and Dispose checks the world's faults.
 */
using Menagerie.Platform;

namespace Menagerie.Tests.Catching;

public sealed class CatchingTests : IDisposable
{
    // A quarter second is exact in binary, so the progress values below hold exactly.
    private const float Frame = 0.25f;

    private readonly World world = new(seed: 1);
    private readonly List<string> journal = [];

    public void Dispose() => world.DisposeAndCheckFaults();

    /// <summary>
    /// With a duration of 2, two frames at power 1 give 0.5 / 2 = 0.25, so progress is 1 - 0.0625 =
    /// 0.9375. Power scales the elapsed time: at power 2 the same frames give a share of 0.5 and
    /// progress 0.75. Eight frames at power 1 reach 0, yet the catch completes only on the ninth.
    /// Zero or negative power leaves progress at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 1f, false)]
    [InlineData(1f, 2, 0.9375f, false)]
    [InlineData(1f, 4, 0.75f, false)]
    [InlineData(1f, 8, 0f, false)]
    [InlineData(1f, 9, 0f, true)]
    [InlineData(2f, 2, 0.75f, false)]
    [InlineData(2f, 5, 0f, true)]
    [InlineData(0f, 100, 1f, false)]
    [InlineData(-1f, 100, 1f, false)]
    public void Progress_falls_as_one_minus_the_square_of_the_elapsed_share_and_completes_one_step_after_the_end(
        float power, int frames, float progress, bool caught)
    {
        var target = Target("fish", duration: 2f);
        var catcher = Catcher("player", power);

        catcher.Enter(target);
        world.Run(frames, Frame);

        Assert.Equal(progress, target.CatchProgress);
        Assert.Equal(caught, target.IsCatched);
        Assert.Equal(caught ? null : catcher, target.MainCatcher);
    }

    [Fact]
    public void A_completed_catch_tells_the_catcher_before_the_target_and_then_forgets_its_chasers()
    {
        var target = Target("fish", duration: 0.5f).Journal(journal);
        var catcher = Catcher("player").Journal(journal);

        catcher.Enter(target);
        // Two frames use up the half second and the third completes the catch.
        world.Run(3, Frame);

        Assert.Equal(["fish chased", "fish started", "player catching", "player caught fish", "player idle", "fish completed"], journal);
        Assert.True(target.IsCatched);
        Assert.Null(target.MainCatcher);
        Assert.Empty(target.AllChasers);
        Assert.Equal(0, catcher.RunningCatches);
    }

    [Fact]
    public void A_caught_target_ignores_chasing_and_refuses_catching()
    {
        var target = Target("fish", duration: 0.25f);
        Catcher("player").Enter(target);
        world.Run(2, Frame);
        var latecomer = Catcher("late");

        target.StartChasing(latecomer);

        Assert.True(target.IsCatched);
        Assert.Empty(target.AllChasers);
        // StartChasing is ignored silently, while StartCatching reports the refusal through its
        // result.
        Assert.False(target.StartCatching(latecomer));
    }

    [Fact]
    public void Of_two_catchers_the_first_is_the_main_catcher_and_the_other_takes_over_the_frame_after_it_leaves()
    {
        var target = Target("fish", duration: 2f).Journal(journal);
        var first = Catcher("first").Journal(journal);
        var second = Catcher("second").Journal(journal);

        first.Enter(target);
        second.Enter(target);
        // Four frames are 1 of 2 seconds, a share of 0.5, hence the progress of 0.75 checked
        // further down.
        world.Run(4, Frame);
        Assert.Equal(["fish chased", "fish started", "first catching"], journal);
        Assert.Same(first, target.MainCatcher);
        Assert.False(target.StartCatching(second));

        journal.Clear();
        first.Exit(target);
        Assert.Equal(["fish canceled", "first idle"], journal);
        Assert.Null(target.MainCatcher);
        // Cancelling leaves the old progress standing; it is replaced only when the next catch
        // advances.
        Assert.Equal(0.75f, target.CatchProgress);

        world.Step(Frame);
        Assert.Same(second, target.MainCatcher);
        // The second catcher starts from nothing, not from the first one's second: the step that
        // hands over also advances by 0.25 / 2 = 0.125.
        Assert.Equal(1f - (0.125f * 0.125f), target.CatchProgress);
    }

    [Fact]
    public void A_catcher_left_with_one_of_two_catches_reports_catching_again()
    {
        var fish = Target("fish", duration: 2f);
        var crab = Target("crab", duration: 2f);
        var catcher = Catcher("player");
        catcher.Enter(fish);
        catcher.Enter(crab);
        world.Step(Frame);
        // Joining only now keeps the events of the two starts out of the journal, so the single
        // entry comes from Exit.
        catcher.Journal(journal);

        catcher.Exit(crab);

        Assert.Equal(["player catching"], journal);
        Assert.Equal(1, catcher.RunningCatches);
    }

    [Fact]
    public void The_chasing_end_is_raised_also_for_a_catcher_that_never_chased()
    {
        var target = Target("fish", duration: 1f).Journal(journal);

        target.StopChasing(Catcher("stranger"));

        Assert.Equal(["fish free"], journal);
    }

    [Fact]
    public void A_catcher_listed_twice_as_a_chaser_loses_only_its_first_entry_when_it_leaves()
    {
        var target = Target("fish", duration: 2f).Journal(journal);
        var first = Catcher("first");
        var second = Catcher("second");
        first.Enter(target);
        second.Enter(target);
        // The chasers are now first, second, first. Removing the earliest match leaves second,
        // first, which also makes second the main chaser.
        first.Enter(target);

        first.Exit(target);

        Assert.Equal([second, first], target.AllChasers);
        Assert.Same(second, target.MainChaser);
        Assert.DoesNotContain("fish free", journal);

        first.Exit(target);
        second.Exit(target);
        Assert.Empty(target.AllChasers);
        // The target is free only when its last chaser entry goes, so the event must be the final
        // one in the journal.
        Assert.Equal("fish free", journal[^1]);
    }

    /// <summary>
    /// A refused catch is not dropped: the catcher stays a chaser and is tried again on later
    /// steps, without a new Enter, until both sides allow it.
    /// </summary>
    [Fact]
    public void Nothing_starts_while_the_target_or_the_catcher_may_not_catch()
    {
        var target = Target("fish", duration: 1f);
        target.canBeCaught = false;
        var catcher = Catcher("player");
        catcher.canCatch = false;

        catcher.Enter(target);
        world.Run(2, Frame);
        catcher.canCatch = true;
        world.Run(2, Frame);
        Assert.Null(target.MainCatcher);

        target.canBeCaught = true;
        world.Step(Frame);
        Assert.Same(catcher, target.MainCatcher);
    }

    /// <summary>
    /// A zero or negative duration counts as fully elapsed at once, so progress is 0 right after
    /// Enter, but completion and its events wait for the next step.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_catch_without_duration_completes_on_the_next_step_not_inside_the_walk_that_started_it(float duration)
    {
        var target = Target("fish", duration).Journal(journal);
        var catcher = Catcher("player").Journal(journal);

        catcher.Enter(target);
        Assert.Equal(["fish chased", "fish started", "player catching"], journal);
        Assert.False(target.IsCatched);
        Assert.Equal(0f, target.CatchProgress);

        world.Step(Frame);
        Assert.True(target.IsCatched);
        Assert.Equal(["fish chased", "fish started", "player catching", "player caught fish", "player idle", "fish completed"], journal);
        Assert.Equal(0, catcher.RunningCatches);
    }

    private TestCatchable Target(string name, float duration) =>
        world.CreateObject(name).AddComponent(new TestCatchable { catchDuration = duration });

    private TestCatcher Catcher(string name, float power = 1f) =>
        world.CreateObject(name).AddComponent(new TestCatcher { power = power });
}
