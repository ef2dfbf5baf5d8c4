/*
 * Checks that tutorial steps stop reacting once their scene objects are destroyed, although the
 * things they listen to live on. One test builds seven steps on a shared stage, each wired to a
 * backpack, menu, cash pile or rare store. It destroys the steps, then changes or raises those
 * sources and looks for any trace in the save, the cash, the steps' own flags or the events'
 * subscriber lists.
 */
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Progression;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Tests.Tutorial;

/// <summary>The backpack, the cash and the menus outlive a level: a step destroyed with its level must hear none of them.</summary>
public sealed class StepLifetimeTests : IDisposable
{
    private readonly TutorialStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Destroyed_steps_no_longer_count_catches_or_drops_top_up_the_cash_note_a_collection_or_hear_the_cards_or_the_rare_store()
    {
        var world = stage.World;
        var fish = stage.Animal("Fish");
        var catching = stage.Step(new TutorialStep_CatchFish { animal = fish });
        var dropping = stage.Step(new TutorialStep_DropFish { animal = fish });
        var menuObject = world.CreateObject("UpgradeMenu");
        var menu = menuObject.AddComponent(new UpgradeMenu { content = menuObject.CreateChild("Content") });
        var pack = menuObject.AddComponent(new UpgradePack { playerStat = stage.Values.Capacity });
        var upgrading = stage.Step(new TutorialStep_UpgradePlayer { upgradeMenu = menu, upgradePack_capacity = pack });
        var pile = world.CreateObject("Pile").AddComponent<MoneyStackHelper>();
        var grabbing = stage.Step(new TutorialStep_GrabCash { moneyStackHelper = pile });
        var cardObject = world.CreateObject("LevelUpMenu");
        var card = cardObject.AddComponent(new LevelUpMenu { content = cardObject.CreateChild("Content") });
        var delaying = stage.Step(new TutorialStep_UpgradeDelay { levelUpMenu = card });
        var rareStore = world.CreateObject("RareStore").AddComponent(new StoreArea_Rare { animalPrefs = [stage.Animal("Narwhal")] });
        var waitingForRare = stage.Step(new TutorialStep_RareWait { storeArea_Rare = rareStore });
        var droppingRare = stage.Step(new TutorialStep_RareDrop { storeArea_Rare = rareStore });

        // Only the steps' objects go. The menus, pile and store sit on objects of their own, so
        // they can still raise events afterwards.
        foreach (var step in new TutorialBase[] { catching, dropping, upgrading, grabbing, delaying, waitingForRare, droppingRare })
        {
            world.Destroy(step.SceneObject);
        }

        // A destroyed object can stay pending for a while, so a frame passes before anything is
        // raised.
        world.Step(TutorialStage.Frame);
        // Two fish in and one out gives the catching step a rise and the dropping step a fall to
        // miss.
        stage.Backpack.Resource_Change(fish, 2);
        stage.Backpack.Resource_Change(fish, -1);
        // Read after the backpack changes, so the later comparison covers only what the menu, pile
        // and store events do.
        var cash = Cash.instance.Cash_Get();
        menu.Show();
        pile.MoneyCollectedEvent.Raise();
        // With one animal in the store, the rare flags cannot stay false merely because it is
        // empty.
        rareStore.animalCount = 1;
        rareStore.CatchRareEvent.Raise();
        rareStore.EmptyRareInventoryEvent.Raise();

        Assert.Equal(0, stage.Save.GetInt("tutorial_catchFishOne"));
        Assert.Equal(0, stage.Save.GetInt("tutorial_DropfishOne"));
        Assert.Equal(cash, Cash.instance.Cash_Get());
        Assert.False(grabbing.isMoneyCollected);
        Assert.False(menu.UpgradeOpenEvent.HasSubscribers);
        Assert.False(pack.UpgradeDoneEvent.HasSubscribers);
        Assert.False(card.HideEvent.HasSubscribers);
        Assert.False(waitingForRare.isRareFound);
        Assert.False(droppingRare.isRareDrop);
        Assert.False(rareStore.CatchRareEvent.HasSubscribers);
        Assert.False(rareStore.EmptyRareInventoryEvent.HasSubscribers);
    }
}
