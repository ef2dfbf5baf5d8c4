/*
 * Puts one shop piece into a small world on a store that records commits, triggers a single
 * change, and compares the keys of the newest commit, in order, with the expected list. Setup
 * writes are made before the measured action, so they cannot stand in for its commit.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Tests.Core;

namespace Menagerie.Tests.Economy;

/// <summary>Each shop change that writes several keys reaches the save in one commit, so a kill never keeps half of it.</summary>
public sealed class ShopCommitTests : IDisposable
{
    private static readonly Vector3 Place = new(6f, 0f, 0f);
    private readonly CommitRecordingStore save = new();
    private readonly ShopWorld shop;

    public ShopCommitTests() => shop = new ShopWorld(save);

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_throw_into_a_store_takes_the_animal_from_the_backpack_and_counts_it_in_the_store_together()
    {
        shop.Store(1, position: Place);
        shop.Backpack.Resource_Change(shop.Kind("Fish"), 1);
        shop.Player(Place);

        Assert.Equal(["capacity", "Fish", "storeCount_1"], LastCommitAfter(() => shop.World.Step(ShopWorld.Frame)));
    }

    [Fact]
    public void Handing_an_animal_to_a_customer_moves_it_from_the_store_count_to_the_sales_in_progress_together()
    {
        // The count has to be saved before the store starts, because the store makes its animals
        // from it; the short run then leaves one animal ready to hand out.
        save.SetInt("storeCount_1", 1);
        var store = shop.Store(1);
        shop.Run(0.1f);

        Assert.Equal(["storeCount_1", "storeSale_1"], LastCommitAfter(() => store.GetAnimal(out _)));
    }

    [Fact]
    public void Collecting_the_pile_adds_its_value_to_the_cash_and_empties_it_together()
    {
        var pile = shop.Pile(Place);
        pile.moneyStackValue = 40;
        shop.Player(Place);

        Assert.Equal(["PlayerMoney", MoneyStackHelper.ValueKey], LastCommitAfter(() => shop.Run(0.04f)));
    }

    [Fact]
    public void A_cash_area_portion_and_its_completion_reach_the_save_together()
    {
        // Price and cash are both 10, so the portion paid in the single step below also completes
        // the area, and the unlock flag and level join the same commit.
        shop.Area(1, 10, Place, isUnlockChangeLevel: true);
        Cash.instance.Cash_Change(10);
        shop.Player(Place);

        Assert.Equal(["PlayerMoney", "cashAreaCost1", "cashArea1", "playerLevel"], LastCommitAfter(() => shop.World.Step(ShopWorld.Frame)));
    }

    /// <summary>
    /// Requires at least one new commit, then returns only the last one, so a change split over two
    /// commits shows up as missing keys.
    /// </summary>
    private List<string> LastCommitAfter(Action change)
    {
        var before = save.Commits.Count;
        change();
        Assert.True(save.Commits.Count > before, "nothing was written");
        return save.Commits[^1];
    }
}
