/*
 * Checks when a system added during a frame starts to run, and in what order systems run.
 * AddsALaterSystem asks the world for a Recorder from inside one chosen phase, and both write into
 * the shared journal when they update. The journal then shows whether the newcomer still took part
 * in that frame.
 */
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Tests.Core;

public sealed class WorldSystemTests() : WorldTest
{
    private readonly List<string> journal = [];

    /// <summary>
    /// A system added at the frame start or in a fixed step is there when Update begins. One added
    /// during Update or later has missed it and first runs in the next frame.
    /// </summary>
    [Theory]
    [InlineData(Phase.FrameStart, true)]
    [InlineData(Phase.FixedStep, true)]
    [InlineData(Phase.Update, false)]
    [InlineData(Phase.LateUpdate, false)]
    public void A_system_first_asked_for_inside_a_phase_joins_from_the_next_phase(Phase phase, bool updatesInTheSameFrame)
    {
        world.GetOrAddSystem(w => new AddsALaterSystem(w, phase, journal));

        // A frame of 0.02 s holds exactly one physics step, so the FixedStep case gets its turn.
        world.Step(0.02f);
        Assert.Equal(updatesInTheSameFrame ? ["early.Update", "late.Update"] : ["early.Update"], journal);
        journal.Clear();
        world.Step(0.02f);

        Assert.Equal(["early.Update", "late.Update"], journal);
        // The second frame asked again, and the world gave back the system it had instead of
        // adding another.
        Assert.Single(world.Systems, s => s is Recorder);
    }

    [Fact]
    public void Systems_run_in_ascending_order_whatever_order_they_were_added_in()
    {
        // Added first but with order 10, so it must still run after the system with order 0.
        world.GetOrAddSystem(_ => new Recorder("late", 10, journal));
        world.GetOrAddSystem(w => new AddsALaterSystem(w, Phase.Update, journal));

        world.Step(0.02f);

        Assert.Equal(["early.Update", "late.Update"], journal);
    }

    public enum Phase
    {
        FrameStart,
        FixedStep,
        Update,
        LateUpdate,
    }

    private sealed class Recorder(string name, int order, List<string> journal) : IWorldSystem
    {
        public int Order => order;

        public void OnUpdate(float deltaSeconds) => journal.Add($"{name}.Update");
    }

    /// <summary>Asks the world for another system from inside one phase, as a service used for the first time in a trigger contact would.</summary>
    private sealed class AddsALaterSystem(World world, Phase phase, List<string> journal) : IWorldSystem
    {
        public int Order => 0;

        public void OnFrameStart() => AddIn(Phase.FrameStart);

        public void OnFixedStep(float stepSeconds) => AddIn(Phase.FixedStep);

        public void OnUpdate(float deltaSeconds)
        {
            journal.Add("early.Update");
            AddIn(Phase.Update);
        }

        public void OnLateUpdate(float deltaSeconds) => AddIn(Phase.LateUpdate);

        private void AddIn(Phase current)
        {
            if (current == phase)
            {
                // This runs in every frame that reaches the phase, and relies on GetOrAddSystem
                // calling the factory only when there is no Recorder yet.
                world.GetOrAddSystem(_ => new Recorder("late", 10, journal));
            }
        }
    }
}
