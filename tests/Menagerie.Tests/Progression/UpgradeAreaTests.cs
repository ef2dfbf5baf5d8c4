/*
 * Exercises the walk-on upgrade spot: a trigger box that fills a ring while the tagged player
 * stands in it and then opens the upgrade menu. The constructor builds a small world holding a
 * closed menu, the spot at the origin and a player parked well outside it. Tests write the
 * enabling key to the store, move the player with Walk and let simulated time run, then check the
 * spot's state, its ring and the menu.
 */
using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Progression;
using Menagerie.Tests.Animals;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Tests.Progression;

public sealed class UpgradeAreaTests : WorldTest
{
    private const float Frame = 0.02f;
    private static readonly Vector3 Away = new(10f, 0f, 0f);

    private readonly UpgradeArea area;
    private readonly UpgradeMenu menu;
    private readonly SceneObject player;
    private int opened;

    public UpgradeAreaTests()
        : base(seed: 2)
    {
        var menuObject = world.CreateObject("UpgradeMenu");
        var content = menuObject.CreateChild("Content");
        content.SetActive(false);
        menu = menuObject.AddComponent(new UpgradeMenu { content = content });
        // Counts openings, so a test can tell a second visit from a menu that merely stayed open.
        menu.UpgradeOpenEvent.Subscribe(() => opened++);

        var spot = world.CreateObject("UpgradeSpot");
        spot.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        area = spot.AddComponent(new UpgradeArea
        {
            fillTime_max = 0.5f,
            fillImage = spot.CreateChild("Ring").AddComponent<UIImage>(),
            activeGraphic = spot.CreateChild("Graphic"),
        });
        player = world.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = Away;
        player.AddComponent(new SphereCollider { Radius = 0.4f });
    }

    /// <summary>
    /// No stored value, 0 and 2 all leave the spot off, so a number other than zero is not enough
    /// to enable it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    public void Until_the_tutorial_enables_it_the_spot_is_bare_and_ignores_the_player(int? stored)
    {
        if (stored is { } value)
        {
            world.Store.SetInt(UpgradeArea.EnableKey, value);
        }

        world.Step(Frame);
        Assert.False(area.activeGraphic!.ActiveSelf);

        // Two seconds is four times the 0.5 s fill time, so a spot that reacted at all would have
        // opened the menu.
        Walk(Vector3.Zero, seconds: 2f);

        Assert.False(area.isPlayerHere);
        Assert.Equal(0f, area.fillTime_current);
        Assert.False(menu.IsActive);
    }

    [Fact]
    public void The_tutorial_shows_the_spot_when_it_enables_it()
    {
        world.Step(Frame);
        world.Store.SetBool(UpgradeArea.EnableKey, true);

        // The spot has already had a step with the key unset, and this call makes it read the key
        // again and show its graphic.
        area.ActiveArea();

        Assert.True(area.activeGraphic!.ActiveSelf);
    }

    [Fact]
    public void The_spot_follows_the_key_of_the_tutorial_step_that_enables_it()
    {
        area.TutorialStep_UpgradePlayer = world.CreateObject("Step").AddComponent(new TutorialStep_UpgradePlayer { saveKey_tutorialUpgareEnable = "otherKey" });
        world.Store.SetBool(UpgradeArea.EnableKey, true);
        world.Step(Frame);
        // The default key is set, yet the spot stays bare because the assigned tutorial step names
        // a different key.
        Assert.False(area.activeGraphic!.ActiveSelf);

        world.Store.SetBool("otherKey", true);
        area.ActiveArea();
        Walk(Vector3.Zero, seconds: 0.7f);

        Assert.True(area.activeGraphic.ActiveSelf);
        Assert.True(menu.IsActive);
    }

    [Fact]
    public void Standing_on_the_spot_opens_the_menu_once_per_visit()
    {
        world.Store.SetBool(UpgradeArea.EnableKey, true);
        world.Step(Frame);
        Assert.True(area.activeGraphic!.ActiveSelf);

        Walk(Vector3.Zero, seconds: 0.4f);
        Assert.False(menu.IsActive);
        // 0.4 s of a 0.5 s fill is about 0.8 of the ring; the 0.6 bound leaves room for frames
        // lost before the contact registers.
        Assert.True(area.fillImage!.FillAmount > 0.6f);

        world.RunFor(0.2f, Frame);
        Assert.True(menu.IsActive);
        Assert.Equal(1, opened);
        Assert.Equal(0f, area.fillImage.FillAmount);

        menu.Hide();
        // The player has not left, so even four fill times must not reopen the closed menu; only
        // leaving and returning starts a new visit.
        world.RunFor(2f, Frame);
        Assert.False(menu.IsActive);

        Walk(Away, seconds: 0.1f);
        Walk(Vector3.Zero, seconds: 0.7f);
        Assert.True(menu.IsActive);
        Assert.Equal(2, opened);
    }

    [Fact]
    public void Stepping_off_early_drains_the_bar_without_opening_the_menu()
    {
        world.Store.SetBool(UpgradeArea.EnableKey, true);
        world.Step(Frame);
        Walk(Vector3.Zero, seconds: 0.3f);

        Walk(Away, seconds: 0.5f);

        Assert.False(area.isPlayerHere);
        // The timer may end slightly below zero after its last draining frame, while the ring's
        // fill is held at exactly 0.
        Assert.True(area.fillTime_current <= 0f);
        Assert.Equal(0f, area.fillImage!.FillAmount);
        Assert.False(menu.IsActive);
    }

    private void Walk(Vector3 to, float seconds)
    {
        // Places the player there at once rather than moving through the space between; the frames
        // that follow let the trigger notice the arrival or departure.
        player.Transform.Position = to;
        world.RunFor(seconds, Frame);
    }
}
