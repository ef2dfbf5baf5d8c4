using System.Collections;

namespace Menagerie.Economy.VisitorStates;

/// <summary>Looks at the rare animals a while.</summary>
public sealed class VisitorState_Visit : VisitorState
{
    protected override void OnEnter()
    {
        PlayAnimation(IdleState);
        StartRoutine(Look());
    }

    private IEnumerator Look()
    {
        yield return VisitWait();
        Manager.ChangeState(Manager.visitorState_PayAndLeave!);
    }
}
