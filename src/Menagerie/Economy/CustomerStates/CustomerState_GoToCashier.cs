namespace Menagerie.Economy.CustomerStates;

/// <summary>Joins the end of the cashier's line and walks to its place there.</summary>
public sealed class CustomerState_GoToCashier : CustomerState
{
    protected override void OnEnter()
    {
        Agent.SetDestination(Cashier.GetCustomerPoint(Manager));
        PlayAnimation(WalkState);
    }

    protected override void OnUpdate()
    {
        if (HasArrived)
        {
            Cashier.Customer_WaitForCashIn();
            Manager.ChangeState(Manager.customerState_WaitToPay!);
        }
    }
}
