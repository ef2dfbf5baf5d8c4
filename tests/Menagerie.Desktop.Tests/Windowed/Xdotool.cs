using System.Diagnostics;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// The real mouse, keyboard and window manager requests on the test display. A press and release in one frame
/// are missed, so buttons and keys are held for a few frames.
/// </summary>
public static class Xdotool
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);

    public static async Task ClickAsync(string display, int x, int y)
    {
        var window = await GameWindowAsync(display);
        await RunAsync(display, "mousemove", "--window", window, Number(x), Number(y));
        await Task.Delay(100);
        await RunAsync(display, "mousedown", "1");
        await Task.Delay(Hold);
        await RunAsync(display, "mouseup", "1");
    }

    /// <summary>Moves the pointer to a point of the game's window and holds the left button down there.</summary>
    public static async Task PressPointerAsync(string display, int x, int y)
    {
        await MovePointerAsync(display, x, y);
        await Task.Delay(100);
        await RunAsync(display, "mousedown", "1");
        await Task.Delay(Hold);
    }

    public static async Task MovePointerAsync(string display, int x, int y) =>
        await RunAsync(display, "mousemove", "--window", await GameWindowAsync(display), Number(x), Number(y));

    public static async Task ReleasePointerAsync(string display) => await RunAsync(display, "mouseup", "1");

    /// <summary>Holds a key or chord such as "F11" or "alt+Return", then lets go.</summary>
    public static async Task PressAsync(string display, string keys)
    {
        // Sent to the focused window (the game's) as real key events: events sent to a named window are marked synthetic.
        await GameWindowAsync(display);
        await RunAsync(display, "keydown", keys);
        await Task.Delay(Hold);
        await RunAsync(display, "keyup", keys);
    }

    public static async Task MoveAsync(string display, int x, int y) =>
        await RunAsync(display, "windowmove", "--sync", await GameWindowAsync(display), Number(x), Number(y));

    /// <summary>The game window's place and size as the X server has them.</summary>
    public static async Task<(int X, int Y, int Width, int Height)> GeometryAsync(string display)
    {
        var shell = (await RunAsync(display, "getwindowgeometry", "--shell", await GameWindowAsync(display)))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    /// <summary>Gives the keyboard focus to the first window called <paramref name="name"/> (the game's, or another).</summary>
    public static async Task FocusAsync(string display, string name = "^Menagerie$")
    {
        var window = (await RunAsync(display, "search", "--sync", "--name", name)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        await RunAsync(display, "windowfocus", "--sync", window);
    }

    public static async Task ResizeAsync(string display, int width, int height) =>
        await RunAsync(display, "windowsize", await GameWindowAsync(display), Number(width), Number(height));

    private static async Task<string> GameWindowAsync(string display) =>
        (await RunAsync(display, "search", "--sync", "--name", "^Menagerie$")).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static async Task<string> RunAsync(string display, params string[] args)
    {
        var path = DisplayServer.ExecutableOnPath("xdotool") ?? throw new InvalidOperationException("The windowed tests need xdotool (Debian: apt-get install xdotool).");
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
