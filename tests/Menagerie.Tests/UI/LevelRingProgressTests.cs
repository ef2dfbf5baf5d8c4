/*
 * Checks the share of the next level's price that the level ring shows. The constructor sets up
 * three shop areas, two that raise the level and one that does not, and writes part payments to
 * the save; Ring then adds a ring driven by a UI_LevelInfo. Tests pay by giving cash and standing
 * the player on an area, or write to the save directly. They read perc_virtual for the target
 * share and fillImage for the drawn fill that eases toward it.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Progression;
using Menagerie.Tests.Content;
using Menagerie.Tests.Economy;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class LevelRingProgressTests : IDisposable
{
    private readonly ShopWorld shop = new();
    private readonly CashArea first;
    private readonly CashArea second;
    private readonly CashArea side;

    public LevelRingProgressTests()
    {
        first = shop.Area(1, 100, Vector3.Zero, isUnlockChangeLevel: true);
        second = shop.Area(2, 200, new Vector3(20f, 0f, 0f), isUnlockChangeLevel: true);
        side = shop.Area(3, 100, new Vector3(40f, 0f, 0f));
        // The saved cost is what remains to pay: 50 of 200 left is a share of 0.75. The side area,
        // with 5 of 100 left, would give 0.95 if it were wrongly counted.
        shop.Save.SetInt(second.CostKey, 50);
        shop.Save.SetInt(side.CostKey, 5);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void The_ring_counts_up_to_the_furthest_paid_locked_area_that_raises_the_level()
    {
        var ring = Ring();
        shop.Run(0.02f);

        Assert.Equal(0.75f, ring.perc_virtual, 4);
        var eased = ring.fillImage!.FillAmount;
        // The target is set at once but the drawn fill has only begun to move, so it is checked by
        // range here and again a little later.
        Assert.InRange(eased, 0.01f, 0.2f);
        shop.Run(0.2f);
        Assert.InRange(ring.fillImage.FillAmount, eased + 0.1f, 0.75f);

        // The player pays all 80 into the first area, leaving 20 of 100. Its share of 0.8 now
        // passes the second area's 0.75 and becomes the target.
        Cash.instance.Cash_Change(80);
        shop.Player(Vector3.Zero);
        shop.Run(2f);

        Assert.Equal(20, first.CostAmount_remain);
        Assert.Equal(0.8f, ring.perc_virtual, 4);
    }

    [Fact]
    public void Completing_the_area_starts_the_ring_empty_at_the_new_level_and_fills_it_toward_the_next_area()
    {
        var ring = Ring();
        shop.Run(0.5f);
        Cash.instance.Cash_Change(100);
        var level = PlayerLevel.instance.PlayerLevelValue;
        // Starts at a value no fill can have, so an event that never fires cannot pass for an
        // empty ring.
        var atLevelUp = -1f;
        PlayerLevel.instance.LevelUpEvent.Subscribe(() => atLevelUp = ring.fillImage!.FillAmount);

        shop.Player(Vector3.Zero);
        shop.RunUntil(() => first.IsDone);

        Assert.Equal(level + 1, PlayerLevel.instance.PlayerLevelValue);
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ring.num1_text!.Text);
        Assert.Equal(0f, atLevelUp);
        // The finished area no longer counts, which leaves the second one's 0.75 as the new
        // target.
        Assert.Equal(0.75f, ring.perc_virtual, 4);
    }

    [Fact]
    public void With_every_area_that_raises_the_level_paid_the_ring_stands_full_and_without_any_it_stays_empty()
    {
        var ring = Ring();
        // Lists only the area that raises no level, which separates having nothing to pay for (0)
        // from having paid for everything (1).
        var bare = shop.World.CreateObject("NoLevelAreas").AddComponent(new UI_LevelInfo { levelAreas = [side] });
        shop.Run(0.02f);

        shop.Save.SetBool(first.DoneKey, true);
        shop.Save.SetBool(second.DoneKey, true);
        // Raised after both flags are saved, so whatever it refreshes already sees the two areas
        // as paid.
        PlayerLevel.instance.IncreaseLevel(1);

        Assert.Equal(1f, ring.perc_virtual);
        Assert.Equal(0f, bare.NextLevelShare());
    }

    [Fact]
    public void On_Level_1_the_ring_shows_the_share_paid_of_the_second_stores_area_from_the_save()
    {
        using var store = new MemoryKeyValueStore();
        store.SetBool("cashArea1", true);
        store.SetInt("playerLevel", 1);
        // With 45 left, the expected half share means that the area's full price is 90.
        store.SetInt("cashAreaCost2", 45);

        using var level = new Level1Session(store);

        Assert.Equal(0.5f, LevelProgress_Circle.instance!.perc_virtual, 4);
    }

    private LevelProgress_Circle Ring()
    {
        var holder = shop.World.CreateObject("LevelRing");
        var ring = holder.AddComponent(new LevelProgress_Circle
        {
            fillImage = holder.CreateChild("Fill").AddComponent<UIImage>(),
            num1_text = holder.CreateChild("Current").AddComponent<UIText>(),
            num2_text = holder.CreateChild("Next").AddComponent<UIText>(),
        });
        // No area list is given here, yet the ring follows the shop's areas, so create those
        // first, as the constructor does.
        holder.AddComponent(new UI_LevelInfo { ring = ring });
        return ring;
    }
}
