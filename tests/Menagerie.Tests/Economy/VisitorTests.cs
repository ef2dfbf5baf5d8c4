/*
 * Checks how visitors are drawn to a rare showcase and how the tips they leave are shown, saved
 * and paid. Open builds the showcase and its spawner in a ShopWorld and runs one frame, so
 * whatever the store should find in the save has to be written before that call. DroppedTip makes
 * a tip without a visitor, for the cases about landing, collecting and restarting. The shop starts
 * with 100 in cash, which the expected totals build on.
 */
using System.Numerics;
using Menagerie.Content.Shop;
using Menagerie.Content.Sounds;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Economy.VisitorStates;
using Menagerie.Platform.Storage;
using Menagerie.Tests.Core.Audio;

namespace Menagerie.Tests.Economy;

/// <summary>Visitors of the game's template coming to a rare showcase, and the tips they leave.</summary>
public sealed class VisitorTests : IDisposable
{
    private const string Rare = "Narwhal";
    private static readonly Vector3 Entry = new(0f, 0f, -10f);
    private static readonly Vector3 StorePlace = new(0f, 0f, 6f);
    /// <summary>
    /// Lives outside the shop, so a second ShopWorld built on it sees what the first one saved.
    /// </summary>
    private readonly MemoryKeyValueStore save = new();
    /// <summary>
    /// Not readonly, because the restart case replaces it; Dispose then ends whichever shop is
    /// current.
    /// </summary>
    private ShopWorld shop;

    public VisitorTests() => shop = new ShopWorld(save, startCash: 100);

    public void Dispose() => shop.Dispose();

    [Fact]
    public void With_an_empty_showcase_nobody_comes_until_the_first_rare_animal_is_thrown_in()
    {
        var spawner = Open();
        shop.Run(2f);
        Assert.Empty(Visitors());
        Assert.False(spawner.isCreateStarted);

        // The animal goes into the backpack first; placing the player at the showcase hands it
        // over, and a single frame is enough for the visitor to appear too.
        shop.Backpack.Resource_Change(shop.Kind(Rare), 1);
        shop.Player(StorePlace);
        shop.World.Step(ShopWorld.Frame);

        Assert.Single(Visitors());
        Assert.True(spawner.isCreateStarted);
        Assert.Single(spawner.waitingPositions);
    }

    [Fact]
    public void A_showcase_already_holding_animals_gets_its_visitor_at_scene_start()
    {
        // The key ends in 1, the store number Open passes to RareStore, and is written before that
        // store exists.
        save.SetInt("storeRareCount_1", 2);
        Open();

        Assert.Single(Visitors());
    }

    [Fact]
    public void A_visitor_waits_turns_looks_tips_beside_itself_and_leaves_and_the_next_comes_three_seconds_later()
    {
        save.SetInt("storeRareCount_1", 1);
        var spawner = Open();
        var visitor = Visitors().Single();
        var states = new List<string>();
        // Only changes after this subscription are listed; the common prefix is cut from the type
        // names to keep the expected list short.
        visitor.StateChangedEvent.Subscribe(() => states.Add(visitor.CurrentState!.GetType().Name.Replace("VisitorState_", string.Empty, StringComparison.Ordinal)));
        TipMoney? tip = null;
        Vector3 tippedAt = default;
        // Place and tip are captured inside the event, because the visitor walks on and is gone by
        // the time the checks run. The tip must therefore already exist when the change to
        // PayAndLeave is announced.
        visitor.StateChangedEvent.Subscribe(() =>
        {
            if (visitor.CurrentState is VisitorState_PayAndLeave)
            {
                tippedAt = visitor.Transform.Position;
                tip = shop.World.FindComponents<TipMoney>().LastOrDefault();
            }
        });

        shop.RunUntil(() => !visitor.IsLive, limit: 60f);

        Assert.Equal(["WaitInLine", "WalkToTurn", "WalkToVisit", "Visit", "PayAndLeave"], states);
        Assert.NotNull(tip);
        // Rounding accepts a range instead of one exact spot: an offset of -0.7 counts as -1 and
        // -0.3 as 0, while 0.7 would count as 1 and fail.
        var offset = tip.Transform.Position - tippedAt;
        Assert.Contains(MathF.Round(offset.X), new[] { -1f, 0f });
        Assert.Contains(MathF.Round(offset.Z), new[] { -1f, 0f });
        Assert.Contains(tip.amount, new[] { 10, 20, 30 });
        Assert.True(tip.groundParticle!.ActiveSelf);
        Assert.Equal(tip.amount, save.GetInt(TipsOnGround.Key));
        Assert.Empty(spawner.waitingItems);

        // The count starts when the visitor is gone: 2.9 s is still short of the pause, and 2.9 +
        // 0.2 = 3.1 s is past it.
        shop.Run(2.9f);
        Assert.Empty(Visitors());
        shop.Run(0.2f);
        Assert.Single(Visitors());
    }

    [Fact]
    public void A_tip_pays_once_however_often_the_player_walks_over_it_and_shows_its_amount_a_moment_later()
    {
        var tip = DroppedTip(20);
        // The player starts away from the tip, so the payment can only come from the move onto it.
        var player = shop.Player(new Vector3(10f, 0f, 10f));
        shop.World.Step(ShopWorld.Frame);

        player.Transform.Position = tip.Transform.Position;
        shop.World.Step(ShopWorld.Frame);
        Assert.Equal(120, Cash.instance.Cash_Get());
        Assert.True(tip.anim!.IsPlayingClip(TipMoney.HideClip));
        // The default of -1 tells a total that was written back as 0 from a key that is missing.
        Assert.Equal(0, save.GetInt(TipsOnGround.Key, -1));
        // Each round steps off the tip and onto it again with a frame in between, so that every
        // return is a fresh contact.
        for (var i = 0; i < 3; i++)
        {
            player.Transform.Position = new Vector3(10f, 0f, 10f);
            shop.World.Step(ShopWorld.Frame);
            player.Transform.Position = tip.Transform.Position;
            shop.World.Step(ShopWorld.Frame);
        }

        Assert.Equal(120, Cash.instance.Cash_Get());
        var popUp = Assert.Single(shop.World.FindComponents<TipPopUp>());
        Assert.Equal("+20", popUp.tipText!.Text);
        Assert.False(popUp.anim!.IsPlayingClip(TipPopUp.ShowClip));
        shop.Run(0.5f);
        // Half a second on, the pop-up may be showing or already finished and removed, so either
        // is accepted.
        Assert.True(popUp.anim.IsPlayingClip(TipPopUp.ShowClip) || !popUp.IsLive);
        shop.Run(1.5f);
        Assert.False(tip.IsLive);
        Assert.False(popUp.IsLive);
        Assert.Equal(120, Cash.instance.Cash_Get());
    }

    [Fact]
    public void A_tip_chimes_as_it_lands_and_rings_as_it_is_picked_up()
    {
        // Listening has to start before the tip is made, because DroppedTip already runs the time
        // in which it lands.
        var speaker = Speaker.Listen(shop.World);
        var tip = DroppedTip(5);
        var player = shop.Player(new Vector3(10f, 0f, 10f));
        shop.World.Step(ShopWorld.Frame);

        player.Transform.Position = tip.Transform.Position;
        shop.World.Step(ShopWorld.Frame);

        Assert.Equal([GameSounds.TipLand, GameSounds.Tip], speaker.Voices.Select(v => v.Clip));
    }

    [Fact]
    public void Tips_left_on_the_ground_when_the_game_closes_are_paid_in_at_the_next_start()
    {
        DroppedTip(30);
        DroppedTip(10);
        Assert.Equal(40, save.GetInt(TipsOnGround.Key));
        // The first shop is disposed by hand, since the field is about to point at the second one.
        // The save is the only thing carried over.
        shop.Dispose();
        shop = new ShopWorld(save, startCash: 100);

        Open();

        // 100 to start with, plus the 30 and 10 left lying, gives 140.
        Assert.Equal(140, Cash.instance.Cash_Get());
        Assert.Equal(0, save.GetInt(TipsOnGround.Key, -1));
    }

    private VisitorSpawner Open()
    {
        var store = shop.RareStore(1, StorePlace, Rare, "Manta");
        var spawner = shop.Visitors(Entry, store);
        shop.World.Step(ShopWorld.Frame);
        return spawner;
    }

    /// <summary>
    /// Creates a tip from a hand at height 1 and runs 0.6 s, so callers receive it after its
    /// landing and not in flight.
    /// </summary>
    private TipMoney DroppedTip(int amount)
    {
        var from = shop.World.CreateObject("Hand");
        from.Transform.Position = new Vector3(3f, 1f, 0f);
        var tip = TipContent.Prefab(shop.World).Create(from.Transform, new Vector3(3f, 0f, 1f), amount);
        shop.Run(0.6f);
        return tip;
    }

    private List<VisitorStateManager> Visitors() => [.. shop.World.FindComponents<VisitorStateManager>()];
}
