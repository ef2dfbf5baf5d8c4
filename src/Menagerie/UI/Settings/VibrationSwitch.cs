using Menagerie.Platform.Input;

namespace Menagerie.UI.Settings;

/// <summary>The player's vibration switch, stored under "Vibrate" (1 on, 0 off, on when missing); it rumbles a gamepad.</summary>
public static class VibrationSwitch
{
    public const string VibrateKey = "Vibrate";

    public static bool IsOn(World world) => world.Store.GetInt(VibrateKey, 1) == 1;

    public static void Set(World world, bool on) => world.Store.SetInt(VibrateKey, on ? 1 : 0);

    /// <summary>A short rumble for a moment the player should feel; nothing while the switch is off or without a pad.</summary>
    public static void Pulse(World world, float strength, float seconds)
    {
        if (IsOn(world))
        {
            world.Input().Rumble(strength, seconds);
        }
    }
}
