using Menagerie.Economy;
using Menagerie.Economy.CustomerStates;
using Menagerie.Platform.Navigation;

namespace Menagerie.Content.Shop.Customers;

/// <summary>
/// The customer template: a person dressed anew from the world's random source each time it is copied, walking on
/// the island's navigation grid, with the six states of a visit and the price table it pays by.
/// </summary>
public static class CustomerContent
{
    public const float WalkSpeed = 2.6f;

    public static Template Template { get; } = new("Customer", Build);

    public static Customer Prefab(World world) => Template.Data<Customer>(world)!;

    private static void Build(SceneObject root)
    {
        var agent = root.AddComponent(new NavAgent { Speed = WalkSpeed, AngularSpeed = 540f, Acceleration = 12f, StoppingDistance = 0.12f });
        var graphic = root.CreateChild("Graphic");
        var random = root.World.Random;
        var parts = CustomerModel.Build(graphic, CustomerLooks.Draw(random));
        var animator = PersonAnimator.Add(root, graphic, parts, agent, random.Range(0f, MathF.Tau));
        var customer = root.AddComponent(new Customer { animalPoint = parts.Carry, anim = animator, template = Template });
        var manager = root.AddComponent(new CustomerStateManager
        {
            customer = customer,
            Agent = agent,
            animalList = ShopPrices.Of(root.World),
            watchDuration = new Vector2(1.5f, 3.5f),
        });
        manager.customerState_GoToStore = root.AddComponent<CustomerState_GoToStore>();
        manager.customerState_WatchAndWait = root.AddComponent<CustomerState_WatchAndWait>();
        manager.customerState_WaitAndPick = root.AddComponent(new CustomerState_WaitAndPick { waitTime = 0.6f });
        manager.customerState_GoToCashier = root.AddComponent<CustomerState_GoToCashier>();
        manager.customerState_WaitToPay = root.AddComponent<CustomerState_WaitToPay>();
        manager.customerState_PayAndLeave = root.AddComponent<CustomerState_PayAndLeave>();
        manager.initialState = manager.customerState_GoToStore;
    }
}
