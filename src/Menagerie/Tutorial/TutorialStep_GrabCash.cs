using System.Collections;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>Sends the player to the money pile until money has been collected from it in this run.</summary>
public sealed class TutorialStep_GrabCash : TutorialBase
{
    public Transform? targetTransform;
    public MoneyStackHelper? moneyStackHelper;

    /// <summary>Set by any collection after scene start, also before the step's turn.</summary>
    public bool isMoneyCollected;

    public override IEnumerator TutorialProcess()
    {
        PointArrow(targetTransform);
        yield return TutorialWait.Until(() => isMoneyCollected);
        HideArrow();
    }

    protected override void Start()
    {
        if (moneyStackHelper is not null)
        {
            SubscribeUntilDestroyed(moneyStackHelper.MoneyCollectedEvent, MoneyCollected);
        }
    }

    private void MoneyCollected() => isMoneyCollected = true;
}
