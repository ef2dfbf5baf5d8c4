using Menagerie.Platform.Navigation;
using Vorlund.FSM;

namespace Menagerie.Economy.CustomerStates;

/// <summary>One state of a customer's visit, reaching the visit's data through the state machine on its object.</summary>
public abstract class CustomerState : State
{
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";

    public CustomerStateManager? customerStateManager;

    public NavAgent Agent => Manager.Agent!;

    /// <summary>The agent has walked to where it was sent.</summary>
    protected bool HasArrived => Agent.IsReached();

    protected CustomerStateManager Manager => customerStateManager!;

    protected Customer Customer => Manager.customer!;

    protected Cashier Cashier => Customer.cashier!;

    protected override void OnInit() => customerStateManager = GetComponent<CustomerStateManager>();

    protected void PlayAnimation(string state) => Customer.anim?.Play(state);
}
