/*
 * Drives the pause menu with scripted keys and pad buttons and checks what it does to the clock,
 * the player, the save and the preferences. Every test gets a fresh stage, already past the start
 * screen, and Keys or Buttons plays the whole script before returning, so assertions see the
 * settled result. Focus starts on the first item of a page, so the number of Down presses decides
 * which row a later key acts on.
 */
using Menagerie.Content.Animals;
using Menagerie.Core;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
using Menagerie.Player;
using Menagerie.UI;
using Menagerie.UI.Pause;
using Menagerie.UI.Settings;

namespace Menagerie.Tests.UI.Pause;

public sealed class PauseMenuTests : IDisposable
{
    private readonly PauseStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Esc_opens_the_menu_and_stops_the_clock_and_the_player_and_Esc_again_lets_both_go()
    {
        stage.Keys(Key.Escape);
        var stopped = stage.World.Time.GameTime;
        // Thirty frames are half a second of stepping, in which game time must not move at all.
        stage.World.Run(30, PauseStage.Frame);

        Assert.True(stage.Menu.IsActive);
        Assert.Equal(stopped, stage.World.Time.GameTime);
        Assert.True(PlayerHold.Of(stage.World).IsHeld);

        stage.Keys(Key.Escape);
        stage.World.Run(3, PauseStage.Frame);

        Assert.False(stage.Menu.IsActive);
        Assert.False(PlayerHold.Of(stage.World).IsHeld);
        Assert.True(stage.World.Time.GameTime > stopped);
        Assert.Contains(stage.World.Log.Entries, e => e.Message == PauseMenu.OpenedLog);
    }

    [Fact]
    public void Esc_closes_an_open_level_up_card_first_and_only_the_next_Esc_opens_the_menu()
    {
        // The card is given an animal before it is shown, then two frames pass so that it is open
        // when Esc arrives.
        LevelUpMenu.Instance!.animal = AnimalTemplates.Prefab(AnimalKinds.Fish, stage.World);
        LevelUpMenu.ShowPanel();
        stage.World.Run(2, PauseStage.Frame);

        stage.Keys(Key.Escape);

        Assert.False(LevelUpMenu.Instance.IsActive);
        Assert.False(stage.Menu.IsActive);

        stage.Keys(Key.Escape);
        Assert.True(stage.Menu.IsActive);
    }

    [Fact]
    public void The_pads_Start_opens_and_closes_it_and_B_steps_back_from_a_page_before_it_resumes()
    {
        stage.Buttons(GamepadButton.Start);
        Assert.True(stage.Menu.IsActive);
        stage.Buttons(GamepadButton.Start);
        Assert.False(stage.Menu.IsActive);

        // Start opens the menu, one step down leaves the first button for Settings, and South
        // presses it.
        stage.Buttons(GamepadButton.Start, GamepadButton.DPadDown, GamepadButton.South);
        Assert.Equal(PausePage.Settings, stage.Menu.Page);

        // East leaves the page first with the menu still open, and only the second East closes the
        // menu.
        stage.Buttons(GamepadButton.East);
        Assert.Equal((PausePage.Main, true), (stage.Menu.Page, stage.Menu.IsActive));
        stage.Buttons(GamepadButton.East);
        Assert.False(stage.Menu.IsActive);
    }

    [Theory]
    [InlineData(0, PausePage.Main, false)]
    [InlineData(1, PausePage.Settings, true)]
    [InlineData(2, PausePage.Controls, true)]
    public void The_arrow_keys_move_the_focus_down_the_buttons_and_Enter_presses_the_one_in_focus(int downs, PausePage page, bool open)
    {
        stage.Keys(Key.Escape);
        // With no downs the list is Enter alone, which presses the first button and closes the
        // menu while its page stays Main. One down reaches Settings and two reach Controls.
        stage.Keys([.. Enumerable.Repeat(Key.Down, downs), Key.Enter]);

        Assert.Equal((page, open), (stage.Menu.Page, stage.Menu.IsActive));
    }

    [Fact]
    public void Quit_asks_the_program_to_end_and_focus_wraps_from_the_top_to_it()
    {
        // Up from the first button wraps to the last one, which is Quit.
        stage.Keys(Key.Escape, Key.Up, Key.Enter);

        Assert.True(stage.World.Application().IsQuitRequested);
        Assert.Contains(stage.World.Log.Entries, e => e.Message == PauseMenu.QuitLog);
    }

    [Fact]
    public void The_settings_page_flips_the_sound_switch_in_the_save_and_steps_the_preferences_with_left_and_right()
    {
        stage.Keys(Key.Escape, Key.Down, Key.Enter);

        stage.Keys(Key.Enter);
        // The fallback is 1, so reading 0 proves that the switch was written to the save.
        Assert.Equal(0, stage.World.Store.GetInt(SoundSwitch.SoundKey, 1));
        Assert.True(stage.World.Log.Contains(LogLevel.Information, SoundSwitch.SwitchedLog + "off"));

        // Counting the sound row as 0, the keys change music volume on row 1, interface scale on
        // row 2, pause on focus loss on row 3 and reduced motion on row 5. Row 4 is passed over. A
        // row added or moved on the page shifts this whole sequence.
        stage.Keys(Key.Down, Key.Right, Key.Right, Key.Down, Key.Left, Key.Down, Key.Enter, Key.Down, Key.Down, Key.Right);
        var preferences = stage.World.Preferences();
        Assert.Equal((0.9f, 0.9f, false, true), (preferences.MusicVolume, preferences.UiScale, preferences.PauseOnFocusLoss, preferences.ReducedMotion));

        // Five Ups go from row 5 back to the sound row.
        stage.Keys(Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Enter);
        Assert.Equal(1, stage.World.Store.GetInt(SoundSwitch.SoundKey, 1));
        Assert.True(stage.World.Log.Contains(LogLevel.Information, SoundSwitch.SwitchedLog + "on"));
    }

    [Fact]
    public void World_detail_steps_down_from_the_desktops_choice_and_back_to_it_above_full_size()
    {
        stage.Keys(Key.Escape, Key.Down, Key.Enter);
        var preferences = stage.World.Preferences();
        Assert.Equal(PauseSettings.Auto, PauseSettings.RenderScale(stage.World));

        // Six Downs reach the world detail row, and two Lefts bring it from the automatic choice
        // to 0.8.
        stage.Keys(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Left, Key.Left);
        Assert.Equal(0.8f, preferences.RenderScale);
        Assert.Equal("80 %", PauseSettings.RenderScale(stage.World));

        // Starting at 0.8, three presses reach 0.5 and the other two must leave it there.
        stage.Keys(Key.Left, Key.Left, Key.Left, Key.Left, Key.Left);
        Assert.Equal(0.5f, preferences.RenderScale);

        // Five steps of 0.1 climb from 0.5 to exactly 1, and one more goes past full size to null,
        // which stands for the automatic choice.
        stage.Keys(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Equal(1f, preferences.RenderScale);
        stage.Keys(Key.Right);
        Assert.Null(preferences.RenderScale);
    }

    [Fact]
    public void A_menu_destroyed_while_open_leaves_the_game_running()
    {
        stage.Keys(Key.Escape);

        // The menu goes away without being closed, so its hold on the clock must be released by
        // its destruction.
        stage.World.Destroy(stage.Menu.SceneObject);
        stage.World.Run(2, PauseStage.Frame);

        Assert.False(GamePause.Of(stage.World).IsPaused);
        Assert.Equal(1f, stage.World.Time.TimeScale);
    }
}
