/*
 * Starts a separate probe process that writes to a save, follows the numbered lines it prints,
 * kills it, and then opens the same file from the test process to see what survived. Both tests go
 * through StartProbe, which builds its command from DotnetHost and ProbePath, and both keep a
 * watchdog timer that ends a stalled probe so that a pending read can finish. The order of steps
 * matters: the store can be opened here only after the probe has exited, because a save in use is
 * refused. ParseReport insists on numbers without gaps, so the last one stands for all the earlier
 * ones.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Xunit.Abstractions;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>
/// Runs tests/Menagerie.SaveKillProbe as a process of its own, lets it report writes, kills it with
/// SIGKILL mid-stream, and checks that every write it reported is in the save.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output)
{
    /// <summary>
    /// Multiplied by the round, so the three rounds kill the probe after 200, 400 and 600 reported
    /// writes.
    /// </summary>
    private const int WritesBeforeKill = 200;
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task A_killed_writer_loses_no_reported_write(int round)
    {
        using var folder = new TempDirectory();
        var savePath = folder.File("save.db");

        using var probe = StartProbe(savePath);
        // Reading starts now and is awaited after the exit: a redirected error pipe that nobody
        // drains can fill up and block the probe.
        var errors = probe.StandardError.ReadToEndAsync();
        // If the probe stalls, killing it ends its output, and the test fails below instead of hanging.
        using var watchdog = new Timer(_ => KillQuietly(probe), null, Watchdog, Timeout.InfiniteTimeSpan);

        var lastReported = 0;
        string? line;
        while ((line = await probe.StandardOutput.ReadLineAsync()) is not null)
        {
            lastReported = Math.Max(lastReported, ParseReport(line, lastReported));
            if (lastReported >= WritesBeforeKill * round)
            {
                break;
            }
        }

        // On Unix this sends SIGKILL, which a process can't handle, so the probe gets no chance to
        // flush or close the save.
        probe.Kill(entireProcessTree: true);

        // Lines already in the pipe were written before the kill: they count as reported too.
        while ((line = await probe.StandardOutput.ReadLineAsync()) is not null)
        {
            lastReported = Math.Max(lastReported, ParseReport(line, lastReported));
        }

        await probe.WaitForExitAsync();
        var stderr = await errors;
        Assert.True(lastReported >= WritesBeforeKill * round, $"the probe reported {lastReported} writes; stderr: {stderr}");
        // An exit code of 128 plus the signal number, here 137, is a Unix convention, so other
        // systems skip the check.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(128 + 9, probe.ExitCode); // killed by SIGKILL, not ended on its own
        }

        var log = new GameLog();
        using var store = SqliteKeyValueStore.Open(savePath, log);
        Assert.Null(store.MovedAsidePath);
        Assert.Empty(log.Entries);
        // The last report is a lower bound: the kill can fall after a write is stored but before
        // its line is printed, which leaves the counter ahead.
        Assert.InRange(store.GetInt("counter"), lastReported, int.MaxValue);
        // The default of -1 never equals an i of 1 or more, so an absent key is listed as missing
        // too.
        var missing = Enumerable.Range(1, lastReported)
            .Where(i => store.GetInt(string.Create(CultureInfo.InvariantCulture, $"k{i}"), -1) != i)
            .ToList();
        Assert.Empty(missing);
        output.WriteLine($"reported {lastReported} writes before the kill; the save holds counter = {store.GetInt("counter")}");
    }

    [Fact]
    public async Task A_second_copy_is_refused_while_the_first_runs_and_welcome_once_it_was_killed()
    {
        using var folder = new TempDirectory();
        var savePath = folder.File("save.db");
        using var probe = StartProbe(savePath);
        using var watchdog = new Timer(_ => KillQuietly(probe), null, Watchdog, Timeout.InfiniteTimeSpan);
        // Waiting for this line makes sure that the probe holds the save before the second open is
        // tried.
        Assert.Equal("ready", await probe.StandardOutput.ReadLineAsync());

        var refusal = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(savePath, new GameLog()));
        Assert.Contains("in use by another copy of Menagerie", refusal.Message, StringComparison.Ordinal);

        probe.Kill(entireProcessTree: true);
        await probe.WaitForExitAsync();
        using var store = SqliteKeyValueStore.Open(savePath, new GameLog());
        Assert.Null(store.MovedAsidePath);
    }

    private static Process StartProbe(string savePath)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(savePath);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Accepts only the successor of the last number: after 41, "wrote 42" returns 42 and "wrote
    /// 44" fails the test. The "ready" line carries no number and leaves the count as it was.
    /// </summary>
    private static int ParseReport(string line, int lastReported)
    {
        if (line == "ready")
        {
            return lastReported;
        }

        Assert.StartsWith("wrote ", line, StringComparison.Ordinal);
        var i = int.Parse(line.AsSpan("wrote ".Length), CultureInfo.InvariantCulture);
        Assert.Equal(lastReported + 1, i);
        return i;
    }

    private static void KillQuietly(Process process)
    {
        // The watchdog calls this on a pool thread, where an uncaught exception would end the
        // whole test process. Process throws InvalidOperationException when no process is attached
        // to it, as after its disposal.
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>The probe's dll, whose path the test project's build wrote into this assembly.</summary>
    private static string ProbePath()
    {
        var path = typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SaveKillProbePath")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "the test assembly carries no SaveKillProbePath; see the test csproj");
        Assert.True(File.Exists(path), $"the save kill probe is not built at {path}; build the solution first");
        return path;
    }

    /// <summary>The dotnet host that runs the tests (set by dotnet test), else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        var host = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        // The extension is dropped before comparing, so dotnet.exe matches as well; a test runner
        // with a name of its own falls through to the PATH.
        var current = System.Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return "dotnet";
    }
}
