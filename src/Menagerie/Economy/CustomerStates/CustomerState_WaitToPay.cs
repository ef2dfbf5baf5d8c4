namespace Menagerie.Economy.CustomerStates;

/// <summary>Waits in line, showing the cashier's marker, until the player stands at the cashier.</summary>
public sealed class CustomerState_WaitToPay : CustomerState
{
    protected override void OnEnter()
    {
        PlayAnimation(IdleState);
        Cashier.particleObject?.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (Cashier.IsReadyToPay)
        {
            Manager.ChangeState(Manager.customerState_PayAndLeave!);
        }
    }
}
