namespace Menagerie.Economy.VisitorStates;

/// <summary>Walks to the turning point every visitor passes on the way to a viewing spot.</summary>
public sealed class VisitorState_WalkToTurn : VisitorState
{
    protected override void OnEnter()
    {
        Agent.SetDestination(Spawner.turnPoint!.Position);
        PlayAnimation(WalkState);
    }

    protected override void OnUpdate()
    {
        if (HasArrived)
        {
            Manager.ChangeState(Manager.visitorState_WalkToVisit!);
        }
    }
}
