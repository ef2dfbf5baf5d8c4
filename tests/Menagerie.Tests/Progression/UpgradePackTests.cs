/*
 * Tests one upgrade card selling levels of the capacity stat. The constructor gives the stat five
 * levels, builds the card's texts, markers, bounce player and sounds, and counts purchases through
 * the card's event. Tests set cash and level, press UpgradeButton, and compare the cash, level,
 * texts, clip and sound that result. The store records the keys of each commit, which lets a test
 * see how a purchase is saved.
 */
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;
using Menagerie.Progression;
using Menagerie.Tests.Core;
using Menagerie.Tests.Core.Audio;

namespace Menagerie.Tests.Progression;

public sealed class UpgradePackTests : IDisposable
{
    private readonly CommitRecordingStore store = new();
    private readonly PlayerValuesWorld game;
    private readonly UpgradePack pack;
    private readonly SceneObject infoPack;
    private readonly SceneObject maxPack;
    private readonly UIText levelText;
    private readonly UIText cashText;
    private readonly UIText valueText;
    private readonly ClipPlayer bounce;
    private readonly SilentAudioBackend speaker;
    private readonly AudioClip bought = new("bought", new float[80], 8000);
    private readonly AudioClip refused = new("refused", new float[80], 8000);
    private int purchases;

    public UpgradePackTests()
    {
        game = new PlayerValuesWorld(store);
        // Five levels: 5, 7, 9, 12, 15 animals, costing 0, 40, 100, 200, 360.
        game.Capacity.statList = [.. new[] { (5f, 0), (7f, 40), (9f, 100), (12f, 200), (15f, 360) }
            .Select(l => new PlayerStatClass { value = l.Item1, cost = l.Item2 })];
        game.StartLevel();
        speaker = Speaker.Listen(game.World);
        var card = game.World.CreateObject("CapacityCard");
        infoPack = card.CreateChild("Info");
        maxPack = card.CreateChild("Max");
        levelText = infoPack.CreateChild("Level").AddComponent<UIText>();
        cashText = infoPack.CreateChild("Price").AddComponent<UIText>();
        valueText = card.CreateChild("Value").AddComponent<UIText>();
        // Both bounces last 0.3 s, long enough for a test to catch one part-way through.
        bounce = card.AddComponent<ClipPlayer>()
            .AddClip(new AnimationClip(UpgradePack.GreenBounceClip, length: 0.3f))
            .AddClip(new AnimationClip(UpgradePack.RedBounceClip, length: 0.3f));
        pack = card.AddComponent(new UpgradePack
        {
            playerStat = game.Capacity,
            infoPack = infoPack,
            maxPack = maxPack,
            levelText = levelText,
            cashText = cashText,
            valueText = valueText,
            objectAnim = bounce,
            valueFormat = "0",
            boughtSound = bought,
            refusedSound = refused,
        });
        pack.UpgradeDoneEvent.Subscribe(() => purchases++);
        game.World.Step(1f / 60f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second level costs 40: exactly 40 buys it and leaves 0, 41 leaves 1, and 39 is refused
    /// with the cash untouched.
    /// </summary>
    [Theory]
    [InlineData(40, true, 0)]
    [InlineData(41, true, 1)]
    [InlineData(39, false, 39)]
    [InlineData(0, false, 0)]
    public void A_purchase_takes_the_price_only_when_the_cash_covers_it(int cash, bool bought, int cashAfter)
    {
        game.Store.SetInt("PlayerMoney", cash);

        pack.UpgradeButton();

        Assert.Equal(cashAfter, game.Cash.Cash_Get());
        Assert.Equal(bought ? 2 : 1, game.Capacity.CurrentLevel);
        Assert.Equal(bought ? 1 : 0, purchases);
        Assert.Equal(bought ? UpgradePack.GreenBounceClip : UpgradePack.RedBounceClip, bounce.CurrentClipName);
        // A refusal must come from comparing the price first, not from a failed attempt to remove
        // too much cash, which would log this error.
        Assert.False(game.World.Log.Contains(LogLevel.Error, "Cash remove over amount"));
        // The parameter hides the field of the same name, hence this.bought. Single also proves
        // that a press plays one sound, not both.
        Assert.Equal(bought ? this.bought : refused, Assert.Single(speaker.Voices).Clip);
    }

    [Fact]
    public void A_purchase_saves_the_price_and_the_new_level_in_one_commit()
    {
        game.Store.SetInt("PlayerMoney", 50);
        // Forgets the commits made while setting up, so that only those of the purchase are
        // compared.
        store.Commits.Clear();

        pack.UpgradeButton();

        // Both keys belong to one commit, so a save cannot hold the payment without the level or
        // the level without the payment.
        Assert.Equal([["PlayerMoney", "PlayerCapacity"]], store.Commits);
    }

    [Fact]
    public void The_card_shows_the_next_level_its_price_and_the_value_it_brings_until_the_last_level()
    {
        // Level n is entry n - 1 of the list, so at level 3 the card offers the fourth entry:
        // price 200, value rising from 9 to 12.
        game.Capacity.CurrentLevel = 3;
        game.Store.SetInt("PlayerMoney", 1000);
        // Setting the level directly leaves the card's texts as they were until it is refreshed.
        pack.Refresh();
        Assert.Equal(("Level 4", "200", "9 → 12"), (levelText.Text, cashText.Text, valueText.Text));

        pack.UpgradeButton();
        Assert.Equal(("Level 5", "360", "12 → 15"), (levelText.Text, cashText.Text, valueText.Text));
        Assert.True(infoPack.ActiveSelf);
        Assert.False(maxPack.ActiveSelf);

        pack.UpgradeButton();
        Assert.Equal(5, game.Capacity.CurrentLevel);
        // 1000 less 200 for level 4 and 360 for level 5 leaves 440.
        Assert.Equal(440, game.Cash.Cash_Get());
        // With no next level there is no arrow, only the value already reached.
        Assert.Equal("15", valueText.Text);
        Assert.False(infoPack.ActiveSelf);
        Assert.True(maxPack.ActiveSelf);
    }

    // A card that missed the last level (another card, a loaded save) still shows a price: it refuses with a red bounce.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, UpgradePack.RedBounceClip)]
    public void A_press_at_the_last_level_takes_nothing_and_raises_nothing(bool cardShowsTheTop, string? bounceClip)
    {
        game.Capacity.CurrentLevel = 5;
        // 1000 covers every price in the list, so the refusal can only come from the level.
        game.Store.SetInt("PlayerMoney", 1000);
        if (cardShowsTheTop)
        {
            pack.Refresh();
        }

        pack.UpgradeButton();

        Assert.Equal((5, 1000, 0), (game.Capacity.CurrentLevel, game.Cash.Cash_Get(), purchases));
        // A card already showing the maximum ignores the press and no clip starts, hence null; a
        // stale one answers with the red bounce.
        Assert.Equal(bounceClip, bounce.CurrentClipName);
        // Holds for the stale card as well: the refused press also brings its display up to date.
        Assert.True(maxPack.ActiveSelf);
    }

    [Fact]
    public void A_stat_without_levels_shows_the_maximum_marker_and_never_sells()
    {
        game.Capacity.statList = [];
        pack.Refresh();
        pack.UpgradeButton();

        Assert.True(maxPack.ActiveSelf);
        Assert.False(infoPack.ActiveSelf);
        // Level 1 and 50 cash are the values this world starts with, so nothing was sold.
        Assert.Equal((1, 50), (game.Capacity.CurrentLevel, game.Cash.Cash_Get()));
    }

    [Fact]
    public void A_card_shown_again_reads_the_level_reached_while_it_was_hidden()
    {
        pack.SceneObject.SetActive(false);
        game.Capacity.CurrentLevel = 3;

        // Becoming active is what makes the card read the stat again; the test deliberately does
        // not call Refresh.
        pack.SceneObject.SetActive(true);

        Assert.Equal(("Level 4", "200"), (levelText.Text, cashText.Text));
    }

    [Fact]
    public void A_second_press_restarts_the_bounce()
    {
        // With no cash both presses are refused, so the same red clip is asked for twice.
        game.Store.SetInt("PlayerMoney", 0);
        pack.UpgradeButton();
        // Ten frames are about 0.17 s, which is past the 0.1 s check but still inside the 0.3 s
        // clip.
        game.World.Run(10, 1f / 60f);
        Assert.True(bounce.Time > 0.1f);

        pack.UpgradeButton();
        game.World.Step(1f / 60f);

        // A clip that had simply played on would stand near 0.18 s; the restarted one still reads
        // 0 after this step.
        Assert.Equal(0f, bounce.Time);
    }
}
