/*
 * Follows customers through their states, from watching at the store to picking an animal, waiting
 * at the desk, paying and leaving. The constructor builds an unlocked store, a cashier and a money
 * pile on one save; FirstCustomer or WaitingCustomers then saves the animal count and adds the
 * spawner, which brings the customers in. Tests wait for a state with ShopWorld.RunUntil, and let
 * customers pay by placing a player at the desk.
 */
using System.Numerics;
using Menagerie.Animals;
using Menagerie.Economy;
using Menagerie.Economy.CustomerStates;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Tests.Core;

namespace Menagerie.Tests.Economy;

/// <summary>Customers of the game's template on their visit from the pier to a fish store, the cashier and back.</summary>
public sealed class CustomerVisitTests : IDisposable
{
    private static readonly Vector3 Entry = new(0f, 0f, -16f);
    private static readonly Vector3 StorePlace = new(0f, 0f, 8f);
    private static readonly Vector3 DeskPlace = new(6f, 0f, -4f);
    /// <summary>
    /// Keeps the keys of each commit, so that a test can check which values were saved together.
    /// </summary>
    private readonly CommitRecordingStore save = new();
    private readonly ShopWorld shop;
    private readonly StoreArea store;
    private readonly Cashier cashier;
    private readonly MoneyStackHelper pile;

    public CustomerVisitTests()
    {
        save.SetBool("CustomerCreateEnable", true);
        shop = new ShopWorld(save);
        store = shop.Store(1, position: StorePlace);
        shop.Unlock(store);
        cashier = shop.Cashier(DeskPlace);
        pile = shop.Pile(new Vector3(10f, 0f, -4f));
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_tutorial_customer_watches_once_for_the_shortest_watch()
    {
        var customer = FirstCustomer(animals: 1);
        Assert.True(customer.customer!.isTutorialCustomer);
        shop.RunUntil(() => customer.CurrentState is CustomerState_WatchAndWait);
        var watched = shop.RunUntil(() => customer.CurrentState is not CustomerState_WatchAndWait);

        Assert.IsType<CustomerState_WaitAndPick>(customer.CurrentState);
        // RunUntil returns the seconds it ran, here compared to one decimal with the lower end of
        // the watch range, because frames rarely end exactly on the duration.
        Assert.Equal(customer.watchDuration.X, watched, 1);
        Assert.Equal(-1, customer.watchCount);
    }

    [Fact]
    public void A_customer_with_two_more_watches_walks_to_a_watching_spot_three_times_and_counts_down_in_the_log()
    {
        // Ten customers already made put this one past the tutorial customers, which would watch
        // just once.
        save.SetInt("LifeTimeCustomerCreate", 10);
        var customer = FirstCustomer(animals: 1);
        Assert.False(customer.customer!.isTutorialCustomer);
        customer.watchCount = 2;
        var walks = 0;
        // The first walk to the store is under way when this subscribes, so the three walks show
        // up as two changes into CustomerState_GoToStore.
        customer.StateChangedEvent.Subscribe(() => walks += customer.CurrentState is CustomerState_GoToStore ? 1 : 0);

        shop.RunUntil(() => customer.CurrentState is CustomerState_WaitAndPick);

        Assert.Equal(2, walks);
        Assert.Equal(["remain watch count 1 ", "remain watch count 0 ", "remain watch count -1 "], WatchLogs());
    }

    [Fact]
    public void A_customer_at_a_store_of_flying_animals_waits_and_takes_the_first_one_once_it_lands()
    {
        var customer = FirstCustomer(animals: 1);

        // Someone else takes the only landed animal before this customer gets to pick.
        Assert.True(store.GetAnimal(out var taken));
        shop.RunUntil(() => customer.CurrentState is CustomerState_WaitAndPick);
        // Lets a whole waiting time pass with nothing to take; the customer must stay in the same
        // state instead of going on without an animal.
        shop.Run(customer.customerState_WaitAndPick!.waitTime + 0.2f);
        Assert.IsType<CustomerState_WaitAndPick>(customer.CurrentState);

        shop.Backpack.Resource_Change(shop.Kind("Fish"), 1);
        shop.Player(StorePlace);
        shop.World.Step(ShopWorld.Frame);
        // A thrown animal is listed in the store at once but cannot be picked in flight, which is
        // why the customer is still waiting 0.2 s later.
        var thrown = Assert.Single(store.animals);
        shop.Run(0.2f);
        Assert.IsType<CustomerState_WaitAndPick>(customer.CurrentState);
        shop.RunUntil(() => customer.CurrentState is CustomerState_GoToCashier, limit: 1f);

        Assert.Same(thrown, customer.animal);
        Assert.NotSame(taken, customer.animal);
        Assert.Same(customer.customer!.animalPoint, thrown.Transform.Parent);
        Assert.Empty(store.animals);
    }

    [Fact]
    public void Customers_waiting_in_line_all_pay_in_the_frame_after_the_player_steps_up_to_the_cashier()
    {
        var customers = WaitingCustomers(3);
        Assert.Equal(3, cashier.count_getInLine);
        Assert.True(cashier.particleObject!.ActiveSelf);

        var player = shop.Player(DeskPlace);
        // The first step brings the player into the cashier's trigger and makes it ready; the
        // customers see that and pay in the step after.
        shop.World.Step(ShopWorld.Frame);
        Assert.True(cashier.IsReadyToPay);
        Assert.False(cashier.particleObject.ActiveSelf);
        shop.World.Step(ShopWorld.Frame);

        Assert.All(customers, c => Assert.IsType<CustomerState_PayAndLeave>(c.CurrentState));
        Assert.Equal(3, save.GetInt("LifeTimeCashIn"));
        Assert.Equal(0, cashier.count_getInLine);
        Assert.Equal(3 * 6, pile.moneyStackValue);
        Assert.Equal(0, store.salesInProgress);
        // Each of the three payments must save the pile's value, the store's sale and the lifetime
        // count in one commit, in this key order. Split over several commits, a game stopped in
        // between could keep the money without the sale, or the sale without the money.
        Assert.Equal(3, save.Commits.Count(c => c.SequenceEqual([MoneyStackHelper.ValueKey, "storeSale_1", "LifeTimeCashIn"])));

        player.Transform.Position = Vector3.Zero;
        shop.World.Step(ShopWorld.Frame);
        Assert.False(cashier.IsReadyToPay);
    }

    /// <summary>
    /// The counts fit a share of price / 6, rounded down and at least 1, per object. 65 gives a
    /// share of 10 and so 7 objects, the last for the remaining 5; 5 gives a share of 1 and so 5
    /// objects. A price of 0 still drops one.
    /// </summary>
    [Theory]
    [InlineData(60, 6)]
    [InlineData(65, 7)]
    [InlineData(6, 6)]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_payment_is_whole_at_once_and_drops_a_money_object_per_sixth_of_the_price_and_at_least_one(int price, int objects)
    {
        var customer = WaitingCustomers(1)[0];
        // Replaces this customer's price list before the player arrives, since the price is looked
        // up when it pays.
        customer.animalList = new AnimalList { animalLists = [new AnimalListClass(shop.Kind("Fish"), price)] };

        shop.Player(DeskPlace);
        shop.Run(0.04f);
        Assert.Equal(price, pile.moneyStackValue);
        // Allows 0.1 s for each object dropped in turn, and 0.7 s more for the last one to land.
        shop.Run((objects * 0.1f) + 0.7f);

        Assert.Equal(objects, pile.moneyStacker!.stackedMoney.Count);
        Assert.Equal(price, pile.moneyStackValue);
    }

    [Fact]
    public void A_customer_back_at_its_leave_point_is_gone_with_its_animal_and_leaves_once()
    {
        var customer = WaitingCustomers(1)[0];
        var animal = customer.animal!;
        var left = 0;
        // Counts the event rather than noting that it came, so that leaving twice would fail the
        // test.
        customer.customer!.LeftEvent.Subscribe(() => left++);
        var spawner = shop.World.FindComponent<CustomerSpawner>()!;

        shop.Player(DeskPlace);
        shop.RunUntil(() => !customer.IsLive);

        Assert.Equal(1, left);
        Assert.False(animal.IsLive);
        Assert.Equal(0, spawner.customersCount);
        Assert.True(Vector3.Distance(Entry, customer.Transform.Position) < 0.3f);
    }

    private CustomerStateManager FirstCustomer(int animals)
    {
        save.SetInt("storeCount_1", animals);
        shop.Spawner(Entry, cashier, pile, store);
        shop.World.Step(ShopWorld.Frame);
        // Single holds because the first pass makes one customer per store and there is one store
        // here.
        return shop.World.FindComponents<CustomerStateManager>().Single();
    }

    private List<CustomerStateManager> WaitingCustomers(int count)
    {
        // As many animals as customers: the spawner stops once every animal is claimed, so the
        // group reaches exactly this size.
        save.SetInt("storeCount_1", count);
        shop.Spawner(Entry, cashier, pile, store);
        shop.World.Step(ShopWorld.Frame);
        // The method group is bound, not called. Each customers() enumerates the sequence again
        // and so has to see customers made since; a list taken here would stay at the first one.
        var customers = shop.World.FindComponents<CustomerStateManager>().ToList;
        shop.RunUntil(() => customers().Count == count && customers().All(c => c.CurrentState is CustomerState_WaitToPay), limit: 60f);
        return customers();
    }

    private List<string> WatchLogs() =>
        [.. shop.World.Log.Entries.Where(e => e.Level == LogLevel.Information && e.Message.StartsWith("remain watch", StringComparison.Ordinal)).Select(e => e.Message)];
}
