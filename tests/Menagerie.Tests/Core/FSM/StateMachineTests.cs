/*
 * Drives a StateMachine through world steps and direct ChangeState calls and compares the exact
 * order of hook calls. Three recording states and the machine sit on one scene object, and the
 * states and the machine's change event all write to one shared journal. Tests that are about
 * later behaviour step once to get past scene start, then clear the journal so that only the calls
 * under test remain.
 */
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Vorlund.FSM;

namespace Menagerie.Tests.Core.FSM;

public sealed class StateMachineTests : IDisposable
{
    private readonly World world = new(seed: 1);
    private readonly List<string> journal = [];
    private readonly RecordingState a;
    private readonly RecordingState b;
    private readonly RecordingState c;

    public StateMachineTests()
    {
        var obj = world.CreateObject("creature");
        a = obj.AddComponent(new RecordingState("A", journal));
        b = obj.AddComponent(new RecordingState("B", journal));
        c = obj.AddComponent(new RecordingState("C", journal));
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_first_frame_initialises_and_enters_the_initial_state_then_updates_it()
    {
        var machine = Machine(a);

        world.Step(0.01f);

        // The journal has no "changed" although Machine subscribed before the step: entering the
        // initial state at scene start does not raise the change event.
        Assert.Equal(["A.OnInit", "A.OnEnter", "A.OnUpdate"], journal);
        Assert.Same(a, machine.CurrentState);
    }

    [Fact]
    public void A_transition_exits_then_enters_initialising_a_state_only_at_its_first_entry()
    {
        var machine = Machine(a);
        world.Step(0.01f);
        journal.Clear();

        machine.ChangeState(b);
        machine.ChangeState(a);

        // B is initialised on its first entry, while A, initialised in the first frame, comes back
        // with OnEnter alone. The event follows the enter hook of each transition.
        Assert.Equal(["A.OnExit", "B.OnInit", "B.OnEnter", "changed", "B.OnExit", "A.OnEnter", "changed"], journal);
        Assert.True(a.m_inited && b.m_inited && !c.m_inited);
    }

    [Fact]
    public void Changing_to_the_current_state_exits_and_enters_it_again()
    {
        var machine = Machine(a);
        world.Step(0.01f);
        journal.Clear();

        machine.ChangeState(a);

        Assert.Equal(["A.OnExit", "A.OnEnter", "changed"], journal);
    }

    [Fact]
    public void A_transition_from_inside_a_hook_runs_at_once_and_the_outer_one_then_finishes()
    {
        var machine = Machine(a);
        world.Step(0.01f);
        // Makes B leave for C while B is still being entered, so one ChangeState call runs nested
        // in another.
        b.onEnter = () => machine.ChangeState(c);
        journal.Clear();

        machine.ChangeState(b);

        // The inner transition completes first, with B.OnExit, C's entry and its "changed"; the
        // outer call then resumes after B.OnEnter and raises the second "changed". C stays current
        // because the outer call does not set the state again.
        Assert.Equal(["A.OnExit", "B.OnInit", "B.OnEnter", "B.OnExit", "C.OnInit", "C.OnEnter", "changed", "changed"], journal);
        Assert.Same(c, machine.CurrentState);
    }

    [Fact]
    public void A_state_set_as_initial_after_creation_is_entered_at_scene_start_and_not_before()
    {
        var machine = Machine(a);

        // Machine already attached the component with A as its initial state, so this replaces A
        // between creation and scene start.
        machine.SetInitialState(c);
        Assert.Empty(journal);
        world.Step(0.01f);

        Assert.Equal(["C.OnInit", "C.OnEnter", "C.OnUpdate"], journal);
    }

    [Fact]
    public void Scene_start_enters_the_initial_state_even_after_an_earlier_transition()
    {
        var machine = Machine(a);
        machine.ChangeState(b);
        journal.Clear();

        world.Step(0.01f);

        // B was made current before the first frame. Scene start still runs A's init and enter
        // hooks, without an exit for B, and the frame's update goes to B.
        Assert.Equal(["A.OnInit", "A.OnEnter", "B.OnUpdate"], journal);
    }

    [Fact]
    public void A_disabled_machine_freezes_its_state_without_exiting_it()
    {
        var machine = Machine(a);
        world.Step(0.01f);
        journal.Clear();

        machine.Enabled = false;
        world.Run(3, 0.01f);

        Assert.Empty(journal);
        Assert.Same(a, machine.CurrentState);
    }

    [Fact]
    public void A_machine_without_an_initial_state_reports_its_fault_at_scene_start()
    {
        // Announces the fault beforehand, because Dispose ends each test with a check for faults.
        world.ExpectHookFaults();
        Machine(null);

        world.Step(0.01f);

        var error = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error).Message;
        Assert.Contains("Start of StateMachine", error, StringComparison.Ordinal);
        Assert.Contains("The state machine on 'creature' has no initial state.", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts the machine on the states' own object. The initial state is set before AddComponent,
    /// and the subscription follows directly, so every later transition is journaled.
    /// </summary>
    private StateMachine<RecordingState> Machine(RecordingState? initial)
    {
        var machine = a.SceneObject.AddComponent(new StateMachine<RecordingState> { initialState = initial });
        machine.StateChangedEvent.Subscribe(() => journal.Add("changed"));
        return machine;
    }

    private sealed class RecordingState(string label, List<string> journal) : State
    {
        /// <summary>
        /// Optional action run at the end of OnEnter, after the entry is journaled, which lets a
        /// test act from inside the hook.
        /// </summary>
        public Action? onEnter;

        protected override void OnInit() => journal.Add($"{label}.OnInit");

        protected override void OnEnter()
        {
            journal.Add($"{label}.OnEnter");
            onEnter?.Invoke();
        }

        protected override void OnUpdate() => journal.Add($"{label}.OnUpdate");

        protected override void OnExit() => journal.Add($"{label}.OnExit");
    }
}
