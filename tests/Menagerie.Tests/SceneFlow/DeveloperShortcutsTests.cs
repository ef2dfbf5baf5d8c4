/*
 * Covers the developer shortcuts of the first level: keys and a small overlay that add cash,
 * animals and banknotes, change the game's speed or wipe the save. Each test starts its own
 * session, with the developer flag on except where the shortcuts must be absent. Scripted keys and
 * taps are queued and then played, and the results are read from the player's values, the store
 * and the scene. The wipe is judged against a second session that started on an untouched save.
 */
using Menagerie.Content.Animals;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Progression;
using Menagerie.SceneFlow;
using Menagerie.Tests.Content;
using Menagerie.Tests.Core;
using Menagerie.UI;
using Menagerie.UI.Settings;

namespace Menagerie.Tests.SceneFlow;

public sealed class DeveloperShortcutsTests
{
    /// <summary>
    /// The keys compared between the wiped save and a fresh one; a key left out of this list is not
    /// checked by that test.
    /// </summary>
    private static readonly string[] SavedKeys =
        ["PlayerMoney", "capacity", AnimalKinds.Fish.animalType, "playerLevel", "PlayerCapacity", "PlayerSpeed", AudioPlayer.MuteKey, "LN",
            SoundSwitch.SoundKey, VibrationSwitch.VibrateKey, "cashArea3", "cashAreaCost3", "CustomerCreateEnable", UpgradeArea.EnableKey, "tutorial_catchFishOne"];

    [Fact]
    public void Without_developer_mode_the_level_has_no_shortcuts_and_their_keys_do_nothing()
    {
        using var level = new Level1Session();
        var cash = Cash.instance.Cash_Get();

        level.Script.PressKey(Key.C).PressKey(Key.Digit1).PressKey(Key.Equals);
        level.Play();

        // Inactive objects are searched too, so a component that was merely switched off would
        // also fail the test.
        Assert.Null(level.World.FindComponent<DummyCode>(includeInactive: true));
        Assert.Null(level.World.Scenes.ActiveScene.FindRoot("DeveloperShortcuts"));
        Assert.Equal(cash, Cash.instance.Cash_Get());
        Assert.Equal(0, PlayerInventory.instance.Capacity_Count());
        Assert.Equal(1f, level.World.Time.TimeScale);
    }

    [Fact]
    public void C_pressed_three_times_adds_3000_cash_and_tells_the_cash_listeners_each_time()
    {
        using var level = new Level1Session(developer: true);
        var cash = Cash.instance.Cash_Get();
        var told = 0;
        Cash.instance.CashChangeEvent.Subscribe(() => told++);

        // The waits keep the presses in separate frames, so each counts as a new press.
        level.Script.PressKey(Key.C).Wait(1).PressKey(Key.C).Wait(1).PressKey(Key.C);
        level.Play();

        Assert.Equal(cash + 3000, Cash.instance.Cash_Get());
        // One notification per press, not one for the whole 3000.
        Assert.Equal(3, told);
    }

    [Fact]
    public void Developer_cash_stops_at_the_largest_integer_instead_of_wrapping_to_a_debt()
    {
        using var level = new Level1Session(developer: true);
        // Only 10 below the limit, so a plain addition of 1000 would overflow to a negative
        // number.
        level.World.Store.SetInt("PlayerMoney", int.MaxValue - 10);

        level.Script.PressKey(Key.C);
        level.Play();
        Assert.Equal(int.MaxValue, Cash.instance.Cash_Get());

        // The overlay's button is a second way to add cash and must hold the same limit, here
        // starting from the limit itself.
        level.World.FindComponent<DummyCode>()!.Button_AddCash();
        Assert.Equal(int.MaxValue, Cash.instance.Cash_Get());
        Assert.Equal(int.MaxValue, level.World.Store.GetInt("PlayerMoney"));
    }

    [Fact]
    public void Digit_keys_add_an_animal_of_their_kind_and_a_key_past_the_catalogue_does_nothing()
    {
        using var level = new Level1Session(developer: true);

        // 1 and 3 add a fish and a turtle. 0 has no animal behind it, so the count below stays at
        // 2.
        level.Script.PressKey(Key.Digit1).Wait(1).PressKey(Key.Digit3).Wait(1).PressKey(Key.Digit0);
        level.Play();

        var inventory = PlayerInventory.instance;
        Assert.Equal(1, level.World.Store.GetInt(AnimalKinds.Fish.animalType, 0));
        Assert.Equal(1, level.World.Store.GetInt(AnimalKinds.Turtle.animalType, 0));
        Assert.Equal(2, inventory.Capacity_Count());
    }

    [Fact]
    public void P_adds_banknotes_to_the_pile_O_collects_them_S_closes_the_level_up_card_and_D_dives()
    {
        using var level = new Level1Session(developer: true);
        var pile = level.World.FindComponent<MoneyStacker>()!;
        var dive = level.World.FindComponent<PlayerDive>(includeInactive: true)!;

        level.Script.PressKey(Key.P).Wait(1).PressKey(Key.P);
        level.Play();
        Assert.Equal(2, pile.stackedMoney.Count);

        level.Script.PressKey(Key.O);
        level.Play();
        // Collecting is not instant; the pile gets half a second of game time to empty.
        level.World.RunFor(0.5f, Level1Session.Frame);
        Assert.Empty(pile.stackedMoney);

        // The card is opened by hand first and checked, otherwise S would have nothing to close
        // and the later check would prove nothing.
        LevelUpMenu.ShowPanel();
        Assert.True(LevelUpMenu.Instance!.IsActive);
        level.Script.PressKey(Key.S).PressKey(Key.D);
        level.Play();
        Assert.False(LevelUpMenu.Instance.IsActive);
        Assert.True(dive.isActive);
    }

    [Fact]
    public void Equals_speeds_the_game_up_tenfold_and_minus_brings_it_back()
    {
        using var level = new Level1Session(developer: true);

        level.Script.PressKey(Key.Equals);
        level.Play();
        Assert.Equal(10f, level.World.Time.TimeScale);

        level.Script.PressKey(Key.Minus);
        level.Play();
        // A single press of minus returns to normal speed.
        Assert.Equal(1f, level.World.Time.TimeScale);
        Assert.Contains(level.World.Log.Entries, e => e.Message == " ++++ ");
        Assert.Contains(level.World.Log.Entries, e => e.Message == " ---- ");
    }

    [Fact]
    public void The_wipe_empties_the_save_in_one_commit_and_the_level_starts_again_as_on_a_fresh_save()
    {
        // Stays untouched as the reference for what a new save holds once its level has started.
        using var fresh = new Level1Session(developer: true);
        var store = new CommitRecordingStore();
        using var level = new Level1Session(store, developer: true);
        // From here the save is filled with progress, settings and unlock keys, so that a wipe
        // which skipped any of them would differ from the fresh save below.
        level.Script.PressKey(Key.C).Wait(1).PressKey(Key.Digit1);
        level.Play();
        PlayerLevel.instance.IncreaseLevel(2);
        PlayerStat_Speed.instance.IncreaseLevel();
        SoundSwitch.Set(level.World, on: false);
        VibrationSwitch.Set(level.World, on: false);
        store.SetInt("cashArea3", 1);
        store.SetInt("cashAreaCost3", 12);
        store.SetInt("CustomerCreateEnable", 1);
        store.SetInt(UpgradeArea.EnableKey, 1);
        store.SetInt("tutorial_catchFishOne", 4);

        level.World.FindComponent<DummyCode>()!.Button_Reset();
        // The wipe starts the level again, and it has to be tapped past its start before its
        // values can be compared.
        level.TapToStart();

        // The recording store lists a clearing of everything as "*". The match requires a commit
        // with that entry alone, so the wipe may not be spread over deletions of single keys.
        Assert.Contains(store.Commits, c => c.SequenceEqual(["*"]));
        // The default of -1 tells a missing key from a stored 0, so a key left behind with the
        // value 0 does not pass as removed.
        Assert.All(SavedKeys, key => Assert.Equal(fresh.World.Store.GetInt(key, -1), store.GetInt(key, -1)));
        // Sound was switched off before the wipe, so the running audio must be back on too, not
        // only the saved setting.
        Assert.False(level.World.Audio().Muted);
        Assert.NotNull(level.World.FindComponent<DummyCode>());
    }

    [Fact]
    public void The_overlay_starts_folded_to_its_dev_button_which_shows_and_hides_the_cash_and_wipe_buttons()
    {
        using var level = new Level1Session(developer: true);
        var cash = Cash.instance.Cash_Get();
        var addCash = Overlay(level, "AddCash");
        // ActiveInHierarchy also counts hidden parents, so the check holds whether the button
        // itself or its container is switched off.
        Assert.False(addCash.ActiveInHierarchy);
        Assert.False(Overlay(level, "Reset").ActiveInHierarchy);

        level.Tap(Rect(level, "Dev"));
        Assert.True(addCash.ActiveInHierarchy);
        level.Tap(Rect(level, "AddCash"));
        Assert.Equal(cash + DummyCode.CashPerPress, Cash.instance.Cash_Get());

        level.Tap(Rect(level, "Dev"));
        Assert.False(addCash.ActiveInHierarchy);
        // The dev button must survive folding, or the overlay could not be opened again.
        Assert.True(Overlay(level, "Dev").ActiveInHierarchy);
    }

    /// <summary>
    /// Folded buttons are inactive, so the search includes them. It looks the root up in the active
    /// scene on each call, and Single fails on a missing or repeated name.
    /// </summary>
    private static UIRect Rect(Level1Session level, string name) =>
        level.World.Scenes.ActiveScene.FindRoot("DeveloperShortcuts")!.GetComponentsInChildren<UIRect>(includeInactive: true).Single(r => r.Name == name);

    private static SceneObject Overlay(Level1Session level, string name) => Rect(level, name).SceneObject;
}
