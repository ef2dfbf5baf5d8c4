/*
 * Checks the area a player stands on to buy a store: how the price is split into portions, what
 * completing it unlocks, how walking interrupts it, what a restart restores, and how its ring
 * reacts. Pay sets up an area, cash and a standing player, runs the shop, and records each portion
 * as a drop in cash. The save belongs to the test and not to the shop, so Restart can build a new
 * shop on the same stored values.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Storage;
using Menagerie.Player;
using Menagerie.Progression;

namespace Menagerie.Tests.Economy;

public sealed class CashAreaTests : IDisposable
{
    private static readonly Vector3 AreaPlace = new(0f, 0f, 5f);
    private readonly MemoryKeyValueStore save = new();
    private readonly List<int> portions = [];
    private ShopWorld shop;
    private int lastCash;

    public CashAreaTests() => shop = new ShopWorld(save);

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// Portions start at 10 and are capped by both the price and the cash: a price of 3 is paid at
    /// once, and 7 cash against 100 pays 7 and leaves 93. At 120 the first portion leaves 110, and
    /// 10 is not below 110 / 11, so the portions do not grow.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, "10 10 10 10 10 10 10 10 10 10")]
    [InlineData(120, 1000, "10 10 10 10 10 10 10 10 10 10 10 10")]
    [InlineData(3, 1000, "3")]
    [InlineData(100, 7, "7")]
    public void Standing_still_pays_the_price_in_portions(int price, int cash, string expected)
    {
        var area = Pay(price, cash, seconds: 3f);

        Assert.Equal(expected, string.Join(" ", portions));
        Assert.Equal(price - portions.Sum(), save.GetInt(area.CostKey, -1));
        Assert.Equal(price == portions.Sum(), area.IsDone);
        Assert.Equal(cash - portions.Sum(), Cash.instance.Cash_Get());
    }

    [Fact]
    public void A_large_price_is_paid_in_portions_that_grow_by_five_while_below_an_eleventh_of_what_is_left()
    {
        // After the first 10, 990 is left and an eleventh is 90, so the next portion is 15. After
        // 55, 675 is left, an eleventh is about 61, and the portion grows once more to 60. Eleven
        // portions in 1.05 seconds fit one every tenth of a second, starting at once.
        Pay(1000, 5000, seconds: 1.05f);

        Assert.Equal([10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60], portions);
    }

    [Fact]
    public void Completing_the_area_opens_its_store_and_hides_the_area_for_good()
    {
        var unlocked = new List<CashArea>();
        var area = shop.Area(1, 30, AreaPlace, isUnlockChangeLevel: true);
        area.UnlockAction.Subscribe(unlocked.Add);
        var store = area.Store!;
        Assert.False(store.SceneObject.ActiveSelf);
        Cash.instance.Cash_Change(100);

        shop.Player(AreaPlace);
        shop.Run(1f);

        Assert.True(store.SceneObject.ActiveSelf);
        Assert.True(store.isFirstOpen);
        Assert.False(area.SceneObject.ActiveSelf);
        Assert.Equal([area], unlocked);
        Assert.Equal(1, save.GetInt("cashArea1"));
        Assert.Equal(0, save.GetInt("cashAreaCost1"));
        Assert.Equal(1, PlayerLevel.instance.PlayerLevelValue);
        Assert.Equal(70, Cash.instance.Cash_Get());
    }

    [Fact]
    public void Each_payment_throws_a_pack_from_the_player_that_disappears_when_it_lands()
    {
        var area = shop.Area(1, 100, AreaPlace);
        // Cash for only two portions, so the payments stop by themselves and 80 stays on the
        // label.
        Cash.instance.Cash_Change(20);
        shop.Player(AreaPlace);
        shop.World.Step(ShopWorld.Frame);

        var pack = Assert.Single(shop.World.FindComponents<CashPack>());
        Assert.Equal(CashPack.CashTypeEnum.oneTime, pack.cashTypeEnum);
        Assert.True(pack.SplashObjectMovemenet_script.Enabled);
        Assert.Same(area.Transform, pack.SplashObjectMovemenet_script.tranform_end);
        shop.Run(0.8f);

        Assert.False(pack.IsLive);
        Assert.Equal("80", area.cashText!.Text);
    }

    [Fact]
    public void Walking_on_the_area_pays_nothing_ends_the_drops_every_tenth_of_a_second_and_starts_the_portions_over()
    {
        var area = Pay(1000, 5000, seconds: 0.35f);
        var ends = 0;
        area.CashDropEvent_end.Subscribe(() => ends++);
        var player = PlayerManagerOf();
        // Only the speed is changed, so the player stays on the area while counting as walking;
        // the pause comes from movement, not from leaving.
        player.playerMovement.playerSpeed = 3f;
        var paid = portions.Count;

        shop.Run(0.5f);

        Assert.Equal(paid, portions.Count);
        // Half a second at one end event per tenth gives about five; the range allows for where
        // the frames fall.
        Assert.InRange(ends, 4, 6);
        Assert.Equal(area.cashAmount_base, area.cashAmount_current);
        player.playerMovement.playerSpeed = 0f;
        shop.Run(0.15f);
        // The first portion after stopping is 10 again, although the portions had already grown
        // before the walk.
        Assert.Equal(10, portions[paid]);
    }

    [Fact]
    public void A_half_paid_area_shows_what_is_left_after_a_restart_and_carries_on_from_there()
    {
        Pay(100, 30, seconds: 1f);
        Restart();

        // Uses the same area number as before the restart, so it finds the saved remainder of 70
        // rather than the full price of 100.
        var area = shop.Area(1, 100, AreaPlace);

        Assert.Equal("70", area.cashText!.Text);
        Assert.Equal(70, area.CostAmount_remain);
        Assert.True(area.SceneObject.ActiveSelf);
        Assert.Same(area.Store!.AnimalSpawner_script.animalPrefab!.animalDarkSprite, area.darkIconImage!.Sprite);
    }

    [Fact]
    public void A_completed_area_switches_its_store_on_at_creation_without_unlocking_again()
    {
        Pay(30, 100, seconds: 1f);
        Restart();
        var unlocks = 0;

        var area = shop.Area(1, 30, AreaPlace);
        area.UnlockAction.Subscribe(_ => unlocks++);
        shop.Run(0.2f);

        Assert.False(area.SceneObject.ActiveSelf);
        Assert.True(area.Store!.SceneObject.ActiveSelf);
        // Set only when the store opens through payment; reopening from the save must not count as
        // a first opening.
        Assert.False(area.Store.isFirstOpen);
        Assert.Equal(0, unlocks);
    }

    [Fact]
    public void The_ring_grows_while_the_player_is_near_and_shrinks_back_within_its_bounds()
    {
        var area = shop.Area(1, 100, AreaPlace);
        // Two units away is near enough for the ring to grow, though the player is not at the
        // area's centre.
        var player = shop.Player(AreaPlace + new Vector3(2f, 0f, 0f));
        var ring = area.borderTransform!;

        shop.Run(0.1f);
        Assert.InRange(ring.LocalScale.X, 1.1f, 1.3f);
        shop.Run(1f);
        Assert.Equal(new Vector3(1.3f), ring.LocalScale);

        player.Transform.Position = AreaPlace + new Vector3(10f, 0f, 0f);
        // The upper bound is just under the full size of 1.3, so a ring that has not begun to
        // shrink fails here.
        shop.Run(0.05f);
        Assert.InRange(ring.LocalScale.X, 1.1f, 1.29f);
        shop.Run(1f);
        Assert.Equal(Vector3.One, ring.LocalScale);
    }

    private CashArea Pay(int price, int cash, float seconds)
    {
        var area = shop.Area(1, price, AreaPlace);
        Cash.instance.Cash_Change(cash);
        // Read after the deposit and before subscribing, so the deposit is not recorded as a
        // portion. The player is added last, so no payment can come before the recording starts.
        lastCash = Cash.instance.Cash_Get();
        Cash.instance.CashChangeEvent.Subscribe(RecordPortion);
        shop.Player(AreaPlace);
        shop.Run(seconds);
        return area;
    }

    private static PlayerManager PlayerManagerOf() => PlayerManager.instance!;

    private void RecordPortion()
    {
        var now = Cash.instance.Cash_Get();
        // The event carries no amount, so a portion is worked out as the previous balance minus
        // the current one.
        portions.Add(lastCash - now);
        lastCash = now;
    }

    /// <summary>
    /// Areas, players and subscriptions of the old shop end with it, so a test has to create its
    /// area again afterwards.
    /// </summary>
    private void Restart()
    {
        shop.Dispose();
        shop = new ShopWorld(save);
    }
}
