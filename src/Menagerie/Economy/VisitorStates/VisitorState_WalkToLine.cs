namespace Menagerie.Economy.VisitorStates;

/// <summary>Joins the line before the showcase and walks to its place there.</summary>
public sealed class VisitorState_WalkToLine : VisitorState
{
    protected override void OnEnter()
    {
        Agent.SetDestination(Spawner.GetWaitPoint(Manager));
        PlayAnimation(WalkState);
    }

    protected override void OnUpdate()
    {
        if (HasArrived)
        {
            Manager.ChangeState(Manager.visitorState_WaitInLine!);
        }
    }
}
