/*
 * Sets the agent's destination on entry, then polls for arrival before handing over to the looking
 * state.
 */
namespace Menagerie.Economy.VisitorStates;

/// <summary>Walks to a viewing spot drawn at random.</summary>
public sealed class VisitorState_WalkToVisit : VisitorState
{
    protected override void OnEnter()
    {
        // Every call draws anew, so asking again mid-walk could switch spots.
        Agent.SetDestination(Spawner.GetVisitPoint());
        PlayAnimation(WalkState);
    }

    protected override void OnUpdate()
    {
        if (HasArrived)
        {
            Manager.ChangeState(Manager.visitorState_Visit!);
        }
    }
}
