using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;

namespace Menagerie.Economy.CustomerStates;

/// <summary>One state of a customer's visit, reaching the visit's data through the state machine on its object.</summary>
public abstract class CustomerState : PersonState
{
    public CustomerStateManager? customerStateManager;

    public override NavAgent Agent => Manager.Agent!;

    protected CustomerStateManager Manager => customerStateManager!;

    protected Customer Customer => Manager.customer!;

    protected Cashier Cashier => Customer.cashier!;

    protected override Animator? Anim => Customer.anim;

    protected override void OnInit() => customerStateManager = GetComponent<CustomerStateManager>();
}
