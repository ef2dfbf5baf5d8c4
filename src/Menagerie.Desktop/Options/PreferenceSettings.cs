/*
 * Converts in both directions, Apply from stored settings into the live Preferences and Read back
 * into a new record, so a new preference needs a line in each. The window is no preference, so
 * Read takes it from the caller.
 */
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Options;

/// <summary>Carries the preferences between the settings file's whole percentages and the world's fractions.</summary>
public static class PreferenceSettings
{
    public static void Apply(DesktopSettings settings, Preferences preferences)
    {
        preferences.UiScale = settings.UiScalePercent / 100f;
        preferences.MusicVolume = settings.MusicVolumePercent / 100f;
        preferences.ReducedMotion = settings.ReducedMotion;
        preferences.PauseOnFocusLoss = settings.PauseOnFocusLoss;
        preferences.MuteOnFocusLoss = settings.MuteOnFocusLoss;
        // Division carries null through, so an unset scale stays unset instead of becoming 0.
        preferences.RenderScale = settings.RenderScalePercent / 100f;
    }

    public static DesktopSettings Read(Preferences preferences, WindowPlacement? window) => new()
    {
        Window = window,
        UiScalePercent = Percent(preferences.UiScale),
        MusicVolumePercent = Percent(preferences.MusicVolume),
        ReducedMotion = preferences.ReducedMotion,
        PauseOnFocusLoss = preferences.PauseOnFocusLoss,
        MuteOnFocusLoss = preferences.MuteOnFocusLoss,
        RenderScalePercent = preferences.RenderScale is { } scale ? Percent(scale) : null,
    };

    /// <summary>
    /// Rounds to the nearest whole percent, since a bare cast would cut 0.706 down to 70 instead of
    /// 71; an exact half goes to the even neighbour, so 0.125 gives 12.
    /// </summary>
    private static int Percent(float fraction) => (int)MathF.Round(fraction * 100f);
}
