/*
 * Checks that Preferences pulls numbers into their ranges and announces only real changes.
 */
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Tests.Core;

public sealed class PreferencesTests
{
    [Theory]
    [InlineData(0.5f, 0.8f)]
    [InlineData(1.25f, 1.25f)]
    [InlineData(9f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void The_ui_scale_stays_between_80_and_200_percent(float asked, float kept) =>
        Assert.Equal(kept, new Preferences { UiScale = asked }.UiScale);

    /// <summary>
    /// Infinity is not clamped to 1 like 4 is; it falls back to 0.7.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(4f, 1f)]
    [InlineData(float.PositiveInfinity, 0.7f)]
    public void The_music_volume_stays_between_silent_and_full(float asked, float kept) =>
        Assert.Equal(kept, new Preferences { MusicVolume = asked }.MusicVolume);

    /// <summary>
    /// Null stays null, which keeps "not chosen" apart from any number, while NaN becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(null, null)]
    public void The_render_scale_stays_between_half_and_full_or_is_left_to_the_desktop(float? asked, float? kept) =>
        Assert.Equal(kept, new Preferences { RenderScale = asked }.RenderScale);

    [Fact]
    public void Each_real_change_is_announced_once_and_setting_a_value_again_is_not()
    {
        var preferences = new Preferences();
        var changes = 0;
        preferences.Changed.Subscribe(() => changes++);

        preferences.ReducedMotion = true;
        preferences.ReducedMotion = true;
        preferences.PauseOnFocusLoss = true;
        preferences.UiScale = 1.5f;
        preferences.MuteOnFocusLoss = false;

        // Two of the five assignments are silent. The repeated ReducedMotion is one, and the other
        // sets a value already held, so changing a default can change this count.
        Assert.Equal(3, changes);
    }
}
