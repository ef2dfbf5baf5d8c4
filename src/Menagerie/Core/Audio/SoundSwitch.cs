using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>
/// The player's sound switch, kept in the save under "Sound" (1 on, 0 off; on when never set): while it is off
/// the whole game is silent. The pause menu's settings and the settings drawer share it.
/// </summary>
public static class SoundSwitch
{
    public const string Key = "Sound";

    public static bool IsOn(World world) => world.Store.GetInt(Key, 1) == 1;

    public static void Set(World world, bool on)
    {
        world.Store.SetInt(Key, on ? 1 : 0);
        Apply(world);
    }

    /// <summary>Makes the world's sound follow the stored switch; call once a level opens.</summary>
    public static void Apply(World world) => world.Audio().Silence(Key, !IsOn(world));
}
