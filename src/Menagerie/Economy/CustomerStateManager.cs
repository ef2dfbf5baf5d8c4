using Menagerie.Animals;
using Menagerie.Economy.CustomerStates;
using Menagerie.Platform.Navigation;
using Vorlund.FSM;

namespace Menagerie.Economy;

/// <summary>A customer's six states, its navigation agent, the price table and what the visit has picked up so far.</summary>
public sealed class CustomerStateManager : StateMachine<CustomerState>
{
    public Customer? customer;
    public NavAgent? Agent;
    public AnimalList? animalList;
    public CustomerState_GoToStore? customerState_GoToStore;
    public CustomerState_WatchAndWait? customerState_WatchAndWait;
    public CustomerState_WaitAndPick? customerState_WaitAndPick;
    public CustomerState_GoToCashier? customerState_GoToCashier;
    public CustomerState_WaitToPay? customerState_WaitToPay;
    public CustomerState_PayAndLeave? customerState_PayAndLeave;

    /// <summary>The animal taken from the store.</summary>
    public Animal? animal;

    /// <summary>Further watches still to do.</summary>
    public int watchCount;

    /// <summary>How long one watch lasts: x the minimum, y the maximum, in seconds.</summary>
    public Vector2 watchDuration = new(2f, 4f);
}
