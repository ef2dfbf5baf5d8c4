/*
 * Checks that the speaker button, the drawer's sound icon, the stored settings and the audio state
 * agree about sound being on or off. Each test builds its own level session, changes the sound
 * through one control, then reads the others back, so a control that missed the change shows up as
 * a stale sprite or number. The store holds two values with opposite senses, a sound switch and a
 * mute flag, and the tests expect them to move together.
 */
using Menagerie.Content.Screens;
using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Tests.Content;
using Menagerie.UI.Pause;
using Menagerie.UI.Settings;

namespace Menagerie.Tests.UI;

public sealed class MuteButtonTests
{
    [Fact]
    public void A_press_on_the_speaker_beside_the_gear_mutes_everything_and_the_next_brings_it_back_with_the_drawer_agreeing()
    {
        using var level = new Level1Session();
        var store = level.World.Store;
        Assert.Same(SettingsIcons.Unmuted, Button(level).muteImage!.Sprite);

        level.Tap(Button(level).GetComponent<UIRect>()!);
        // The pair reads as switch then mute, so silence is (0, 1) and sound is (1, 0). The
        // fallback of -1 matches neither, so a key that was not written fails here.
        Assert.Equal((0, 1), (store.GetInt(SoundSwitch.SoundKey, -1), store.GetInt(AudioPlayer.MuteKey, -1)));
        Assert.True(level.World.Audio().Muted);
        Assert.Same(SettingsIcons.Muted, Button(level).muteImage!.Sprite);
        Assert.Same(SettingsIcons.SoundOff, Drawer(level).soundIcon!.Sprite);

        level.Tap(Button(level).GetComponent<UIRect>()!);
        Assert.Equal((1, 0), (store.GetInt(SoundSwitch.SoundKey, -1), store.GetInt(AudioPlayer.MuteKey, -1)));
        Assert.False(level.World.Audio().Muted);
        Assert.Same(SettingsIcons.Unmuted, Button(level).muteImage!.Sprite);
        Assert.Same(SettingsIcons.SoundOn, Drawer(level).soundIcon!.Sprite);
    }

    [Fact]
    public void The_speaker_and_the_drawer_follow_the_pause_menu_switch_and_the_speaker_follows_the_drawer()
    {
        using var level = new Level1Session();

        PauseSettings.ToggleSound(level.World);
        Assert.Same(SettingsIcons.Muted, Button(level).muteImage!.Sprite);
        Assert.Same(SettingsIcons.SoundOff, Drawer(level).soundIcon!.Sprite);
        Assert.True(AudioPlayer.Instance!.SettingMute);

        // The sound is off at this point, so one click on the drawer has to turn it back on.
        Drawer(level).OnSoundClick();
        Assert.Same(SettingsIcons.Unmuted, Button(level).muteImage!.Sprite);
        Assert.Same(SettingsIcons.SoundOn, Drawer(level).soundIcon!.Sprite);
        Assert.False(AudioPlayer.Instance.SettingMute);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    public void A_save_whose_mute_and_switch_disagree_starts_as_the_switch_says_with_both_controls_showing_it(int sound, int mute, bool silent)
    {
        using var store = new MemoryKeyValueStore();
        store.SetInt(SoundSwitch.SoundKey, sound);
        store.SetInt(AudioPlayer.MuteKey, mute);

        // The session gets a store already filled with a conflicting pair, so the conflict has to
        // be settled while the level starts, with no tap.
        using var level = new Level1Session(store);

        Assert.Equal(silent, level.World.Audio().Muted);
        // The stored mute flag must be rewritten to follow the switch: (1, 1) ends with mute 0,
        // and (0, 0) ends with mute 1.
        Assert.Equal(silent ? 1 : 0, store.GetInt(AudioPlayer.MuteKey, -1));
        Assert.Same(silent ? SettingsIcons.Muted : SettingsIcons.Unmuted, Button(level).muteImage!.Sprite);
        Assert.Same(silent ? SettingsIcons.SoundOff : SettingsIcons.SoundOn, Drawer(level).soundIcon!.Sprite);
    }

    [Fact]
    public void The_speaker_sits_to_the_right_of_the_gear_on_the_same_line()
    {
        using var level = new Level1Session();
        var gear = Rect(level, "Gear");
        var speaker = Button(level).GetComponent<UIRect>()!.GetScreenRect()!.Value;

        Assert.True(speaker.X > gear.X + gear.Width, $"{speaker} overlaps the gear {gear}");
        // Top and size are compared rounded to one decimal place.
        Assert.Equal(gear.Y, speaker.Y, 1);
        Assert.Equal(gear.Height, speaker.Height, 1);
    }

    private static MuteBtn Button(Level1Session level) => level.World.FindComponent<MuteBtn>()!;

    private static Setting Drawer(Level1Session level) => level.World.FindComponent<Setting>()!;

    private static Rect Rect(Level1Session level, string name) =>
        level.World.FindComponents<UIRect>().Single(r => r.Name == name).GetScreenRect()!.Value;
}
