using System.Diagnostics;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// The X display the windowed tests draw on: a private Xvfb when it is installed, the user's display
/// otherwise. With neither the tests fail and say what to install.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    public const string Screen = "1280x720x24";

    private readonly Process? xvfb;

    public DisplayServer()
    {
        if (ExecutableOnPath("Xvfb") is { } xvfbPath)
        {
            (xvfb, Display) = StartXvfb(xvfbPath);
            return;
        }

        Display = Environment.GetEnvironmentVariable("DISPLAY");
    }

    /// <summary>The display name, such as ":99"; null when no display can be had.</summary>
    public string? Display { get; }

    public string RequireDisplay() => Display ?? throw new InvalidOperationException(
        "The windowed tests need an X display: install Xvfb (Debian: apt-get install xvfb xauth xdotool x11-utils imagemagick) or run them from a desktop session with DISPLAY set.");

    public static string? ExecutableOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (xvfb is { HasExited: false })
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb?.Dispose();
    }

    /// <summary>Starts Xvfb on a free display; -displayfd makes it pick one and print its number when it is ready.</summary>
    private static (Process Server, string Display) StartXvfb(string path)
    {
        var start = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (!int.TryParse(line, out var number))
        {
            server.Kill();
            throw new InvalidOperationException($"Xvfb did not report a display (it printed '{line}').");
        }

        return (server, $":{number}");
    }
}
