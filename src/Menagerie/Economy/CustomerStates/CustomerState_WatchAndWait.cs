using System.Collections;

namespace Menagerie.Economy.CustomerStates;

/// <summary>Stands and watches the store for a while, then watches again from another spot or goes to pick.</summary>
public sealed class CustomerState_WatchAndWait : CustomerState
{
    protected override void OnEnter()
    {
        PlayAnimation(IdleState);
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        var duration = Manager.watchDuration;
        yield return new WaitForSeconds(Customer.isTutorialCustomer ? duration.X : World.Random.Range(duration.X, duration.Y));
        Manager.ChangeState(Manager.watchCount != 0 ? Manager.customerState_GoToStore! : Manager.customerState_WaitAndPick!);
        Manager.watchCount--;
        World.Log.Info($"remain watch count {Manager.watchCount} ");
    }
}
