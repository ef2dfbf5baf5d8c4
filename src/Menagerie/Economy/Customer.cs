using Menagerie.Platform.Animation;

namespace Menagerie.Economy;

/// <summary>
/// A shopper sent to one store: it takes an animal there, queues and pays at the cashier and walks back to where
/// it came from. Its behaviour lives in its state machine; this holds what the spawner hands it.
/// </summary>
public sealed class Customer : Component
{
    public const string HandTrigger = "HandTrigger";

    /// <summary>Raised when the customer has walked off at the end of its visit, just before it is destroyed.</summary>
    public readonly Signal LeftEvent = new();

    public Cashier? cashier;
    public Vector3 LeavePoint;
    public StoreArea? TargetStore;

    /// <summary>The hand point where the bought animal is held.</summary>
    public Transform? animalPoint;

    public Animator? anim;
    public MoneyStacker? moneyStacker;
    public MoneyStackHelper? moneyStackHelper;
    public bool isTutorialCustomer;

    /// <summary>The template <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>A copy of this template as a child of <paramref name="parent"/>, in the template's local placement.</summary>
    public Customer Create(Transform parent) =>
        World.Instantiate(template ?? throw new InvalidOperationException($"The customer '{Name}' has no template."), parent: parent)
            .GetComponent<Customer>() ?? throw new InvalidOperationException($"The template '{template.Name}' makes no customer.");

    public void HandAnimation() => anim?.SetTrigger(HandTrigger);
}
