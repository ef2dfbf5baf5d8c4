/*
 * Checks how the game's window is remembered between runs and how it reacts to the close button
 * and to losing focus. Runs in one test share a temp folder, so a second start finds the settings
 * file the first left beside the save. That file is either produced by a real run through
 * PlaceAndQuitAsync or written directly with SettingsFile. StartAsync returns only after the first
 * frame, when the window can be measured with Xdotool or sent input.
 */
using System.Diagnostics;
using Menagerie.Core;
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Options;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The window as a desktop player expects it: where they left it, and resting while they are elsewhere.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class WindowMemoryWindowTests(DisplayServer display) : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder temp = new();

    [Fact]
    public async Task The_windows_size_and_place_survive_a_restart()
    {
        var screen = display.RequireDisplay();
        // This returns only after the first game has exited, so the second start reads finished
        // settings.
        await PlaceAndQuitAsync(screen, fullscreen: false);

        using var second = await StartAsync(screen);

        // GeometryAsync gives x, y, width, height, whereas WindowPlacement takes width and height
        // first.
        Assert.Equal((120, 90, 900, 540), await Xdotool.GeometryAsync(screen));
        second.Terminate();
        Assert.Equal(0, await second.WaitForExitAsync());
    }

    [Fact]
    public async Task A_game_left_in_fullscreen_opens_in_fullscreen_and_F11_gives_back_the_window_it_came_from()
    {
        var screen = display.RequireDisplay();
        await PlaceAndQuitAsync(screen, fullscreen: true);

        using var second = await StartAsync(screen);

        Assert.Equal((0, 0, 1280, 720), await Xdotool.GeometryAsync(screen));
        // The wait ends on the size the window had before it went fullscreen, which shows that the
        // first run remembered that placement and not just the full screen.
        await Xdotool.HoldAsync(screen, "F11", () => second.WaitForLineAsync("Window resized to 900x540", StartTimeout));
        Assert.Equal((120, 90, 900, 540), await Xdotool.GeometryAsync(screen));
        second.Terminate();
        Assert.Equal(0, await second.WaitForExitAsync());
    }

    [Fact]
    public async Task A_remembered_size_is_in_place_before_the_first_frame_and_is_not_reported_as_a_resize()
    {
        // The settings must be on disk before the start, since the game is to open at this size
        // rather than change to it later.
        new SettingsFile(temp.File(SettingsFile.FileName), new Platform.Core.GameLog()).Save(new DesktopSettings { Window = new WindowPlacement(900, 540, 120, 90) });

        using var game = GameRun.Start(display.RequireDisplay(), temp.File("home"), "--frames", "5", "--save", temp.File("save.db"));

        Assert.Equal(0, await game.WaitForExitAsync());
        // Without this line the absence of a resize below would prove little, as a game that never
        // drew a frame would log none either.
        Assert.Contains(game.Output, l => l.Contains(DesktopLoop.FirstFrameShown, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Output, l => l.Contains("Window resized", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_place_that_fits_no_monitor_any_more_opens_the_window_centred()
    {
        var screen = display.RequireDisplay();
        // The place 5000, 5000 lies far outside the 1280x720 screen, while the size still fits it.
        new SettingsFile(temp.File(SettingsFile.FileName), new Platform.Core.GameLog()).Save(new DesktopSettings { Window = new WindowPlacement(900, 540, 5000, 5000) });

        using var game = await StartAsync(screen);

        // Only the place is given up; the size is kept. Centred, that puts the window at 190, 90.
        Assert.Equal(((1280 - 900) / 2, (720 - 540) / 2, 900, 540), await Xdotool.GeometryAsync(screen));
        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
    }

    [Fact]
    public async Task The_close_button_ends_the_game_with_exit_code_0_and_the_window_remembered()
    {
        var screen = display.RequireDisplay();
        using var game = await StartAsync(screen);
        await Xdotool.ResizeAsync(screen, 900, 540);
        await game.WaitForLineAsync("Window resized to 900x540", StartTimeout);

        // Ends the game through the window itself instead of Terminate, so this covers the
        // player's own way out.
        await Xdotool.CloseAsync(screen);

        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.Contains(game.Output, l => l.Contains("Game ended after", StringComparison.Ordinal));
        var window = new SettingsFile(temp.File(SettingsFile.FileName), new Platform.Core.GameLog()).Load().Window;
        Assert.NotNull(window);
        // Only the size is compared, because this test never moves the window and so has no chosen
        // place to expect.
        Assert.Equal((900, 540), (window.Width, window.Height));
    }

    [Fact]
    public async Task Losing_the_focus_to_another_window_pauses_the_game_and_getting_it_back_resumes()
    {
        var screen = display.RequireDisplay();
        using var game = await StartAsync(screen);
        using var other = OtherWindow(screen);

        // The anchored pattern matches only a window with exactly this name. FocusAsync without a
        // name goes back to the game.
        await Xdotool.FocusAsync(screen, "^xmessage$");
        await game.WaitForLineAsync($"Game paused ({GamePause.FocusReason})", StartTimeout);
        await Xdotool.FocusAsync(screen);
        await game.WaitForLineAsync($"Game resumed ({GamePause.FocusReason})", StartTimeout);

        // Disposing a Process only lets go of its handle and leaves the program running, so the
        // other window is killed explicitly.
        other.Kill();
        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
    }

    public void Dispose() => temp.Dispose();

    private static Process OtherWindow(string screen)
    {
        var path = DisplayServer.ExecutableOnPath("xmessage") ?? throw new InvalidOperationException("The windowed tests need xmessage (Debian: apt-get install x11-utils).");
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true };
        // Opens the window on the test display, where it can take the focus from the game.
        start.Environment["DISPLAY"] = screen;
        foreach (var arg in new[] { "-geometry", "200x80+0+0", "another window" })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start)!;
        // The redirected error stream has to be read, or a full pipe could block xmessage. The
        // lines themselves are dropped.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Puts the window at 900x540 and 120,90, fills the screen from there when asked, and ends the game.</summary>
    private async Task PlaceAndQuitAsync(string screen, bool fullscreen)
    {
        using var game = await StartAsync(screen);
        await Xdotool.ResizeAsync(screen, 900, 540);
        await game.WaitForLineAsync("Window resized to 900x540", StartTimeout);
        // Needs no log line to wait for, because xdotool's --sync returns only once the window has
        // moved. The move comes before F11, so the placement to return to is already set when the
        // screen is filled.
        await Xdotool.MoveAsync(screen, 120, 90);
        if (fullscreen)
        {
            await Xdotool.HoldAsync(screen, "F11", () => game.WaitForLineAsync("Window resized to 1280x720", StartTimeout));
        }

        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
    }

    /// <summary>
    /// The home and save are the same for each call within a test, which is what lets one run see
    /// the last one's settings. There is no frame limit: the caller has to end the game and dispose
    /// it.
    /// </summary>
    private async Task<GameRun> StartAsync(string screen)
    {
        var game = GameRun.Start(screen, temp.File("home"), "--save", temp.File("save.db"));
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);
        return game;
    }
}
