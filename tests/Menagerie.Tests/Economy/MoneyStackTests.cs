/*
 * Covers the money pile beside the cashier: where bundles land, when the player may collect, how
 * the value turns into cash and how the pile comes back after a restart. MoneyStackHelper holds
 * the value and watches for the player, its MoneyStacker holds the visible bundles, and its pop-up
 * shows the amount collected. Value and bundles are set separately in these tests, through
 * moneyStackValue and AddMoney, so neither follows from the other. The constructor also sets up a
 * main camera, from which the flat copies of collected bundles get their starting place.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;

namespace Menagerie.Tests.Economy;

public sealed class MoneyStackTests : IDisposable
{
    private static readonly Vector3 PilePlace = new(4f, 0f, 0f);
    /// <summary>
    /// The 30 is the base of the later sums: collecting 150 must leave 180.
    /// </summary>
    private readonly ShopWorld shop = new(startCash: 30);
    private readonly MoneyStackHelper pile;
    private readonly OpenGoal goal = new();

    public MoneyStackTests()
    {
        pile = shop.Pile(PilePlace, goal);
        var camera = shop.World.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 10f, -10f);
        // Looks from (0, 10, −10) down at the origin, since the direction is the negated camera
        // position.
        camera.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, -10f, 10f));
        camera.AddComponent<Camera>();
        shop.World.Step(ShopWorld.Frame);
    }

    public void Dispose() => shop.Dispose();

    private MoneyStacker Stacker => pile.moneyStacker!;

    /// <summary>
    /// For slot n of an x by y layer the column is n % x, the row is (n % (x · y)) / x and the
    /// layer is n / (x · y). Column and row are then shifted by half the size, rounded down. Slot 5
    /// of 3 by 2 gives column 2 − 1 = 1, row 1 − 1 = 0 and layer 0; slot 6 starts layer 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, -1, 0, -1)]
    [InlineData(3, 2, 1, 0, 0, -1)]
    [InlineData(3, 2, 2, 1, 0, -1)]
    [InlineData(3, 2, 3, -1, 0, 0)]
    [InlineData(3, 2, 5, 1, 0, 0)]
    [InlineData(3, 2, 6, -1, 1, -1)]
    [InlineData(4, 4, 0, -2, 0, -2)]
    [InlineData(4, 4, 16, -2, 1, -2)]
    public void Slots_fill_a_layer_column_by_column_then_row_by_row_then_rise(int x, int y, int n, int column, int layer, int row)
    {
        Stacker.stackSize = new Vector2(x, y);

        Assert.Equal(new Vector3(column, layer, row), Stacker.PositionCalculator(n));
    }

    [Fact]
    public void A_bundle_jumps_from_where_it_was_paid_onto_its_slot_in_half_a_second()
    {
        var from = PilePlace + new Vector3(-5f, 1f, 3f);

        Stacker.AddMoney(from);
        Stacker.AddMoney(from);
        // The stack lists the newest bundle first, so it is reversed to make index 0 the bundle in
        // slot 0.
        var bundles = Stacker.stackedMoney.Reverse().ToArray();
        shop.World.Step(ShopWorld.Frame);
        Assert.True(bundles[0].Position.Y > from.Y);
        shop.Run(0.5f);

        // Slot 0 of a 3 by 2 layer is (−1, 0, −1), turned half round to (1, 0, 1) and spaced by (0.5, 0.2, 0.3).
        Assert.Equal(PilePlace + new Vector3(0.5f, 0f, 0.3f), bundles[0].Position);
        // Slot 1 is (0, 0, −1), which turns to (0, 0, 1) and is spaced to (0, 0, 0.3).
        Assert.Equal(PilePlace + new Vector3(0f, 0f, 0.3f), bundles[1].Position);
        Assert.Equal(new Vector3(0.8f), bundles[0].LocalScale);
        Assert.Same(Stacker.moneiesParent, bundles[0].Parent);
    }

    [Fact]
    public void Before_the_payment_goal_is_met_standing_on_the_pile_takes_nothing()
    {
        // The goal is closed after the pile was built with it, so the pile has to ask again and
        // not keep the first answer.
        goal.Met = false;
        pile.moneyStackValue = 150;
        Stacker.AddMoney(PilePlace);

        shop.Player(PilePlace);
        shop.Run(0.5f);

        Assert.Equal(150, pile.moneyStackValue);
        Assert.Equal(30, Cash.instance.Cash_Get());
        Assert.Single(Stacker.stackedMoney);
        Assert.False(pile.moneyStackPop!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Once_the_goal_is_met_the_whole_value_becomes_cash_at_once_and_the_pile_drains_to_the_cash_label()
    {
        var collected = 0;
        pile.MoneyCollectedEvent.Subscribe(() => collected++);
        pile.moneyStackValue = 150;
        for (var i = 0; i < 6; i++)
        {
            Stacker.AddMoney(PilePlace);
        }

        // Lets the half-second jumps end, so that the bundles lie in their slots before the player
        // comes.
        shop.Run(0.6f);
        StepOntoPile();

        Assert.Equal(180, Cash.instance.Cash_Get());
        Assert.Equal(0, pile.moneyStackValue);
        Assert.Equal(0, shop.Save.GetInt(MoneyStackHelper.ValueKey, -1));
        Assert.Equal("+150", pile.moneyStackPop!.moneyText!.Text);
        Assert.True(pile.moneyStackPop.SceneObject.ActiveSelf);
        Assert.Equal(1, collected);
        // One bundle of six has gone while the whole 150 is already cash: the bundles are for show
        // and carry no value of their own.
        Assert.Equal(5, Stacker.stackedMoney.Count);
        Assert.Single(shop.World.FindComponents<ParticleEmitter>());
        var flat = Assert.Single(shop.World.FindComponents<UIImage>());

        shop.Run(0.06f);
        // A single collect takes no second bundle within 0.06 s, as
        // One_collect_takes_a_bundle_at_once_and_another_after_each_pause shows. Falling from 5 to
        // 2 or fewer therefore needs further collects, started while the player stays on the pile.
        Assert.True(Stacker.stackedMoney.Count <= 2);
        shop.Run(0.6f);
        Assert.Empty(Stacker.stackedMoney);
        Assert.False(flat.IsLive);
        Assert.Equal(1, collected);
        Assert.Equal(180, Cash.instance.Cash_Get());
    }

    [Fact]
    public void A_flat_copy_flies_from_where_the_camera_saw_the_bundle_to_the_cash_label()
    {
        Stacker.AddMoney(PilePlace);
        shop.Run(0.6f);
        pile.moneyStackValue = 10;

        StepOntoPile();
        var flat = Assert.Single(shop.World.FindComponents<UIImage>()).Transform;
        var start = flat.Position;
        shop.Run(0.3f);
        var middle = flat.Position;
        shop.Run(0.2f);

        var target = Stacker.moneyTargets!.Position;
        Assert.True(Vector3.Distance(middle, target) < Vector3.Distance(start, target));
        Assert.Equal(target, flat.Position);
    }

    [Fact]
    public void One_collect_takes_a_bundle_at_once_and_another_after_each_pause()
    {
        for (var i = 0; i < 3; i++)
        {
            Stacker.AddMoney(PilePlace);
        }

        Stacker.Collect();
        Assert.Equal(2, Stacker.stackedMoney.Count);
        // The second bundle must go between 0.06 s and 0.12 s after the first.
        shop.Run(0.06f);
        Assert.Equal(2, Stacker.stackedMoney.Count);
        shop.Run(0.06f);
        Assert.Single(Stacker.stackedMoney);
    }

    [Fact]
    public void Standing_on_an_empty_pile_pays_nothing_and_shows_nothing()
    {
        var collected = 0;
        var changes = 0;
        pile.MoneyCollectedEvent.Subscribe(() => collected++);
        Cash.instance.CashChangeEvent.Subscribe(() => changes++);

        shop.Player(PilePlace);
        shop.Run(0.1f);

        Assert.Equal(0, collected);
        // An empty pile still reports cash changes while the player stands on it, though the
        // amount stays 30; listeners must not take the event as proof of a new amount.
        Assert.True(changes >= 4, $"{changes} cash changes");
        Assert.Equal(30, Cash.instance.Cash_Get());
        Assert.False(pile.moneyStackPop!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_already_showing_keeps_its_amount()
    {
        pile.moneyStackPop!.StartData(40);
        // Ignored, because the pop-up is still showing 40; a new amount is taken once
        // DeactiveObject has hidden it.
        pile.moneyStackPop.StartData(70);

        Assert.Equal("+40", pile.moneyStackPop.moneyText!.Text);
        pile.moneyStackPop.DeactiveObject();
        pile.moneyStackPop.StartData(70);
        Assert.Equal("+70", pile.moneyStackPop.moneyText.Text);
    }

    /// <summary>
    /// The cases fit one bundle for each 5 of value, rounded up: 6 gives 2 and 150 gives 30.
    /// RebuiltBundlesMax caps the bundles for 10,000, while the value itself comes back whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 2)]
    [InlineData(150, 30)]
    [InlineData(10_000, MoneyStackHelper.RebuiltBundlesMax)]
    public void Money_paid_and_not_collected_is_still_on_the_pile_after_a_restart(int value, int bundles)
    {
        var save = new MemoryKeyValueStore();
        using (var first = new ShopWorld(save))
        {
            // Nothing but the value is set, with no bundle added and no step run, so the setter
            // itself must bring it into the save that the second world opens.
            first.Pile(PilePlace).moneyStackValue = value;
        }

        using var second = new ShopWorld(save);
        var rebuilt = second.Pile(PilePlace);
        second.Run(0.6f);

        Assert.Equal(value, rebuilt.moneyStackValue);
        Assert.Equal(bundles, rebuilt.moneyStacker!.stackedMoney.Count);
    }

    // The first physics step enters the trigger; the pile takes from the step after, while the player stays.
    private void StepOntoPile()
    {
        shop.Player(PilePlace);
        shop.World.Step(ShopWorld.Frame);
        shop.World.Step(ShopWorld.Frame);
    }

    private sealed class OpenGoal : ICashierGoal
    {
        public bool Met { get; set; } = true;

        public bool isCashierTutorialDone => Met;
    }
}
