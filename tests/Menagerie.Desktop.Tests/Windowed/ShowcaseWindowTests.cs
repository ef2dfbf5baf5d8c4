/*
 * Runs the showcase scene on the shared test display and judges it by its exit code, log lines,
 * screenshot pixels and save. Each test starts a game whose home, save and pictures lie in its own
 * temp folder. The picture tests go through ScreenshotWithAsync, which pairs the last frame with
 * the rectangle the game logged for an element, and then count pixels there with the colour checks
 * that rest on Near. The input tests first wait for the first-frame line, then press real keys or
 * buttons and hold them until the game has reacted.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Showcase;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Desktop.Tests.Windowed;

[Collection(WindowedTestGroup.Name)]
public sealed class ShowcaseWindowTests(DisplayServer display) : IDisposable
{
    /// <summary>
    /// Each wait for a log line gets this allowance anew, so a test with several waits may run
    /// longer than 30 seconds in all.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly TempFolder temp = new();

    [Fact]
    public async Task Runs_its_frames_and_writes_a_screenshot_full_of_colour_and_text()
    {
        var shot = temp.File("showcase.png");
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", "Showcase", "--frames", "40", "--screenshot", shot, "--save", temp.File("save.db"), "--fps");

        // The picture is read only after the game has exited, so it can't be caught half written.
        Assert.Equal(0, await game.WaitForExitAsync());

        Assert.Contains(game.Output, l => l.Contains("Game ended after 40 frames", StringComparison.Ordinal));
        Assert.Contains(game.Output, l => l.Contains("Sound ready", StringComparison.Ordinal));
        Assert.Empty(game.ReadErrors());
        var image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // DistinctColors drops the two lowest bits of each channel, so faint noise within a step
        // of four adds nothing to the count.
        Assert.True(image.DistinctColors() > 1000, $"only {image.DistinctColors()} colours");
        // This is the bottom left strip, 300 wide and 40 high (y from 680 to 719 here). Only
        // nearly white pixels count as lettering, with all three channels above 240.
        var frameTimeText = image.Count(0, image.Height - 40, 300, 40, c => c.R > 240 && c.G > 240 && c.B > 240);
        Assert.True(frameTimeText > 50, $"only {frameTimeText} text pixels where the frame time is written");
    }

    [Fact]
    public async Task The_world_space_label_draws_its_panel_and_lettering_where_the_engine_camera_projects_it()
    {
        var (image, label) = await ScreenshotWithAsync("label");
        var area = label.Width * label.Height;
        var panel = Count(image, label, IsPanel);
        // Half the area is enough, because the lettering covers part of the panel and its blended
        // edges match neither colour.
        Assert.True(panel > area / 2, $"only {panel} of {area} pixels in {label} show the label's panel");
        var lettering = Count(image, label, IsLettering);
        Assert.True(lettering > 60, $"only {lettering} pixels of lettering in {label}");
        // Subtracting the two counts cancels everything inside the smaller rectangle and leaves
        // the frame between the growths of 4 and 12. The first 4 are slack for rounding and soft
        // edges; a label drawn out of place would spill panel colour into the frame.
        var band = Count(image, label.Grown(12), IsPanel) - Count(image, label.Grown(4), IsPanel);
        Assert.True(band < 20, $"{band} panel pixels lie outside {label}, where the camera does not put the label");
    }

    [Fact]
    public async Task The_radial_timer_is_a_ring_cut_from_its_round_picture_not_a_square()
    {
        var (image, timer) = await ScreenshotWithAsync("timer");
        // All probes are fractions of this radius. With a radius of 50, the ring probe is centred
        // 20 right of and 35 above the centre: about 40 away, so on the ring, and about 30 degrees
        // clockwise from the top, the middle of the first sixth.
        var radius = timer.Width / 2;

        // The sweep always covers its first sixth, clockwise from the top; the corners and the hole stay clear.
        var onRing = new LoggedScreenRect(timer.CenterX + (radius * 2 / 5) - 3, timer.CenterY - (radius * 7 / 10) - 3, 6, 6);
        var swept = Count(image, onRing, IsTimerColor);
        Assert.True(swept > 25, $"only {swept} of 36 pixels on the ring at {onRing} are swept");
        // With a radius of 50 a patch is 10 wide. The corner of a corner patch nearest the centre
        // is 40 across and 40 down from it, about 57 away and so outside the circle. The top right
        // patch lies at 45 degrees, within the first sixth, so a square picture would colour it.
        var patch = radius / 5;
        var clear = new[]
        {
            new LoggedScreenRect(timer.Left, timer.Top, patch, patch),
            new LoggedScreenRect(timer.Left + timer.Width - patch, timer.Top, patch, patch),
            new LoggedScreenRect(timer.Left, timer.Top + timer.Height - patch, patch, patch),
            new LoggedScreenRect(timer.Left + timer.Width - patch, timer.Top + timer.Height - patch, patch, patch),
            new LoggedScreenRect(timer.CenterX - (patch / 2), timer.CenterY - (patch / 2), patch, patch),
        };
        Assert.All(clear, area => Assert.Equal(0, Count(image, area, IsTimerColor)));
    }

    [Fact]
    public async Task A_broken_save_is_moved_aside_and_a_new_game_starts()
    {
        var save = temp.File("save.db");
        // Plain text is no SQLite database, so the game meets a save it can't open.
        await File.WriteAllTextAsync(save, "this is not a save");
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", "Showcase", "--frames", "5", "--save", save);

        Assert.Equal(0, await game.WaitForExitAsync());

        Assert.Contains(game.ReadErrors(), l => l.Contains("moved aside", StringComparison.Ordinal));
        // Single fails on no match as well as on several, so the broken save must have been moved
        // exactly once. The next check shows that its content was kept.
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "save.db.broken-*"));
        Assert.Equal("this is not a save", await File.ReadAllTextAsync(aside));
        // Opening the save again shows what the game left at the old path: a null MovedAsidePath
        // means that this store opened without being moved aside in turn.
        using var fresh = SqliteKeyValueStore.Open(save, new GameLog());
        Assert.Null(fresh.MovedAsidePath);
    }

    [Fact]
    public async Task A_real_click_on_the_showcase_button_is_counted_in_the_save()
    {
        var save = temp.File("save.db");
        var screen = display.RequireDisplay();
        // No frame count is given, so the game runs until Terminate below.
        using var game = GameRun.StartShowcase(screen, temp.File("home"), "--scene", "Showcase", "--save", save);
        var button = await LoggedScreenRect.WaitForAsync(game, "button", StartTimeout);
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);

        // The game reads the mouse once a frame, so the button stays down until the wait for two
        // frames is done. The click line is awaited only after the release.
        await Xdotool.ClickAsync(screen, button.CenterX, button.CenterY, () => ScreenGrab.FramesAsync(screen, temp.File("press.png"), 2, StartTimeout));
        await game.WaitForLineAsync("Showcase button clicked (1)", StartTimeout);
        game.Terminate();

        Assert.Equal(0, await game.WaitForExitAsync());
        // The save is opened after the game has exited, so the count is read from what it left on
        // disk, not while it still runs.
        using var store = SqliteKeyValueStore.Open(save, new GameLog());
        Assert.Equal(1, store.GetInt("showcaseClicks"));
    }

    [Fact]
    public async Task F11_and_alt_enter_each_fill_the_screen_and_then_give_the_window_its_size_back()
    {
        var screen = display.RequireDisplay();
        // Cuts off the part after the last x, so a screen given as 1280x720x24 becomes 1280x720,
        // the form the game logs.
        var full = $"resized to {DisplayServer.Screen[..DisplayServer.Screen.LastIndexOf('x')]}";
        const string Windowed = "resized to 960x540";
        using var game = GameRun.StartShowcase(screen, temp.File("home"), "--scene", "Showcase", "--frames", "1800", "--save", temp.File("save.db"));
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);
        // A size different from the starting one makes the way back recognisable: leaving
        // fullscreen must restore 960x540, not a default.
        await Xdotool.ResizeAsync(screen, 960, 540);
        await game.WaitForLineAsync(Windowed, StartTimeout);

        // The last argument of the waits says which occurrence of a line to wait for, so an
        // earlier one can't satisfy them. The resize above already logged the windowed line once,
        // hence the plus one: the first round waits for full 1 and windowed 2, the second for full
        // 2 and windowed 3.
        var toggles = 0;
        foreach (var keys in new[] { "F11", "alt+Return" })
        {
            toggles++;
            await Xdotool.HoldAsync(screen, keys, () => game.WaitForLineAsync(full, StartTimeout, toggles));

            // The game must read the keys up before they go down again, or the two presses would be one long hold.
            await ScreenGrab.FramesAsync(screen, temp.File("between.png"), 1, StartTimeout);
            await Xdotool.HoldAsync(screen, keys, () => game.WaitForLineAsync(Windowed, StartTimeout, toggles + 1));
        }

        Assert.Empty(game.ReadErrors());
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so no save or home carries over. The game is
    /// disposed at the end of the test method, before its folder.
    /// </summary>
    public void Dispose() => temp.Dispose();

    /// <summary>Runs the showcase for a few frames; returns its last frame and where it logged the element <paramref name="label"/>.</summary>
    private async Task<(Screenshot Image, LoggedScreenRect Element)> ScreenshotWithAsync(string label)
    {
        var shot = temp.File($"{label}.png");
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", "Showcase", "--frames", "20", "--screenshot", shot, "--save", temp.File("save.db"));
        // The rectangle comes from the same run as the picture, so the two match even if the
        // layout changes.
        var element = await LoggedScreenRect.WaitForAsync(game, label, StartTimeout);

        Assert.Equal(0, await game.WaitForExitAsync());
        return (Screenshot.Load(shot), element);
    }

    /// <summary>
    /// Screenshot.Count clips the rectangle to the image, so one that reaches past an edge counts
    /// fewer pixels instead of throwing.
    /// </summary>
    private static int Count(Screenshot image, LoggedScreenRect rect, Func<Raylib_cs.Color, bool> test) =>
        image.Count(rect.Left, rect.Top, rect.Width, rect.Height, test);

    private static bool IsPanel(Raylib_cs.Color pixel) => Near(pixel, ShowcaseLabel.Panel);

    private static bool IsTimerColor(Raylib_cs.Color pixel) => Near(pixel, ShowcaseUi.TimerColor);

    private static bool IsLettering(Raylib_cs.Color pixel) => Near(pixel, ShowcaseLabel.Lettering);

    /// <summary>
    /// Allows each channel to be up to 23 off, which absorbs blending and rounding: for an expected
    /// 100, 77 to 123 pass. Alpha is ignored.
    /// </summary>
    private static bool Near(Raylib_cs.Color pixel, Menagerie.Platform.Rendering.Color expected)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(pixel.R - r) < 24 && Math.Abs(pixel.G - g) < 24 && Math.Abs(pixel.B - b) < 24;
    }
}
