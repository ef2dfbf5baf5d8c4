using System.Globalization;
using Menagerie.Desktop.Hosting;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.UI.Pause;
using Menagerie.UI.Settings;
using Menagerie.UI;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The pause menu in the real game, driven by real keys.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class PauseMenuWindowTests(DisplayServer display) : IDisposable
{
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder temp = new();

    [Fact]
    public async Task Esc_opens_the_menu_and_stops_the_clock_until_Esc_closes_it()
    {
        var screen = display.RequireDisplay();
        using var game = await StartPlayingAsync(screen);

        await OpenMenuAsync(game, screen);
        var paused = await game.WaitForLineAsync($"Game paused ({PauseMenu.PauseReason})", StepTimeout);
        await Task.Delay(TimeSpan.FromSeconds(1));

        // A paused world draws the same picture each frame: another key shows a frame has read Esc up before it goes down again.
        await PressUntilAsync(game, screen, "Down", $"{MenuNavigation.FocusLog}Settings");
        await PressUntilAsync(game, screen, "Escape", PauseMenu.ClosedLog);
        var resumed = await game.WaitForLineAsync($"Game resumed ({PauseMenu.PauseReason})", StepTimeout);

        Assert.Equal(ClockIn(paused), ClockIn(resumed));
        Assert.True(ClockIn(paused) > 0d);
        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.Empty(game.ReadErrors());
    }

    [Fact]
    public async Task Quit_ends_the_game_with_exit_code_0_and_keeps_a_setting_changed_just_before()
    {
        var screen = display.RequireDisplay();
        var save = temp.File("save.db");
        using var game = await StartPlayingAsync(screen, save);

        await OpenMenuAsync(game, screen);
        await PressUntilAsync(game, screen, "Down", $"{MenuNavigation.FocusLog}Settings");
        await PressUntilAsync(game, screen, "Return", $"{PauseMenu.PageLog}{PausePage.Settings}");
        // Space, not Return again: a key let go and pressed again between two frames would read as held.
        await PressUntilAsync(game, screen, "space", SoundSwitch.SwitchedLog + "off");
        await PressUntilAsync(game, screen, "Escape", $"{PauseMenu.PageLog}{PausePage.Main}", occurrence: 2);
        await PressUntilAsync(game, screen, "Up", $"{MenuNavigation.FocusLog}Quit");
        var exitCode = 0;
        await Xdotool.HoldAsync(screen, "Return", async () => exitCode = await game.WaitForExitAsync());

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{string.Join('\n', game.Output)}");
        Assert.Contains(game.Output, l => l.Contains(PauseMenu.QuitLog, StringComparison.Ordinal));
        using var store = SqliteKeyValueStore.Open(save, new GameLog());
        Assert.Equal(0, store.GetInt(SoundSwitch.SoundKey, 1));
    }

    public void Dispose() => temp.Dispose();

    private static double ClockIn(string line) =>
        double.Parse(line[(line.LastIndexOf(" at ", StringComparison.Ordinal) + 4)..].TrimEnd(' ', 's'), CultureInfo.InvariantCulture);

    /// <summary>
    /// Presses Esc until the menu opens: a new game opens on the level-up card of the first cash area, and the first
    /// Esc closes that.
    /// </summary>
    private async Task OpenMenuAsync(GameRun game, string screen)
    {
        await game.WaitForLineAsync("show panel", StepTimeout);
        await PressUntilSeenAsync(game, screen, "Escape", PauseMenu.OpenedLog);
    }

    /// <summary>
    /// Holds the key for a few seconds at a time, pressing it anew each time, until the game prints <paramref name="line"/>:
    /// a press may come before the screen that takes it, or close another screen first.
    /// </summary>
    private async Task PressUntilSeenAsync(GameRun game, string screen, string key, string line)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            await Xdotool.HoldAsync(screen, key, () => WaitQuietlyAsync(game, line, TimeSpan.FromSeconds(3)));
            if (game.Output.Any(l => l.Contains(line, StringComparison.Ordinal)))
            {
                return;
            }

            Assert.True(clock.Elapsed < StepTimeout, $"{key} never brought '{line}'");

            // The game must read the key up before the next press, or the two would be one long hold.
            await ScreenGrab.FramesAsync(screen, temp.File("between.png"), 1, StepTimeout);
        }
    }

    private static async Task WaitQuietlyAsync(GameRun game, string line, TimeSpan timeout)
    {
        try
        {
            await game.WaitForLineAsync(line, timeout);
        }
        catch (TimeoutException)
        {
            // Not yet: the caller presses again.
        }
    }

    /// <summary>Holds the key down until the game says it took it.</summary>
    private static Task PressUntilAsync(GameRun game, string screen, string key, string line, int occurrence = 1) =>
        Xdotool.HoldAsync(screen, key, () => game.WaitForLineAsync(line, StepTimeout, occurrence));

    private async Task<GameRun> StartPlayingAsync(string screen, string? save = null)
    {
        var game = GameRun.Start(screen, temp.File("home"), "--save", save ?? temp.File("save.db"));
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StepTimeout);
        await game.WaitForLineAsync("Scene Level_1 active", StepTimeout);
        // The start screen takes keys from its first frame on, a little after the level is active.
        await PressUntilSeenAsync(game, screen, "space", StartPanel.StartedLog);
        return game;
    }
}
