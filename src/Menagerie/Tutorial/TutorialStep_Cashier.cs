using System.Collections;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>
/// Sends the player to the cashier until enough customers have paid in the whole game. Until then the money pile
/// cannot be collected, so the payments pile up where the next step points.
/// </summary>
public sealed class TutorialStep_Cashier : TutorialBase, ICashierGoal
{
    public Transform? targetTransform;
    public Cashier? cashier;
    public int cashIn_max = 4;

    public bool isCashierTutorialDone => cashier is not null && cashier.lifeTimeCashIn >= cashIn_max;

    public override (int Done, int Of)? Progress => cashier is null ? null : (Math.Min(cashier.lifeTimeCashIn, cashIn_max), cashIn_max);

    public override IEnumerator TutorialProcess()
    {
        PointArrow(targetTransform);
        yield return TutorialWait.Until(() => isCashierTutorialDone);
        HideArrow();
    }
}
