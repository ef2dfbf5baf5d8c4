/*
 * Drives the settings drawer in a running level and checks what each switch does to the key-value
 * store, the audio, the rumble and the icons. Each test opens its own Level1Session and finds the
 * drawer through the Drawer helper. It then calls the click handlers directly, so no pointer input
 * is involved. The static Setting and AudioPlayer members are read only while a session is alive.
 */
using Menagerie.Content.Screens;
using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Storage;
using Menagerie.Tests.Content;
using Menagerie.UI.Settings;

namespace Menagerie.Tests.UI;

public sealed class SettingsDrawerTests
{
    [Fact]
    public void A_fresh_install_shows_sound_on_and_without_a_gamepad_shows_vibration_off_and_unpressable()
    {
        using var level = new Level1Session();
        var drawer = Drawer(level);

        Assert.True(Setting.isSoundOn);
        Assert.True(Setting.isVibrationOn);
        Assert.Same(SettingsIcons.SoundOn, drawer.soundIcon!.Sprite);
        Assert.Same(SettingsIcons.VibrateOff, drawer.vibrationIcon!.Sprite);
        Assert.False(drawer.vibrationButton!.Interactable);
        Assert.False(drawer.isOpen);
    }

    [Fact]
    public void Two_clicks_on_the_sound_switch_mute_everything_then_restore_the_stored_value_and_the_picture()
    {
        using var level = new Level1Session();
        var drawer = Drawer(level);
        var store = level.World.Store;

        drawer.OnSoundClick();
        // The fallback of -1 differs from both stored values, so a key that was not written fails
        // the check instead of passing as off. The two keys run opposite ways: sound 0 goes with
        // mute 1.
        Assert.Equal(0, store.GetInt(Setting.soundKey, -1));
        Assert.Equal(1, store.GetInt(AudioPlayer.MuteKey, -1));
        Assert.True(level.World.Audio().Muted);
        Assert.Same(SettingsIcons.SoundOff, drawer.soundIcon!.Sprite);

        drawer.OnSoundClick();
        Assert.Equal(1, store.GetInt(Setting.soundKey, -1));
        Assert.Equal(0, store.GetInt(AudioPlayer.MuteKey, -1));
        Assert.False(level.World.Audio().Muted);
        Assert.Same(SettingsIcons.SoundOn, drawer.soundIcon.Sprite);
    }

    [Fact]
    public void A_sound_switch_stored_off_keeps_the_next_start_silent()
    {
        using var store = new MemoryKeyValueStore();
        // The value has to be in the store before the session is built on it, because the test is
        // about what the level reads at start.
        store.SetInt(Setting.soundKey, 0);

        using var level = new Level1Session(store);

        Assert.True(level.World.Audio().Muted);
        Assert.True(AudioPlayer.Instance!.SettingMute);
        Assert.Same(SettingsIcons.SoundOff, Drawer(level).soundIcon!.Sprite);
    }

    [Fact]
    public void With_a_gamepad_the_vibration_switch_works_stores_its_state_and_rumbles_when_turned_on()
    {
        using var level = new Level1Session();
        level.Script.ConnectPad();
        // The pad is connected after the level has started, so frames must run before the drawer
        // is expected to show it.
        level.World.Run(2, Level1Session.Frame);
        var drawer = Drawer(level);
        Assert.True(drawer.vibrationButton!.Interactable);
        Assert.Same(SettingsIcons.VibrateOn, drawer.vibrationIcon!.Sprite);

        drawer.OnVibrateClick();
        Assert.Equal(0, level.World.Store.GetInt(Setting.vibrationKey, -1));
        Assert.Same(SettingsIcons.VibrateOff, drawer.vibrationIcon.Sprite);
        // Switching off must leave the list empty; only then does the single rumble below prove
        // that switching on caused it.
        Assert.Empty(level.Script.Rumbles);

        drawer.OnVibrateClick();
        Assert.Equal(1, level.World.Store.GetInt(Setting.vibrationKey, -1));
        Assert.Same(SettingsIcons.VibrateOn, drawer.vibrationIcon.Sprite);
        Assert.Single(level.Script.Rumbles);
    }

    [Fact]
    public void Clicking_the_gear_three_times_plays_open_close_open_and_the_drawer_shows_only_while_open()
    {
        using var level = new Level1Session();
        var drawer = Drawer(level);
        var clips = drawer.anim!;
        var played = new List<string>();

        for (var click = 0; click < 3; click++)
        {
            drawer.OnGearClick();
            // The clip name is read straight after the click, before half a second of frames lets
            // the drawer move on.
            played.Add(clips.CurrentClipName!);
            level.World.RunFor(0.5f, Level1Session.Frame);
        }

        Assert.Equal([Setting.OpenClip, Setting.CloseClip, Setting.OpenClip], played);
        Assert.True(drawer.isOpen);
        Assert.True(drawer.soundIcon!.SceneObject.ActiveInHierarchy);

        // The fourth click closes the drawer again, and the icon must then be inactive in the
        // hierarchy.
        drawer.OnGearClick();
        level.World.RunFor(0.5f, Level1Session.Frame);
        Assert.False(drawer.soundIcon.SceneObject.ActiveInHierarchy);
    }

    private static Setting Drawer(Level1Session level) => level.World.FindComponent<Setting>()!;
}
