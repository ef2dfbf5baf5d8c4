namespace Menagerie.Economy.CustomerStates;

/// <summary>Walks to a watching spot of the store, drawn anew each time; the first time also decides how often to watch.</summary>
public sealed class CustomerState_GoToStore : CustomerState
{
    public bool isFirstCheck = true;

    protected override void OnEnter()
    {
        Agent.SetDestination(Customer.TargetStore!.GetCustomerPoint());
        PlayAnimation(WalkState);
        if (!isFirstCheck)
        {
            return;
        }

        Manager.watchCount = Customer.isTutorialCustomer ? 0 : World.Random.Range(1, 3);
        isFirstCheck = false;
    }

    protected override void OnUpdate()
    {
        if (HasArrived)
        {
            Manager.ChangeState(Manager.customerState_WatchAndWait!);
        }
    }
}
