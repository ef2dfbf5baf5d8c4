using System.Collections;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>Waits, without the arrow, until the first customer stands in the cashier's line.</summary>
public sealed class TutorialStep_CashierDelay : TutorialBase
{
    public Cashier? cashier;

    public override IEnumerator TutorialProcess()
    {
        HideArrow();
        yield return TutorialWait.Until(() => cashier is { count_getInLine: > 0 });
    }
}
