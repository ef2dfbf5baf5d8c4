using Menagerie.Core.Audio;

namespace Menagerie.UI.Settings;

/// <summary>
/// The player's sound switch, stored under "Sound" (1 on, 0 off, on when missing): the one answer to whether the
/// game is silent. The audio player's own mute ("AudioPlayer") follows it, so the drawer, the mute button, the
/// pause menu and every sound source agree.
/// </summary>
public static class SoundSwitch
{
    public const string SoundKey = "Sound";

    /// <summary>Logged when the player switches the sound, with "on" or "off" after it.</summary>
    public const string SwitchedLog = "Sound switched ";

    private const string ChangedSlot = "SoundSwitch.Changed";

    public static bool IsOn(World world) => world.Store.GetInt(SoundKey, 1) == 1;

    /// <summary>Raised after every change of the switch, so each control that shows it can redraw.</summary>
    public static Signal Changed(World world) => world.Statics.GetOrCreate(static () => new Signal(), ChangedSlot);

    public static void Toggle(World world) => Set(world, !IsOn(world));

    /// <summary>Stores the switch and the audio player's mute in one transaction, so a save never holds one without the other.</summary>
    public static void Set(World world, bool on)
    {
        using (world.Store.BeginBatch())
        {
            world.Store.SetInt(SoundKey, on ? 1 : 0);
            Apply(world);
        }

        world.Log.Info(SwitchedLog + (on ? "on" : "off"));
        Changed(world).Raise();
    }

    /// <summary>Brings the audio player's mute in line with the switch, storing it only when it differs.</summary>
    public static void Apply(World world)
    {
        if (AudioPlayer.Instance is { } player && player.SettingMute == IsOn(world))
        {
            player.ChangeMute();
        }
    }
}
