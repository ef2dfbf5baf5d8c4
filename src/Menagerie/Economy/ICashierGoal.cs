namespace Menagerie.Economy;

/// <summary>The payment goal that gates collecting the money pile: met once enough customers have paid.</summary>
public interface ICashierGoal
{
    bool isCashierTutorialDone { get; }
}
