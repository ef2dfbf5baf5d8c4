using Menagerie.Core.Audio;

namespace Menagerie.UI.Settings;

/// <summary>
/// The player's sound switch, stored under "Sound" (1 on, 0 off, on when missing). The audio player's own mute
/// ("AudioPlayer") follows it, so the drawer, the pause menu and every sound source agree.
/// </summary>
public static class SoundSwitch
{
    public const string SoundKey = "Sound";

    public static bool IsOn(World world) => world.Store.GetInt(SoundKey, 1) == 1;

    public static void Set(World world, bool on)
    {
        world.Store.SetInt(SoundKey, on ? 1 : 0);
        Apply(world);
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
