namespace Menagerie.Economy;

/// <summary>Met once the cashier has taken <see cref="cashIn_max"/> payments in the whole game.</summary>
public sealed class CashierPaymentGoal : Component, ICashierGoal
{
    public Cashier? cashier;
    public int cashIn_max = 4;

    public bool isCashierTutorialDone => cashier!.lifeTimeCashIn >= cashIn_max;
}
