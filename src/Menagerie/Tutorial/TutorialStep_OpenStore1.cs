using System.Collections;
using Menagerie.Progression;

namespace Menagerie.Tutorial;

/// <summary>Sends the player to the next store's cash area until it is paid.</summary>
public sealed class TutorialStep_OpenStore1 : TutorialBase
{
    public Transform? targetTransform;
    public CashArea? cashArea;

    public override IEnumerator TutorialProcess()
    {
        PointArrow(targetTransform);
        yield return TutorialWait.Until(() => cashArea is { IsDone: true });
        HideArrow();
    }
}
