/*
 * Checks when routines resume within a frame and what ends them. Routines and a host component
 * write to one journal, where the host's update and late entries bracket each frame, so the order
 * of entries shows the point at which a routine went on. Tests start routines, usually clear the
 * journal, step the world and compare the text.
 */
using System.Collections;
using Menagerie.Platform.Routines;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Routines;

public sealed class RoutineTests : WorldTest
{
    private const float Frame = 0.1f;
    private readonly List<string> journal = [];
    private readonly Host host;

    public RoutineTests()
    {
        // Far longer than any test here runs, which keeps fixed steps from coming due in between.
        world.Time.FixedDeltaTime = 10f;
        host = world.CreateObject("host").AddComponent(new Host(journal));
        // Spends the host's first frame and then drops its entries, so each test begins with a
        // settled host and an empty journal.
        world.Step(Frame);
        journal.Clear();
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        host.StartRoutine(Steps("r", WaitForNextFrame.Instance));

        Assert.Equal(["r.0"], journal);
    }

    [Fact]
    public void Next_frame_seconds_and_end_of_frame_waits_resume_at_their_points_of_the_frame()
    {
        host.StartRoutine(Steps("frame", null));
        host.StartRoutine(Steps("seconds", new WaitForSeconds(0.25f)));
        host.StartRoutine(Steps("end", WaitForEndOfFrame.Instance));
        journal.Clear();

        for (var i = 0; i < 4; i++)
        {
            world.Step(Frame);
            journal.Add("|");
        }

        // Frame 1: Update, then the next-frame wait resumes after it; the end-of-frame wait resumes after LateUpdate.
        // The 0.25 s wait resumes after the third frame of 0.1 s.
        Assert.Equal(
            ["update", "frame.1", "late", "end.1", "|", "update", "late", "|", "update", "seconds.1", "late", "|", "update", "late", "|"],
            journal);
    }

    [Fact]
    public void End_of_frame_waits_started_outside_a_frame_resume_at_the_end_of_the_next_one()
    {
        // The second wait is requested while the end of the first frame is being handled. It must
        // hold until the next frame's end, or both entries would land in one frame.
        host.StartRoutine(Loop("loop", WaitForEndOfFrame.Instance, times: 2));
        journal.Clear();

        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(["update", "late", "loop.1", "update", "late", "loop.2"], journal);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        host.StartRoutine(Outer());
        Assert.Equal(["outer.begin", "inner.0"], journal);
        journal.Clear();

        world.Step(Frame);

        // The outer routine goes on in the same resume that finishes the inner one, without losing
        // a frame.
        Assert.Equal(["update", "inner.1", "outer.end", "late"], journal);
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_name_of_that_component()
    {
        // This host gets a list of its own, so its update entries stay out of the comparison. Its
        // routine still writes to the shared journal, as the loop belongs to the test class.
        var other = world.CreateObject("other").AddComponent(new Host([]));
        var othersCash = other.StartRoutine("GetCash", Loop("other cash", null, times: 10));
        host.StartRoutine("GetCash", Loop("cash", null, times: 10));
        host.StartRoutine("ZoomUpdate", Loop("zoom", null, times: 10));
        journal.Clear();

        host.StopRoutine("GetCash");
        world.Step(Frame);

        Assert.Equal(["update", "other cash.1", "zoom.1", "late"], journal);
        Assert.True(othersCash.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_when_its_object_is_deactivated_or_destroyed(bool destroy)
    {
        // Runs on another object to show that ending one host's routines leaves others going.
        var bystander = world.CreateObject("bystander").AddComponent(new Host([])).StartRoutine(Loop("b", null, times: 10));
        var routine = host.StartRoutine(Loop("r", null, times: 10));
        if (destroy)
        {
            world.Destroy(host.SceneObject);
            world.Step(Frame);
        }
        else
        {
            host.SceneObject.SetActive(false);
        }

        journal.Clear();
        world.Step(Frame);
        if (!destroy)
        {
            // Switching the object back on must not revive the routine.
            host.SceneObject.SetActive(true);
            world.Step(Frame);
        }

        Assert.False(routine.IsRunning);
        Assert.DoesNotContain(journal, e => e.StartsWith("r.", StringComparison.Ordinal));
        Assert.True(bystander.IsRunning);
        // Both cases step twice in total. After a destroy, the first entry is cleared and the
        // second remains; after a deactivation, both come after the clearing.
        Assert.Contains("b.2", journal);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_warning()
    {
        host.SceneObject.SetActive(false);

        var routine = host.StartRoutine(Steps("r", null));

        // The refusal still returns a routine object, one that is not running, and the empty
        // journal shows that not even its first step ran.
        Assert.False(routine.IsRunning);
        Assert.Empty(journal);
        Assert.Contains(world.Log.Entries, e => e.Level == Menagerie.Platform.Core.LogLevel.Warning);
    }

    /// <summary>
    /// An iterator's body does not run until it is first advanced, so the first entry marks the
    /// start and the second marks the resume.
    /// </summary>
    private IEnumerator Steps(string name, object? wait)
    {
        journal.Add($"{name}.0");
        yield return wait;
        journal.Add($"{name}.1");
    }

    /// <summary>
    /// Writes nothing before its first wait, so entry 1 means one wait has ended.
    /// </summary>
    private IEnumerator Loop(string name, object? wait, int times)
    {
        for (var i = 1; i <= times; i++)
        {
            yield return wait;
            journal.Add($"{name}.{i}");
        }
    }

    private IEnumerator Outer()
    {
        journal.Add("outer.begin");
        yield return Steps("inner", null);
        journal.Add("outer.end");
    }

    private sealed class Host(List<string> journal) : Component
    {
        protected internal override void Update() => journal.Add("update");

        protected internal override void LateUpdate() => journal.Add("late");
    }
}
