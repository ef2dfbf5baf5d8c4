/*
 * Runs the game as a separate process on the shared test display, provokes one fault per test, and
 * judges the result from outside. Each test waits for the process to end before it reads the exit
 * code, the printed lines and the files left behind. Faults the game can survive must end with
 * code 0, and those it cannot with code 1 and one plain line. The save, the crash log and the
 * display record are looked for in the test's own temp folder, so no run sees another test's
 * files.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Menagerie.Showcase;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The real program meeting faults: a broken component plays on; a broken save, level, driver or install stops the game plainly.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class FaultWindowTests(DisplayServer display) : IDisposable
{
    private readonly TempFolder temp = new();

    /// <summary>
    /// The component fails in each of the 30 frames, but just the first and the tenth failure are
    /// printed, so a lasting fault does not flood the output. The stack trace goes to the crash log
    /// instead.
    /// </summary>
    [Fact]
    public async Task A_component_that_fails_every_frame_is_logged_and_traced_while_the_game_plays_and_saves_on()
    {
        var save = temp.File("save.db");
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", FaultScene.Name, "--frames", "30", "--save", save);

        Assert.Equal(0, await game.WaitForExitAsync());

        var errors = game.ReadErrors();
        Assert.Equal(
            [
                $"[error] Update of FailEveryFrame on 'Broken' failed: InvalidOperationException: {FailEveryFrame.Message}",
                $"[error] Update of FailEveryFrame on 'Broken' failed: InvalidOperationException: {FailEveryFrame.Message} (10 times so far)",
            ],
            errors);
        Assert.Contains(game.Output, l => l.Contains("Game ended after 30 frames", StringComparison.Ordinal));
        var trace = await File.ReadAllTextAsync(temp.File(CrashLog.FileName));
        Assert.Contains("at Menagerie.Showcase.FailEveryFrame.Update()", trace, StringComparison.Ordinal);
        // Opened after the process has ended, so the count read is what the game left on disk. A
        // value of 30 shows that saving went on through the failures.
        using var store = SqliteKeyValueStore.Open(save, new GameLog());
        Assert.Equal(30, store.GetInt(SavedFrameCounter.SaveKey));
    }

    /// <summary>
    /// The fault has to end the run by itself: a game that carried on to its 300 frames would not
    /// give this exit code and message.
    /// </summary>
    [Fact]
    public async Task A_save_that_cannot_be_written_stops_the_game_with_one_plain_line_and_exit_code_1()
    {
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", SaveFaultScene.Name, "--frames", "300", "--save", temp.File("save.db"));

        Assert.Equal(1, await game.WaitForExitAsync());

        var error = Assert.Single(game.ReadErrors());
        Assert.Equal($"[error] {SaveFaultScene.Message} The game stopped rather than play on without saving.", error);
        // Stack trace lines begin with "at " after their indent, so this keeps the trace out of
        // what the player sees; the next check finds it in the crash log.
        Assert.DoesNotContain(game.Output, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.Contains("SaveStoreException", await File.ReadAllTextAsync(temp.File(CrashLog.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// No frame limit is given, so the process ends because of the fault alone. The printed line
    /// must give the full path of the crash log, which lies beside the save.
    /// </summary>
    [Fact]
    public async Task A_fault_outside_every_hook_stops_the_game_with_one_plain_line_the_trace_in_the_crash_log_and_exit_code_1()
    {
        var crashLog = temp.File(CrashLog.FileName);
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--scene", BuildFaultScene.Name, "--save", temp.File("save.db"));

        Assert.Equal(1, await game.WaitForExitAsync());

        var error = Assert.Single(game.ReadErrors());
        Assert.Equal($"[error] The game stopped on an unexpected fault (InvalidOperationException: {BuildFaultScene.Message}). The full trace is in {crashLog}.", error);
        Assert.DoesNotContain(game.Output, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        Assert.Contains("at Menagerie.Showcase.BuildFaultScene.Build", await File.ReadAllTextAsync(crashLog), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_driver_without_OpenGL_3_3_is_refused_in_one_line_before_a_window_or_the_save_opens()
    {
        var save = temp.File("save.db");
        // Mesa reads this variable and reports the given OpenGL version, which imitates an old
        // driver on any machine that draws with Mesa.
        var driver = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var game = GameRun.Start(display.RequireDisplay(), temp.File("home"), driver, "--save", save);

        Assert.Equal(1, await game.WaitForExitAsync());

        Assert.Equal(["Menagerie: no OpenGL 3.3 on this display: update the graphics driver (Debian: apt-get install libgl1-mesa-dri)"], game.Output);
        Assert.False(File.Exists(save));
    }

    /// <summary>
    /// Both runs share the display, home and save, and differ in the driver variable. The first
    /// leaves a record that the display works; the second must not rely on it, because driver
    /// variables are part of the record's key.
    /// </summary>
    [Fact]
    public async Task A_display_that_drew_before_is_asked_again_once_the_drivers_settings_change()
    {
        var save = temp.File("save.db");
        using (var first = GameRun.Start(display.RequireDisplay(), temp.File("home"), "--frames", "2", "--save", save))
        {
            Assert.Equal(0, await first.WaitForExitAsync());
        }

        // Without this record the second run would be an ordinary first check and would prove
        // nothing about a changed setting.
        Assert.True(File.Exists(temp.File(KnownDisplay.FileName)));
        var driver = new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var second = GameRun.Start(display.RequireDisplay(), temp.File("home"), driver, "--save", save);

        Assert.Equal(1, await second.WaitForExitAsync());
        Assert.Equal(["Menagerie: no OpenGL 3.3 on this display: update the graphics driver (Debian: apt-get install libgl1-mesa-dri)"], second.Output);
    }

    [Fact]
    public async Task A_game_missing_its_font_is_refused_in_one_line_before_a_window_or_the_save_opens()
    {
        var install = temp.File("install");
        // The tests' output folder also holds the built game, so a copy of it without the font's
        // folder serves as a damaged install.
        CopyLeavingOut(AppContext.BaseDirectory, install, Path.GetDirectoryName(GameFont.RelativePath)!);
        var save = temp.File("save.db");
        // The executable must be the one inside the copy, because the game names its own folder in
        // the message and looks for the font there.
        using var game = GameRun.StartInstalled(Path.Combine(install, Path.GetFileName(GameRun.Executable("Menagerie.Desktop"))), display.RequireDisplay(), temp.File("home"), "--save", save);

        Assert.Equal(1, await game.WaitForExitAsync());

        var line = Assert.Single(game.Output);
        Assert.StartsWith($"Menagerie: the game file {GameFont.RelativePath} is missing from {install}", line, StringComparison.Ordinal);
        Assert.False(File.Exists(save));
    }

    [Fact]
    public async Task A_screenshot_that_cannot_be_written_is_logged_and_the_game_still_ends_normally()
    {
        // Folders cannot be created under /proc, so the write fails whatever rights the user has.
        using var game = GameRun.StartShowcase(display.RequireDisplay(), temp.File("home"), "--frames", "3", "--save", temp.File("save.db"), "--screenshot", "/proc/nope/x.png");

        Assert.Equal(0, await game.WaitForExitAsync());

        // Just the start is compared, since the reason after the colon comes from the system.
        Assert.StartsWith("[error] Screenshot could not be written to /proc/nope/x.png: ", Assert.Single(game.ReadErrors()), StringComparison.Ordinal);
        Assert.Contains(game.Output, l => l.Contains("Game ended after 3 frames", StringComparison.Ordinal));
    }

    public void Dispose() => temp.Dispose();

    /// <summary>Copies the built game to <paramref name="target"/> without the files under <paramref name="leftOut"/>.</summary>
    private static void CopyLeavingOut(string source, string target, string leftOut)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            // The separator at the end limits the match to the folder itself: leaving out "a/b"
            // drops "a/b/x" but keeps "a/bc/x".
            if (!relative.StartsWith(leftOut + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                var copy = Path.Combine(target, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                // Copy without overwriting throws if the file exists, so the target has to be a
                // fresh folder.
                File.Copy(file, copy);
            }
        }
    }
}
