/*
 * Tests how the tutorial manager picks, runs and records its steps. Build makes a manager with
 * HeldStep children, and stepping the world starts the first unfinished one. A held step adds its
 * name to the shared started list, then waits until a test sets released; its end is saved as 1
 * under its name and the next step begins. The save is kept apart from the world, so one test can
 * replace the world and continue from the same progress.
 */
using System.Collections;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly MemoryKeyValueStore save = new();
    private readonly List<string> started = [];
    /// <summary>
    /// Not readonly, because the restart test swaps in a second world; Dispose then closes
    /// whichever is current.
    /// </summary>
    private World world;
    private TutorialManager manager = null!;

    public TutorialManagerTests() => world = CurrentWorld.New(seed: 1, save);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_fresh_save_plays_the_active_steps_in_scene_order_each_after_the_one_before_has_ended()
    {
        // B1 is a child of B and is expected between B and C, so a parent comes before its
        // children and these before its next sibling. Off is deactivated before the first frame
        // and never enters the list.
        var steps = Build("A", "B", "B/B1", "C", "Off");
        steps["Off"].SceneObject.SetActive(false);

        world.Step(Frame);
        Assert.Equal(["A"], started);
        Assert.Equal(["A", "B", "B1", "C"], manager.tutorials.Select(t => t.Name));

        world.Run(5, Frame);
        Assert.Equal(["A"], started);
        foreach (var name in new[] { "A", "B", "B1" })
        {
            steps[name].released = true;
            // Three frames leave room for the step to end, its flag to be saved and the next one
            // to start.
            world.Run(3, Frame);
            Assert.True(steps[name].IsDone);
            Assert.Equal(1, save.GetInt(name));
        }

        Assert.Equal(["A", "B", "B1", "C"], started);
        Assert.False(steps["C"].IsDone);
        Assert.False(save.HasKey("Off"));
        Assert.Equal(["tutorial A", "tutorial B", "tutorial B1", "tutorial C"], Logged());
    }

    [Fact]
    public void A_save_with_the_first_three_steps_finished_starts_the_fourth_in_the_first_frame_and_logs_only_it()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            save.SetInt(name, 1);
        }

        Build("A", "B", "C", "D", "E");
        // A single frame must reach D: finished steps cost no frame each and leave no log entry.
        world.Step(Frame);

        Assert.Equal(["D"], started);
        Assert.Equal(["tutorial D"], Logged());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Only_a_flag_stored_as_one_counts_as_finished(int stored, bool plays)
    {
        save.SetInt("A", stored);

        Build("A", "B");
        world.Step(Frame);

        // Stored 2 or 0 still plays A, while 1 skips to B. Single also fails if both steps start.
        Assert.Equal(plays ? "A" : "B", started.Single());
    }

    [Fact]
    public void A_manager_without_steps_does_nothing()
    {
        world.CreateObject("Tutorial").AddComponent<TutorialManager>();

        world.Run(5, Frame);

        Assert.Empty(Logged());
    }

    [Fact]
    public void A_game_closed_in_the_middle_of_a_step_replays_that_step_from_its_start_and_keeps_the_ones_before()
    {
        var steps = Build("A", "B", "C");
        world.Step(Frame);
        steps["A"].released = true;
        world.Run(3, Frame);
        Assert.Equal(["A", "B"], started);

        // B is still held here, so its flag was never saved. The new world gets the same save, and
        // clearing the list means it shows only what the second run starts.
        world.DisposeAndCheckFaults();
        started.Clear();
        world = CurrentWorld.New(seed: 1, save);
        steps = Build("A", "B", "C");
        world.Step(Frame);

        Assert.Equal(["B"], started);
        steps["B"].released = true;
        world.Run(3, Frame);
        Assert.Equal(["B", "C"], started);
    }

    [Fact]
    public void The_hint_line_shows_the_running_steps_hint_follows_it_as_it_changes_and_empties_after_the_last_step()
    {
        var steps = Build("A", "B");
        var line = world.CreateObject("hint");
        var content = line.CreateChild("content");
        var text = content.AddComponent<UIText>();
        var hint = line.AddComponent(new TutorialHint { hintText = text, content = content });
        foreach (var (name, step) in steps)
        {
            step.hint = "Do " + name;
            step.hintLine = hint;
        }

        world.Step(Frame);
        Assert.Equal("Do A", hint.Text);
        steps["A"].request = "Do A now";
        world.Step(Frame);
        Assert.Equal("Do A now", hint.Text);
        // An empty request is not null, so it does not fall back to "Do A"; the line hides its
        // content instead.
        steps["A"].request = string.Empty;
        world.Step(Frame);
        Assert.False(content.ActiveSelf);
        steps["A"].released = true;
        world.Run(2, Frame);
        Assert.Equal("Do B", hint.Text);
        steps["B"].released = true;
        world.Run(2, Frame);
        Assert.False(content.ActiveSelf);
        Assert.Equal(string.Empty, hint.Text);
    }

    private List<string> Logged() =>
        [.. world.Log.Entries.Where(e => e.Level == LogLevel.Information && e.Message.StartsWith("tutorial ", StringComparison.Ordinal)).Select(e => e.Message)];

    /// <summary>The manager with one held step per path ("B/B1" is a child of B), in the order given.</summary>
    private Dictionary<string, HeldStep> Build(params string[] paths)
    {
        var root = world.CreateObject("Tutorial");
        manager = root.AddComponent<TutorialManager>();
        var steps = new Dictionary<string, HeldStep>();
        foreach (var path in paths)
        {
            var names = path.Split('/');
            // A parent must be listed before its child, or the lookup throws. Steps are keyed by
            // the last part of the path, so "B/B1" is found as "B1" and these names must be
            // unique.
            var parent = names.Length == 1 ? root : steps[names[0]].SceneObject;
            steps[names[^1]] = parent.CreateChild(names[^1]).AddComponent(new HeldStep(started));
        }

        return steps;
    }

    private sealed class HeldStep(List<string> started) : TutorialBase
    {
        public bool released;
        public string? request;

        public override string CurrentHint => request ?? hint;

        public override IEnumerator TutorialProcess()
        {
            // An iterator's body runs only once it is advanced, so a name in the list proves the
            // step was really played. Each null yielded hands control back until released is
            // checked again.
            started.Add(Name);
            while (!released)
            {
                yield return null;
            }
        }
    }
}
