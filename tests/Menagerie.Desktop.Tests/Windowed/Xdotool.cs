using System.Diagnostics;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The real mouse on the test display. A press and release in one frame are missed, so the button is held briefly.</summary>
public static class Xdotool
{
    public static async Task ClickAsync(string display, int x, int y)
    {
        var window = (await RunAsync(display, "search", "--sync", "--name", "^Menagerie$")).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        await RunAsync(display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        await Task.Delay(100);
        await RunAsync(display, "mousedown", "1");
        await Task.Delay(50);
        await RunAsync(display, "mouseup", "1");
    }

    private static async Task<string> RunAsync(string display, params string[] args)
    {
        var path = DisplayServer.ExecutableOnPath("xdotool") ?? throw new InvalidOperationException("The click test needs xdotool (Debian: apt-get install xdotool).");
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = await process.StandardOutput.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        await process.WaitForExitAsync(cancel.Token);
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output;
    }
}
