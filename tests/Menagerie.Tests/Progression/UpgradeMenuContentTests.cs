/*
 * Runs the upgrade menu inside a full first level, driven by scripted joystick, tap and key input.
 * The constructor seeds a save before the session is built, so the level starts with the spot
 * enabled and 55 cash. Tests queue input on the session's script and play it, then read the
 * player's stats, the cash, the store and the menu's cards. Disposing the session ends the level
 * after each test.
 */
using System.Numerics;
using Menagerie.Content.Screens;
using Menagerie.Content.Spots;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Progression;
using Menagerie.Tests.Content;
using Menagerie.UI;
using Menagerie.UI.Pause;

namespace Menagerie.Tests.Progression;

public sealed class UpgradeMenuContentTests : IDisposable
{
    private readonly Level1Session level;

    public UpgradeMenuContentTests()
    {
        var save = new MemoryKeyValueStore();
        save.SetBool(UpgradeArea.EnableKey, true);

        // Past the tutorial's first upgrade: the menu neither tops the cash up nor hides its close control.
        save.SetBool("tutorialUpgareDone", true);
        save.SetInt("PlayerMoney", 55);
        save.SetBool("cashArea1", true);
        level = new Level1Session(save);
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void Walking_onto_the_spot_and_tapping_the_backpack_price_buys_the_next_capacity_and_Esc_closes_the_menu()
    {
        var player = PlayerManager.instance!;
        var spot = level.World.FindComponent<UpgradeArea>()!.Transform.Position;
        WalkTo(player.Transform, spot);
        // The cast drops any part of a frame, and five extra frames cover that and the delay
        // before the spot notices the player.
        level.Script.Wait((int)(UpgradeSpotContent.FillSeconds / Level1Session.Frame) + 5);
        level.Play();
        Assert.True(Menu.IsActive);

        // With 55 cash the backpack upgrade at 40 goes through and leaves 15, which does not cover
        // the speed upgrade, so the second tap changes nothing.
        Tap(ButtonOf(Pack("Backpack")));
        Tap(ButtonOf(Pack("Speed")));

        Assert.Equal(2, PlayerStat_Capacity.instance.CurrentLevel);
        Assert.Equal(1, PlayerStat_Speed.instance.CurrentLevel);
        Assert.Equal(15, Cash.instance.Cash_Get());
        Assert.Equal((2, 15), (level.World.Store.GetInt("PlayerCapacity", 0), level.World.Store.GetInt("PlayerMoney", 0)));
        Assert.Equal(7, PlayerInventory.instance.capacity_max);
        // After the purchase the card moves on to the following level: 7 is the capacity now held
        // and 9 is what the next purchase would bring.
        Assert.Equal("7 → 9", Pack("Backpack").valueText!.Text);

        // One Esc closes one screen: the pause menu waits for the next.
        level.Script.PressKey(Key.Escape);
        level.Play();
        Assert.False(Menu.IsActive);
        Assert.False(PauseMenu.Instance!.IsActive);
    }

    [Fact]
    public void Esc_leaves_the_menu_open_while_the_close_control_is_hidden()
    {
        UpgradeMenu.ShowPanel();
        // Hiding the close control also blocks Esc, so a player cannot leave the menu by key while
        // the button is withheld.
        Menu.CloseActivation(false);

        level.Script.PressKey(Key.Escape).Wait(2);
        level.Play();
        Assert.True(Menu.IsActive);

        Menu.CloseActivation(true);
        level.Script.PressKey(Key.Escape).Wait(2);
        level.Play();
        Assert.False(Menu.IsActive);
    }

    private UpgradeMenu Menu => UpgradeMenu.Instance!;

    [Fact]
    public void A_card_greys_out_while_its_price_is_out_of_reach_and_comes_back_with_the_cash()
    {
        var cash = Cash.instance;
        // Cash_Change takes a difference, not a total: from 55 it is passed -20, leaving 35, which
        // is 5 short of the backpack's price.
        cash.Cash_Change(35 - cash.Cash_Get());
        UpgradeMenu.ShowPanel();
        level.World.Step(Level1Session.Frame);
        var look = Pack("Backpack").GetComponent<UpgradePackLook>()!;
        var face = look.graphics.Single(g => g.Name == "Face");

        Assert.True(look.IsGreyed);
        Assert.NotEqual(ScreenPalette.ButtonGreen, face.Color);

        // Reaching exactly 40 is enough. No world step runs before the checks, so the card must
        // react to the cash change itself.
        cash.Cash_Change(5);
        Assert.False(look.IsGreyed);
        Assert.Equal(ScreenPalette.ButtonGreen, face.Color);

        // The purchase spends all 40, so the card greys again at once, now against the price of
        // the next level.
        Pack("Backpack").UpgradeButton();
        Assert.True(look.IsGreyed);
        Assert.Equal(2, PlayerStat_Capacity.instance.CurrentLevel);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(720f, 1280f)]
    [InlineData(1000f, 1000f)]
    public void The_whole_menu_stays_on_screen_in_any_window_shape(float width, float height)
    {
        // The new window size goes through the script and gets a few frames to take effect before
        // the menu is opened and measured.
        level.Script.ScreenSize = new Vector2(width, height);
        level.Script.Wait(3);
        level.Play();
        UpgradeMenu.ShowPanel();
        level.World.Step(Level1Session.Frame);

        // Images as wide as the window or wider are skipped, since they cannot show whether a card
        // has slipped off the side. For the rest, the limit on X keeps the right edge inside: a
        // 300-wide image in a 1280 window may start at 980 at most.
        foreach (var rect in Menu.GetComponentsInChildren<UIImage>().Select(i => i.Rect.GetScreenRect()!.Value).Where(r => r.Width < width))
        {
            Assert.InRange(rect.X, 0f, width - rect.Width);
            Assert.InRange(rect.Y, 0f, height - rect.Height);
        }
    }

    private static UIButton ButtonOf(UpgradePack pack) => pack.GetComponentInChildren<UIButton>()!;

    // Steers with the joystick until the player stands on the target, then lets go.
    private void WalkTo(Transform player, Vector3 target)
    {
        level.Script.Press(Level1Session.Centre);
        for (var frame = 0; frame < 600; frame++)
        {
            // The direction is worked out afresh each frame from the player's position. World Z
            // becomes the drag's Y with its sign flipped, so a target straight along +Z gives an
            // offset of (0, -150). The distance check comes before Normalize, which would yield
            // NaN for a zero vector. After 600 frames the loop gives up silently, and a player who
            // never arrived shows up only in the caller's assertions.
            var away = new Vector2(target.X - player.Position.X, target.Z - player.Position.Z);
            if (away.Length() < 0.2f)
            {
                break;
            }

            level.Script.DragTo(Level1Session.Centre + (Vector2.Normalize(new Vector2(away.X, -away.Y)) * 150f), 1);
            level.World.Step(Level1Session.Frame);
        }

        level.Script.Release();
        level.Play();
    }

    private void Tap(UIButton button) => level.Tap(button.GetComponent<UIRect>()!);

    /// <summary>
    /// Searches hidden cards too, so it works while the menu is closed; Single throws if the name
    /// is missing or used twice.
    /// </summary>
    private UpgradePack Pack(string name) => Menu.GetComponentsInChildren<UpgradePack>(includeInactive: true).Single(p => p.Name == name);
}
