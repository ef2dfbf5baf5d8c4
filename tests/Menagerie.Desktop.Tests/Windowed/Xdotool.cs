using System.Diagnostics;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// The real mouse, keyboard and window manager requests on the test display. The game reads its devices once a
/// frame, so a press and release between two frames are missed: buttons and keys stay down until the caller has
/// seen what it waits for (frames drawn, a line logged, a picture changed), however slow the frames are.
/// </summary>
public static class Xdotool
{
    /// <summary>Clicks a point of the game's window, holding the button down until <paramref name="held"/> is done.</summary>
    public static async Task ClickAsync(string display, int x, int y, Func<Task> held)
    {
        await PressPointerAsync(display, x, y, held);
        await ReleasePointerAsync(display);
    }

    /// <summary>Moves the pointer to a point of the game's window and holds the left button down there; <paramref name="held"/> says when the game has seen it.</summary>
    public static async Task PressPointerAsync(string display, int x, int y, Func<Task> held)
    {
        await MovePointerAsync(display, x, y);
        await RunAsync(display, "mousedown", "1");
        await LetGoIfFailingAsync(held, () => ReleasePointerAsync(display));
    }

    public static async Task MovePointerAsync(string display, int x, int y) =>
        await RunAsync(display, "mousemove", "--window", await GameWindowAsync(display), Number(x), Number(y));

    public static async Task ReleasePointerAsync(string display) => await RunAsync(display, "mouseup", "1");

    /// <summary>Holds a key or chord such as "F11" or "alt+Return" down until <paramref name="held"/> is done, then lets go.</summary>
    public static async Task HoldAsync(string display, string keys, Func<Task> held)
    {
        // Sent to the focused window (the game's) as real key events: events sent to a named window are marked synthetic.
        await GameWindowAsync(display);
        await RunAsync(display, "keydown", keys);
        await LetGoIfFailingAsync(held, () => RunAsync(display, "keyup", keys));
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

    /// <summary>Presses the game window's close button.</summary>
    public static async Task CloseAsync(string display) => CloseButton.Press(display, await GameWindowAsync(display));

    public static async Task ResizeAsync(string display, int width, int height) =>
        await RunAsync(display, "windowsize", await GameWindowAsync(display), Number(width), Number(height));

    private static async Task<string> GameWindowAsync(string display) =>
        (await RunAsync(display, "search", "--sync", "--name", "^Menagerie$")).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Waits for <paramref name="held"/>; when it fails, lets go first, so the next test starts with nothing held.</summary>
    private static async Task LetGoIfFailingAsync(Func<Task> held, Func<Task> release)
    {
        try
        {
            await held();
        }
        catch
        {
            await release();
            throw;
        }
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static async Task<string> RunAsync(string display, params string[] args)
    {
        var path = DisplayServer.ExecutableOnPath("xdotool") ?? throw new InvalidOperationException("The windowed tests need xdotool (Debian: apt-get install xdotool).");
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        await process.WaitForExitAsync(cancel.Token);
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed with exit code {process.ExitCode}: {await errors}");
        return await output;
    }
}
