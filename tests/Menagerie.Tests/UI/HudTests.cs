/*
 * Checks the in-game display, meaning the cash text, the backpack counter and its bars, the level
 * ring and the cash icon, on the screens that ScreensStage builds. The constructor taps to start,
 * so each test begins with the game running. Tests change shared values through static instances
 * such as Cash, PlayerInventory and PlayerLevel, let frames pass where the display moves over
 * time, and then read the texts and images found in the world.
 */
using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Content.Screens;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Core;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class HudTests : IDisposable
{
    private readonly ScreensStage screens = new();

    public HudTests() => screens.TapToStart();

    public void Dispose() => screens.Dispose();

    private PlayerInventory Backpack => PlayerInventory.instance;

    private UIText CashText => screens.World.FindComponent<UI_CashInfo>()!.amountText!;

    private UIText BackpackText => screens.World.FindComponent<UI_BackPackInfo>()!.amountText!;

    private UIManager List => screens.World.FindComponent<UIManager>()!;

    [Fact]
    public void The_cash_counts_up_to_each_new_balance_through_numbers_in_between()
    {
        var start = Cash.instance.Cash_Get();
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), CashText.Text);

        Cash.instance.Cash_Change(1000);
        // Read before any frame has run, so the bounce must start within the Cash_Change call
        // itself.
        Assert.True(CashText.GetComponent<ClipPlayer>()!.IsPlayingClip(ChangeBounce.Clip));
        var shown = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            screens.Step();
            shown.Add(int.Parse(CashText.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        // Three checks describe the roll: some frame shows a number strictly between the balances,
        // the sorted list equals the list itself so the number never drops, and the last of the 40
        // frames shows the exact balance.
        Assert.Contains(shown, n => n > start && n < start + 1000);
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(start + 1000, shown[^1]);
    }

    [Fact]
    public void With_less_motion_the_cash_counts_up_quicker_and_nothing_bounces()
    {
        // Set before the change, so the preference already applies when the roll begins.
        screens.World.Preferences().ReducedMotion = true;
        var start = Cash.instance.Cash_Get();

        Cash.instance.Cash_Change(1000);
        Assert.False(CashText.GetComponent<ClipPlayer>()!.IsPlaying);
        // Runs for the shortened roll plus 0.05 s of slack. The duration comes from a newly made
        // NumberRoll, so this holds only while the display's roll keeps the default duration.
        screens.World.RunFor((new NumberRoll().duration * NumberRoll.ReducedShare) + 0.05f, ScreensStage.Frame);

        Assert.Equal((start + 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), CashText.Text);
    }

    [Theory]
    [InlineData(4, "4/5", false)]
    [InlineData(5, "Max", true)]
    [InlineData(0, "0/5", false)]
    public void The_backpack_shows_count_over_capacity_or_max_in_the_warning_colour(int animals, string expected, bool warns)
    {
        Backpack.Resource_Change(Fish, animals);
        // A change of zero must leave the display as it was; in the row with no animals, both
        // calls are such changes.
        Backpack.Resource_Change(Fish, 0);

        Assert.Equal(expected, BackpackText.Text);
        Assert.Equal(warns ? ScreenPalette.Warning : ScreenPalette.Ink, BackpackText.Color);
    }

    [Fact]
    public void A_capacity_upgrade_while_full_turns_max_back_into_a_count_at_once()
    {
        // Five animals fill the starting capacity, which is why the text reads Max here and not
        // 5/5.
        Backpack.Resource_Change(Fish, 5);
        Assert.Equal("Max", BackpackText.Text);

        PlayerStat_Capacity.instance.IncreaseLevel();

        Assert.Equal($"5/{Backpack.capacity_max}", BackpackText.Text);
        // Guards the check above: if the upgrade had not raised the capacity, the backpack would
        // still be full and a count would be wrong.
        Assert.True(Backpack.capacity_max > 5);
    }

    [Fact]
    public void An_empty_backpack_has_no_bars_and_a_first_catch_makes_one_that_stays_at_zero_when_emptied()
    {
        Assert.Empty(List.infoBar_list);

        Backpack.Resource_Change(Fish, 1);
        screens.Step(40);
        var bar = Assert.Single(List.infoBar_list);
        Assert.Equal("1", bar.amountText!.Text);
        Assert.Same(Fish.animalIcon, bar.iconImage!.Sprite);
        Assert.Same(List.listParent, bar.Transform.Parent);

        Backpack.Resource_Change(Fish, -1);
        // Time for a removal to show, if there were one; the same bar object has to remain, now
        // reading 0.
        screens.Step(40);

        Assert.Same(bar, Assert.Single(List.infoBar_list));
        Assert.Equal("0", bar.amountText.Text);
    }

    [Fact]
    public void Two_kinds_with_the_same_name_share_one_bar()
    {
        // The copy differs in price and is a separate Animal, so bars matched by object would come
        // out as two. Matched by name, 1 and 2 add up to 3 in one bar.
        var twin = AnimalTemplates.Create(AnimalKinds.Fish with { price = 99 }).Data<Animal>(screens.World)!;

        Backpack.Resource_Change(Fish, 1);
        Backpack.Resource_Change(twin, 2);
        screens.Step(40);

        Assert.Equal("3", Assert.Single(List.infoBar_list).amountText!.Text);
    }

    [Fact]
    public void Bars_of_kinds_already_in_the_backpack_are_made_in_list_order_at_start()
    {
        // The stage from the constructor has already started, so a second one is needed whose
        // store can be filled before TapToStart.
        using var later = new ScreensStage();
        // Turtle is saved first, yet Fish is expected first, so the order of the bars cannot come
        // from the order of saving.
        later.World.Store.SetInt(AnimalKinds.Turtle.animalType, 2);
        later.World.Store.SetInt(AnimalKinds.Fish.animalType, 1);
        later.TapToStart();
        later.Step();

        var bars = later.World.FindComponent<UIManager>()!.infoBar_list;
        Assert.Equal(["Fish", "Turtle"], bars.Select(b => b.animal!.animalType));
        Assert.Equal(["1", "2"], bars.Select(b => b.amountText!.Text));
    }

    [Fact]
    public void The_level_ring_shows_the_level_and_the_next_and_follows_a_level_up()
    {
        var ring = LevelProgress_Circle.instance!;
        Assert.Equal(("0", "1"), (ring.num1_text!.Text, ring.num2_text!.Text));

        PlayerLevel.instance.IncreaseLevel(1);

        Assert.Equal(("1", "2"), (ring.num1_text.Text, ring.num2_text.Text));
    }

    [Fact]
    public void The_level_ring_eases_a_tenth_of_the_way_each_frame_and_restarts_empty_on_refresh()
    {
        var ring = LevelProgress_Circle.instance!;

        ring.Fill_Change(1f);
        screens.Step();
        // Each frame covers a tenth of the distance still left to the target of 1: 0 + 0.1 × 1 =
        // 0.1, then 0.1 + 0.1 × 0.9 = 0.19.
        Assert.Equal(0.1f, ring.fillImage!.FillAmount, 4);
        screens.Step();
        Assert.Equal(0.19f, ring.fillImage.FillAmount, 4);

        // With the test switch on, the texts come from testLevel, giving 7 and 8, and not from the
        // 2 passed in. The refresh also clears both the drawn fill and its target, so nothing is
        // left to ease toward.
        ring.isTestNum = true;
        ring.testLevel = 7;
        ring.RefreshAll(2);
        Assert.Equal(("7", "8", 0f, 0f), (ring.num1_text!.Text, ring.num2_text!.Text, ring.fillImage.FillAmount, ring.perc_virtual));
    }

    [Fact]
    public void A_second_level_ring_removes_its_own_object_and_the_first_stays_the_ring()
    {
        var first = LevelProgress_Circle.instance!;
        var second = screens.World.CreateObject("SecondRing");
        second.AddComponent(new LevelProgress_Circle());
        // The duplicate takes its whole object with it, so a ring must not share an object with
        // anything that has to survive.
        screens.Step();

        Assert.Same(first, LevelProgress_Circle.instance);
        Assert.False(second.IsLive);
        Assert.True(first.SceneObject.IsLive);
    }

    [Fact]
    public void The_cash_icon_is_where_the_hud_shows_it_on_the_screen_and_in_the_world()
    {
        var cash = CashUIManager.instance!;
        var card = screens.Find("HudCanvas", "Cash").GetComponent<UIRect>()!.GetScreenRect()!.Value;

        var point = cash.IconScreenPoint!.Value;
        Assert.True(card.Contains(point), $"{point} is outside the cash card {card}");
        // Being inside the card is not enough: the icon sits in its left half, so the card's
        // centre would fail.
        Assert.True(point.X < card.Center.X);
        // Round trip: the icon's screen point is placed 5 units deep in the world and projected
        // back, and must return to the same pixel, to one decimal, at depth 5.
        var world = cash.IconWorldPoint(5f)!.Value;
        var back = screens.World.Rendering().MainCamera!.WorldToScreenPoint(world);
        Assert.Equal(point.X, back.X, 1);
        Assert.Equal(point.Y, back.Y, 1);
        Assert.Equal(5f, back.Z, 3);
    }

    [Fact]
    public void The_cash_icon_has_no_place_while_the_hud_is_hidden()
    {
        // Both points are null while hidden, so callers have to cope with having no icon to aim
        // at.
        screens.Hud.Hide();

        Assert.Null(CashUIManager.instance!.IconScreenPoint);
        Assert.Null(CashUIManager.instance.IconWorldPoint(5f));
    }

    private Animal Fish => AnimalTemplates.Prefab(AnimalKinds.Fish, screens.World);
}
