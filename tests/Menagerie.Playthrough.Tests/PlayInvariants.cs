using Menagerie.Animals;
using Menagerie.Autopilot;
using Menagerie.Content.Animals;
using Menagerie.Economy;
using Menagerie.Platform.Scenes;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// What must hold in every frame of play, and from one start of the game to the next: no negative cash; a backpack
/// within its capacity (one over while the last catch of a full backpack lands); every store's and the lagoon's saved
/// count matching the animals it shows; customers within the source's limits and one visitor at a time; no saved
/// progress going back; every caught animal and every earned coin still somewhere; and a level whose number of
/// objects stays bounded.
/// </summary>
internal sealed class PlayInvariants(SavedProgress progress)
{
    /// <summary>How often, in frames, the slower checks (customers and components counted one by one) run.</summary>
    private const int SlowCheckFrames = 600;

    private Dictionary<string, int>? before;
    private int animals = -1;
    private int money = -1;
    private int caughtThisFrame;
    private int paidBefore;
    private int tipsBefore;
    private bool menuWasOpen;
    private int frame;
    private CustomerSpawner? source;

    /// <summary>The most components (on all the level's objects) the level has held at once, counted every few seconds.</summary>
    public int MostObjects { get; private set; }

    /// <summary>Starts watching one start of the game; the totals must come through the restart unchanged.</summary>
    public void Begin(HeadlessPlay play)
    {
        play.Bot.Sight.Assets.PlayerInventory.ResourceCountChangeEvent.Subscribe(CountCatch);
        source = play.World.FindComponent<CustomerSpawner>();
        var save = play.World.Store;
        var now = progress.Read(save);
        if (before is not null)
        {
            progress.AssertNoneWentBack(before, now, "across a restart");
            Assert.Equal(animals, progress.Animals(save));
            Assert.Equal(money, progress.Money(save));
        }

        before = now;
        animals = progress.Animals(save);
        money = progress.Money(save);
        paidBefore = save.GetInt("LifeTimeCashIn", 0);
        tipsBefore = save.GetInt(TipsOnGround.Key, 0);
    }

    public void Check(HeadlessPlay play)
    {
        var save = play.World.Store;
        var sight = play.Bot.Sight;
        var when = $"at {play.Seconds:0.00} s";
        var cash = sight.Assets.Cash.Cash_Get();
        Assert.True(cash >= 0, $"cash {cash} {when}");

        var backpack = sight.Assets.PlayerInventory;
        var carried = AnimalKinds.All.Sum(k => save.GetInt(k.animalType, 0));
        Assert.Equal(carried, backpack.Capacity_Count());
        Assert.True(carried <= backpack.capacity_max + 1, $"{carried} animals in a backpack for {backpack.capacity_max} {when}");

        foreach (var store in sight.Stores.Where(s => s.SceneObject.ActiveInHierarchy))
        {
            Assert.True(store.animalCount == store.animals.Count, $"{store.Name} saves {store.animalCount} and shows {store.animals.Count} {when}");
        }

        if (sight.RareStore is { SceneObject.ActiveInHierarchy: true } lagoon)
        {
            Assert.True(lagoon.animalCount == lagoon.animals.Count, $"the lagoon saves {lagoon.animalCount} and shows {lagoon.animals.Count} {when}");
        }

        CheckCustomers(when);
        CheckTotals(play, when);
        var now = progress.Read(save);
        progress.AssertNoneWentBack(before!, now, when);
        before = now;
        if (++frame % SlowCheckFrames == 0)
        {
            MostObjects = Math.Max(MostObjects, play.World.FindComponents<Component>(includeInactive: true).Count());
            var visitors = play.World.FindComponents<Visitor>().Count();
            Assert.True(visitors <= 1, $"{visitors} visitors at once {when}");
            var walking = play.World.FindComponents<Customer>().Count();
            Assert.True(source is null || walking == source.customersCount, $"{walking} customers walk, the source counts {source?.customersCount} {when}");
        }
    }

    private void CheckCustomers(string when)
    {
        if (source is null)
        {
            return;
        }

        var limit = Math.Min(source.liveStores.Count * source.customerPerStore, source.customerCount_max);
        Assert.True(source.customersCount <= limit, $"{source.customersCount} customers for a limit of {limit} {when}");
        Assert.True(source.customersCount >= 0, $"{source.customersCount} customers {when}");
    }

    // A catch is the only way an animal comes into the game; a payment, a visitor's tip or the tutorial's top-up the
    // only ways money does.
    private void CheckTotals(HeadlessPlay play, string when)
    {
        var save = play.World.Store;
        var nowAnimals = progress.Animals(save);
        Assert.True(nowAnimals == animals + caughtThisFrame, $"animals went from {animals} to {nowAnimals} with {caughtThisFrame} caught {when}");
        animals = nowAnimals;
        caughtThisFrame = 0;

        var nowMoney = progress.Money(save);
        var paid = save.GetInt("LifeTimeCashIn", 0);
        var tips = save.GetInt(TipsOnGround.Key, 0);
        var menuOpen = play.Bot.Sight.UpgradeMenu is { IsActive: true };
        Assert.True(nowMoney >= money, $"money went from {money} to {nowMoney} {when}");
        Assert.True(nowMoney == money || paid > paidBefore || tips > tipsBefore || (menuOpen && !menuWasOpen), $"money went from {money} to {nowMoney} with nothing paid {when}");
        (money, paidBefore, tipsBefore, menuWasOpen) = (nowMoney, paid, tips, menuOpen);
    }

    private void CountCatch(Animal animal, int change) => caughtThisFrame += Math.Max(0, change);
}
