/*
 * Checks how GamePause, looked up per world, stops game time and follows the window focus. Pauses
 * are held by named reasons, and time runs again once the last reason is gone. The focus tests
 * change the application's state or the preferences and then step, because the pause picks up such
 * changes during a frame.
 */
using Menagerie.Core;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;

namespace Menagerie.Tests.Core;

public sealed class GamePauseTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly World world = new(seed: 1);

    /// <summary>
    /// Asks for the world's pause before any step, since the focus tests change the focus and step
    /// before they first read Pause.
    /// </summary>
    public GamePauseTests() => GamePause.Of(world);

    public void Dispose() => world.DisposeAndCheckFaults();

    private GamePause Pause => GamePause.Of(world);

    [Fact]
    public void A_pause_stops_the_clock_until_its_last_reason_resumes_and_gives_back_the_scale_that_ran_before()
    {
        world.Time.TimeScale = 0.5f;
        // One frame of 0.1 s at half speed brings the game time to 0.05 s, the time both log
        // messages give.
        world.Step(Frame);

        Pause.Pause("menu");
        Pause.Pause("cutscene");
        var before = world.Time.GameTime;
        world.Run(3, Frame);
        // "cutscene" still holds the pause, so the next three frames add no game time.
        Pause.Resume("menu");
        world.Run(3, Frame);

        Assert.Equal(before, world.Time.GameTime);
        Assert.True(Pause.IsPaused);

        Pause.Resume("cutscene");
        world.Step(Frame);
        // One frame adds 0.5 * 0.1 = 0.05 s, which shows that the scale is back at 0.5 and not at
        // 1. The 6 is the number of decimals compared.
        Assert.Equal(before + (0.5 * Frame), world.Time.GameTime, 6);
        // The pause is logged with the first reason and the resume with the last; "cutscene"
        // joining and "menu" leaving do not change the clock.
        Assert.Contains(world.Log.Entries, e => e.Message == "Game paused (menu) at 0.050 s");
        Assert.Contains(world.Log.Entries, e => e.Message == "Game resumed (cutscene) at 0.050 s");
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void Losing_the_focus_pauses_and_silences_as_the_player_chose_and_getting_it_back_undoes_both(
        bool pauseOnFocusLoss, bool muteOnFocusLoss, bool paused, bool silenced)
    {
        world.Preferences().PauseOnFocusLoss = pauseOnFocusLoss;
        world.Preferences().MuteOnFocusLoss = muteOnFocusLoss;

        world.Application().HasFocus = false;
        world.Step(Frame);

        // Each preference governs its own effect: pausing follows PauseOnFocusLoss and silence
        // follows MuteOnFocusLoss, in all four combinations.
        Assert.Equal((paused, silenced), (Pause.IsPaused, world.Audio().Silenced));

        world.Application().HasFocus = true;
        world.Step(Frame);
        Assert.Equal((false, false), (Pause.IsPaused, world.Audio().Silenced));
    }

    [Fact]
    public void Turning_the_focus_option_off_while_away_lets_the_game_go_on()
    {
        world.Application().HasFocus = false;
        world.Step(Frame);
        Assert.True(Pause.IsPaused);

        // The focus stays away, so the pause can end only because the preference is looked at
        // again in the next frame.
        world.Preferences().PauseOnFocusLoss = false;
        world.Step(Frame);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, world.Time.TimeScale);
    }
}
