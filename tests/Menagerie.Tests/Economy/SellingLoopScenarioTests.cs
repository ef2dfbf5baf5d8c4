using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Shop;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Economy.CustomerStates;
using Menagerie.Platform.Storage;
using Menagerie.Progression;

namespace Menagerie.Tests.Economy;

/// <summary>
/// A new game played through the selling loop by the scripted pointer alone: the fish store pays itself off, fish
/// are caught and dropped in, customers buy and pay, the pile is collected and the pufferfish store is paid for,
/// with a restart in the middle that must lose nothing and count nothing twice.
/// </summary>
public sealed class SellingLoopScenarioTests : IDisposable
{
    private const int FishPrice = 6;
    private readonly MemoryKeyValueStore save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_new_game_sells_its_first_fish_collects_the_pile_and_opens_the_second_store_across_a_restart()
    {
        using (var first = new ShopRun(save))
        {
            first.WaitUntil(() => save.GetInt("cashArea1") == 1, 5f);
            Assert.Equal(0, save.GetInt("PlayerMoney", -1));
            Assert.Equal(0, save.GetInt("cashAreaCost1", -1));
            Assert.Equal(1, save.GetInt("playerLevel"));
            first.CloseLevelUp();

            first.CatchFishUntilFull();
            Assert.Equal(5, save.GetInt("Fish"));
            Assert.Equal(5, save.GetInt("capacity"));

            first.Walk(ShopRun.BoardFoot, new Vector3(0f, 0f, 3f), ShopRun.FishStoreFront);
            first.Wait(1.5f);
            Assert.Equal(5, save.GetInt("storeCount_1"));
            Assert.Equal(0, save.GetInt("Fish"));

            first.Walk(new Vector3(0f, 0f, 1f), ShopRun.ServeMat);
            first.WaitUntil(() => save.GetInt("LifeTimeCashIn") >= 2, 90f);
            Assert.Equal(FishPrice * save.GetInt("LifeTimeCashIn"), save.GetInt(MoneyStackHelper.ValueKey));

            // The game closes with customers still walking, and perhaps one holding a fish it has not paid for.
            first.Walk(new Vector3(0f, 0f, 1f));
        }

        var paidBefore = save.GetInt("LifeTimeCashIn");
        var pile = save.GetInt(MoneyStackHelper.ValueKey);
        var fishKept = save.GetInt("storeCount_1") + save.GetInt("storeSale_1");
        Assert.Equal(5, fishKept + paidBefore);

        using var second = new ShopRun(save);
        second.Wait(0.5f);
        var store = second.World.FindComponents<StoreArea>().Single(s => s.cashArea!.extraKey == 1);
        Assert.Equal(fishKept, store.animals.Count);
        Assert.Equal(0, save.GetInt("storeSale_1"));
        Assert.Equal(pile, save.GetInt(MoneyStackHelper.ValueKey));
        Assert.Equal(paidBefore, save.GetInt("LifeTimeCashIn"));
        Assert.Equal(1, save.GetInt("cashArea1"));
        Assert.DoesNotContain(second.World.FindComponents<CashArea>(), a => a.extraKey == 1);

        // The rest of the fish are sold; the payment goal is met at the fourth payment and the pile is collected.
        second.Walk(new Vector3(0f, 0f, 1f), ShopRun.ServeMat);
        second.WaitUntil(() => save.GetInt("LifeTimeCashIn") == 5, 120f);
        second.Wait(1f);
        Assert.Equal(5 * FishPrice, save.GetInt(MoneyStackHelper.ValueKey));
        Assert.Equal(0, save.GetInt("storeCount_1"));
        Assert.DoesNotContain(second.World.FindComponents<CustomerStateManager>(), c => c.CurrentState is CustomerState_WaitToPay);
        second.Walk(IslandSpots.MoneyPile + new Vector3(-1.2f, 0f, 0.3f));
        Assert.Equal(0, save.GetInt(MoneyStackHelper.ValueKey, -1));
        Assert.Equal(5 * FishPrice, save.GetInt("PlayerMoney"));

        // More trips earn the pufferfish store's price; standing on its area pays it off.
        var price = ShopLayout.Stores[1].Price;
        while (Cash.instance.Cash_Get() < price)
        {
            Trip(second);
        }

        var cashBefore = Cash.instance.Cash_Get();
        second.Walk(new Vector3(0f, 0f, 1f), IslandSpots.PufferfishCashArea);
        second.WaitUntil(() => save.GetInt("cashArea2") == 1, 10f);
        Assert.Equal(0, save.GetInt("cashAreaCost2", -1));
        Assert.Equal(cashBefore - price, Cash.instance.Cash_Get());
        Assert.Equal(2, save.GetInt("playerLevel"));
        Assert.True(second.World.FindComponents<StoreArea>().Single(s => s.cashArea!.extraKey == 2).SceneObject.ActiveInHierarchy);
        second.CloseLevelUp();
    }

    // One round of the loop: catch a backpack of fish, drop them, serve every buyer, collect the pile.
    private void Trip(ShopRun run)
    {
        var paid = save.GetInt("LifeTimeCashIn");
        var cash = Cash.instance.Cash_Get();
        run.CatchFishUntilFull();
        var caught = save.GetInt("Fish");
        run.Walk(ShopRun.BoardFoot, new Vector3(0f, 0f, 3f), ShopRun.FishStoreFront);
        run.Wait(1.5f);
        run.Walk(new Vector3(0f, 0f, 1f), ShopRun.ServeMat);
        run.WaitUntil(() => save.GetInt("LifeTimeCashIn") == paid + caught, 120f);
        run.Wait(1f);
        run.Walk(IslandSpots.MoneyPile + new Vector3(-1.2f, 0f, 0.3f));
        Assert.Equal(cash + (caught * FishPrice), Cash.instance.Cash_Get());
        run.Walk(new Vector3(0f, 0f, 1f));
    }
}
