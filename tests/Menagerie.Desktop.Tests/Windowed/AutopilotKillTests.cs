using System.Globalization;
using Menagerie.UI;
using Microsoft.Data.Sqlite;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// The real program playing itself with --autopilot, killed outright (SIGKILL) at random moments and started again
/// on the same save each time: the save stays a sound database and the progress in it never goes back.
/// bench/autopilot-kill.sh runs it many more times through <see cref="RunsVariable"/>.
/// </summary>
[Collection(WindowedTestGroup.Name)]
public sealed class AutopilotKillTests(DisplayServer display) : IDisposable
{
    /// <summary>How many starts and kills to make; five unless the environment asks for more.</summary>
    public const string RunsVariable = "MENAGERIE_KILL_RUNS";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly TempFolder temp = new();

    [Fact]
    public async Task Killed_at_random_moments_the_autopilots_save_stays_sound_and_its_progress_never_goes_back()
    {
        var screen = display.RequireDisplay();
        var runs = int.TryParse(Environment.GetEnvironmentVariable(RunsVariable), CultureInfo.InvariantCulture, out var asked) ? asked : 5;
        var random = new Random(runs);
        var save = temp.File("save.db");
        var before = new Dictionary<string, long>();
        for (var run = 0; run < runs; run++)
        {
            using (var game = GameRun.Start(screen, temp.File("home"), "--autopilot", "--seed", run.ToString(CultureInfo.InvariantCulture), "--save", save))
            {
                await game.WaitForLineAsync(StartPanel.StartedLog, StartTimeout);
                await Task.Delay(TimeSpan.FromSeconds(0.5 + (random.NextDouble() * 7.5)));
                game.Kill();
            }

            var now = Progress(save, out var check);
            Assert.True(check == "ok", $"integrity check after kill {run + 1}: {check}");
            foreach (var (key, was) in before)
            {
                var value = now.GetValueOrDefault(key, key.StartsWith("cashAreaCost", StringComparison.Ordinal) ? long.MaxValue : 0);
                var wentBack = key.StartsWith("cashAreaCost", StringComparison.Ordinal) ? value > was : value < was;
                Assert.False(wentBack, $"{key} went from {was} to {value} after kill {run + 1}");
            }

            before = now;
        }

        Assert.True(before.GetValueOrDefault("cashArea1") == 1, "the autopilot never paid for the first store");
    }

    public void Dispose() => temp.Dispose();

    /// <summary>The save's progress values (level, opened areas, prices left, lifetime counts, tutorial) and its integrity check.</summary>
    private static Dictionary<string, long> Progress(string save, out string check)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = save, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var integrity = connection.CreateCommand();
        integrity.CommandText = "PRAGMA integrity_check";
        check = Convert.ToString(integrity.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "no answer";
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value FROM kv WHERE kind = 'int'";
        using var rows = read.ExecuteReader();
        var progress = new Dictionary<string, long>();
        while (rows.Read())
        {
            var key = rows.GetString(0);
            if (IsProgress(key))
            {
                progress[key] = rows.GetInt64(1);
            }
        }

        return progress;
    }

    private static bool IsProgress(string key) =>
        key is "playerLevel" or "PlayerSpeed" or "PlayerCapacity" or "CustomerCreateEnable"
        || key.StartsWith("cashArea", StringComparison.Ordinal)
        || key.StartsWith("LifeTime", StringComparison.Ordinal)
        || key.StartsWith("tutorial", StringComparison.OrdinalIgnoreCase);
}
