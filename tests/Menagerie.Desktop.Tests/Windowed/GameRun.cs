using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Sdk;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// The built game running as its own process on a test display, with a private HOME whose ALSA
/// configuration points at a null device so the sound path runs without sound hardware. An "[error]" line
/// fails the test when the run ends, unless the test read it through <see cref="ReadErrors"/>.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);
    private static readonly Dictionary<string, string> NoVariables = [];

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();
    private readonly SemaphoreSlim lineArrived = new(0);
    private int errorsRead;

    private GameRun(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Receive(e.Data);
        process.ErrorDataReceived += (_, e) => Receive(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => lines;

    public int ProcessId => process.Id;

    /// <summary>The "[error]" lines printed so far; the test that reads them checks them itself.</summary>
    public IReadOnlyList<string> ReadErrors()
    {
        var errors = lines.Where(IsError).ToList();
        errorsRead = errors.Count;
        return errors;
    }

    /// <summary>Starts the shipped game; without <paramref name="display"/> it has none.</summary>
    public static GameRun Start(string? display, string home, params string[] args) =>
        Launch(Executable("Menagerie.Desktop"), display, home, NoVariables, args);

    /// <summary>Starts the shipped game with more <paramref name="variables"/> in its environment.</summary>
    public static GameRun Start(string? display, string home, IReadOnlyDictionary<string, string> variables, params string[] args) =>
        Launch(Executable("Menagerie.Desktop"), display, home, variables, args);

    /// <summary>Starts the game with the test scenes (the drawing showcase, the scenes that fault on purpose).</summary>
    public static GameRun StartShowcase(string? display, string home, params string[] args) =>
        Launch(Executable("Menagerie.Showcase"), display, home, NoVariables, args);

    /// <summary>Starts the game from another place, such as a copy of it with a file left out.</summary>
    public static GameRun StartInstalled(string executable, string? display, string home, params string[] args) =>
        Launch(executable, display, home, NoVariables, args);

    /// <summary>An executable copied beside the tests by a project reference.</summary>
    public static string Executable(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);
        return File.Exists(path) ? path : throw new FileNotFoundException($"{name} is not built beside the tests.", path);
    }

    private static GameRun Launch(string executable, string? display, string home, IReadOnlyDictionary<string, string> variables, string[] args)
    {
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var (name, value) in variables)
        {
            start.Environment[name] = value;
        }

        return new GameRun(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."));
    }

    /// <summary>Waits until the game has printed <paramref name="occurrence"/> lines containing <paramref name="text"/>; returns the last.</summary>
    public async Task<string> WaitForLineAsync(string text, TimeSpan timeout, int occurrence = 1)
    {
        using var cancel = new CancellationTokenSource(timeout);
        while (true)
        {
            var found = lines.Where(l => l.Contains(text, StringComparison.Ordinal)).Skip(occurrence - 1).FirstOrDefault();
            if (found is not null)
            {
                return found;
            }

            if (process.HasExited)
            {
                // Output still in flight when the process ended arrives before this returns.
                process.WaitForExit();
                if (lines.Count(l => l.Contains(text, StringComparison.Ordinal)) >= occurrence)
                {
                    continue;
                }

                throw new InvalidOperationException($"The game exited without printing '{text}' {occurrence} time(s). It printed:\n{string.Join('\n', lines)}");
            }

            try
            {
                await lineArrived.WaitAsync(TimeSpan.FromMilliseconds(200), cancel.Token);
            }
            catch (OperationCanceledException)
            {
                throw new TimeoutException($"The game did not print '{text}' {occurrence} time(s) within {timeout}. It printed:\n{string.Join('\n', lines)}");
            }
        }
    }

    /// <summary>Asks the game to stop as a logout does (SIGTERM).</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Kills the game outright (SIGKILL), as a crash or a pulled plug would, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public async Task<int> WaitForExitAsync()
    {
        using var cancel = new CancellationTokenSource(ExitTimeout);
        await process.WaitForExitAsync(cancel.Token);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        // Waits for the output still in flight, so an error printed last is seen too.
        process.WaitForExit();
        process.Dispose();
        lineArrived.Dispose();
        var unread = lines.Where(IsError).Skip(errorsRead).ToList();
        if (unread.Count > 0)
        {
            throw new XunitException($"The game printed an error the test did not expect:\n{string.Join('\n', unread)}\nIt printed:\n{string.Join('\n', lines)}");
        }
    }

    private static bool IsError(string line) => line.StartsWith("[error]", StringComparison.Ordinal);

    private void Receive(string? line)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
            lineArrived.Release();
        }
    }
}
