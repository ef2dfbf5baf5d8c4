using System.Diagnostics;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>Pictures of the whole test display taken from outside the game, while it plays.</summary>
public static class ScreenGrab
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(150);

    /// <summary>Grabs the display until a picture passes <paramref name="test"/>; returns it, or fails after <paramref name="timeout"/>.</summary>
    public static async Task<Screenshot> WaitForAsync(string display, string path, Func<Screenshot, bool> test, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var picture = await TakeAsync(display, path);
            if (test(picture))
            {
                return picture;
            }

            if (clock.Elapsed >= timeout)
            {
                Assert.Fail($"the display never showed what was awaited within {timeout}; the last grab is kept as {Keep(path)}");
            }

            await Task.Delay(Pause);
        }
    }

    /// <summary>
    /// Waits until the display has changed <paramref name="frames"/> times, so the game has drawn that many new
    /// frames and read its devices after each; the scene must move (a pulse, the sea) for the changes to show.
    /// </summary>
    public static async Task FramesAsync(string display, string path, int frames, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var last = await TakeAsync(display, path);
        for (var seen = 0; seen < frames;)
        {
            if (clock.Elapsed >= timeout)
            {
                Assert.Fail($"the display changed {seen} of {frames} time(s) within {timeout}; the last grab is kept as {Keep(path)}");
            }

            var next = await TakeAsync(display, path);
            seen += next.SameAs(last) ? 0 : 1;
            last = next;
        }
    }

    /// <summary>Copies a grab out of the test's own folder, which goes with the test, so a failure can be looked at.</summary>
    public static string Keep(string path)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "menagerie-windowed-failures")).FullName;
        var kept = Path.Combine(folder, $"{DateTime.Now:yyyyMMdd-HHmmss-fff}-{Path.GetFileName(path)}");
        File.Copy(path, kept, overwrite: true);
        return kept;
    }

    public static async Task<Screenshot> TakeAsync(string display, string path)
    {
        var import = DisplayServer.ExecutableOnPath("import") ?? throw new InvalidOperationException("The windowed tests need ImageMagick's import (Debian: apt-get install imagemagick).");
        var start = new ProcessStartInfo(import) { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in new[] { "-window", "root", path })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var errors = await process.StandardError.ReadToEndAsync(cancel.Token);
        await process.WaitForExitAsync(cancel.Token);
        Assert.True(process.ExitCode == 0, $"import could not grab the display: {errors}");
        return Screenshot.Load(path);
    }
}
