/*
 * Concrete target and catcher for the catching tests, with the base classes' conditions opened up
 * as plain fields. Tests call Enter and Exit directly instead of moving objects into reach, and
 * both Journal methods can write to one list, which then shows the order of events across objects.
 */
using Menagerie.Platform.Scenes;
using Vorlund.Catching;

namespace Menagerie.Tests.Catching;

internal sealed class TestCatchable : Catchable
{
    /// <summary>
    /// Read afresh through CanCatched at each query, so a test can flip it while the world runs.
    /// </summary>
    public bool canBeCaught = true;

    protected override bool CanCatched => canBeCaught;

    /// <summary>Writes every event of the target into <paramref name="journal"/>, prefixed with its name.</summary>
    public TestCatchable Journal(List<string> journal)
    {
        // Only events raised after this call are recorded, so join before Enter to see the start
        // of a catch.
        CatchingStartedEvent += t => journal.Add($"{t.Name} started");
        CatchingCanceledEvent += t => journal.Add($"{t.Name} canceled");
        CatchingCompletedEvent += t => journal.Add($"{t.Name} completed");
        ChasingStartEvent += () => journal.Add($"{Name} chased");
        ChasingEndEvent += () => journal.Add($"{Name} free");
        return this;
    }
}

internal sealed class TestCatcher : Catcher
{
    public float power = 1f;
    public bool canCatch = true;

    public override float CatchingPowerCoef => power;

    public int RunningCatches => catchingCatchables.Count;

    protected override bool CanCatch => canCatch;

    public void Enter(ICatchable target) => CatchableEnter(target);

    public void Exit(ICatchable target) => CatchableExit(target);

    /// <summary>Writes every event of the catcher into <paramref name="journal"/>, prefixed with its name.</summary>
    public TestCatcher Journal(List<string> journal)
    {
        // The event passes the target as an interface; the cast to Component reaches its name and
        // needs the target to be a component.
        CatchingCompletedEvent += t => journal.Add($"{Name} caught {((Component)t).Name}");
        ChasingStartedEvent += () => journal.Add($"{Name} catching");
        ChasingEndEvent += () => journal.Add($"{Name} idle");
        return this;
    }
}
