using System.Collections;

namespace Menagerie.Economy.VisitorStates;

/// <summary>Waits in line a while, then leaves its place and heads for the turning point.</summary>
public sealed class VisitorState_WaitInLine : VisitorState
{
    protected override void OnEnter()
    {
        PlayAnimation(IdleState);
        StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return VisitWait();
        Spawner.LeaveWaitingPosition(Manager);
        Manager.ChangeState(Manager.visitorState_WalkToTurn!);
    }
}
