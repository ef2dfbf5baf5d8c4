using System.Globalization;
using Menagerie.UI.Settings;

namespace Menagerie.UI.Pause;

/// <summary>
/// What the pause menu's settings page changes: the sound switch (in the save, shared with the settings
/// drawer) and the machine's preferences (kept by the desktop beside the save). Values step in tenths.
/// </summary>
public static class PauseSettings
{
    /// <summary>How many steps make the whole range from 0 to 1.</summary>
    public const float StepsPerWhole = 10f;

    public const string Auto = "Auto";

    public static string OnOff(bool on) => on ? "On" : "Off";

    public static string Percent(float fraction) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(fraction * 100f):0} %");

    public static void ToggleSound(World world) => SoundSwitch.Toggle(world);

    public static void StepMusic(World world, int steps) =>
        world.Preferences().MusicVolume = Stepped(world.Preferences().MusicVolume, steps);

    public static void StepUiScale(World world, int steps) =>
        world.Preferences().UiScale = Stepped(world.Preferences().UiScale, steps);

    /// <summary>"Auto" when the desktop chooses, else the share of the window the world is drawn at.</summary>
    public static string RenderScale(World world) => world.Preferences().RenderScale is { } scale ? Percent(scale) : Auto;

    /// <summary>Steps the world's drawing size; above 100 % it goes back to the desktop's own choice, and from there down to 90 %.</summary>
    public static void StepRenderScale(World world, int steps)
    {
        var preferences = world.Preferences();
        var current = preferences.RenderScale ?? 1f;
        preferences.RenderScale = steps > 0 && current >= 1f ? null : Stepped(current, steps);
    }

    public static void TogglePauseOnFocusLoss(World world) =>
        world.Preferences().PauseOnFocusLoss = !world.Preferences().PauseOnFocusLoss;

    public static void ToggleMuteOnFocusLoss(World world) =>
        world.Preferences().MuteOnFocusLoss = !world.Preferences().MuteOnFocusLoss;

    public static void ToggleReducedMotion(World world) =>
        world.Preferences().ReducedMotion = !world.Preferences().ReducedMotion;

    // Rounded to whole tenths, so steps never drift; the preferences keep each value in its range.
    private static float Stepped(float value, int steps) => (MathF.Round(value * StepsPerWhole) + steps) / StepsPerWhole;
}
