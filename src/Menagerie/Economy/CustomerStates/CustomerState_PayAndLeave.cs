using System.Collections;

namespace Menagerie.Economy.CustomerStates;

/// <summary>
/// Pays the animal's price onto the money pile at once, lets a few money objects jump onto it, and walks back to
/// where it came from, where it disappears with its animal.
/// </summary>
public sealed class CustomerState_PayAndLeave : CustomerState
{
    private const int PacksPerPrice = 6;
    private const float PackPause = 0.1f;

    protected override void OnEnter()
    {
        Agent.SetDestination(Customer.LeavePoint);
        PlayAnimation(WalkState);
        Cashier.LeaveWaitingPosition(Manager);

        // The payment's value, the end of the sale and the payment count reach the save together.
        using (World.Store.BeginBatch())
        {
            StartRoutine(Pay());
            Cashier.Customer_CashInDone();
        }
    }

    protected override void OnUpdate()
    {
        if (!HasArrived)
        {
            return;
        }

        Customer.LeftEvent.Raise();
        Destroy(SceneObject);
    }

    private IEnumerator Pay()
    {
        var price = Manager.animalList!.GetPrice(Manager.animal!);

        // A price below the number of packs still shows money: every payment drops at least one object.
        var pack = Math.Max(1, price / PacksPerPrice);
        Customer.moneyStackHelper!.moneyStackValue += price;
        Customer.TargetStore!.SaleDone();
        var remaining = price;
        do
        {
            remaining -= Math.Min(remaining, pack);
            Customer.moneyStacker!.AddMoney(Transform.Position);
            yield return new WaitForSeconds(PackPause);
        }
        while (remaining > 0);
    }
}
