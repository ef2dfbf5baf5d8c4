/*
 * Checks what the player's log and the crash log say when a save cannot be written or is found
 * damaged. Both tests use a real SQLite file in a temporary folder. One holds a competing lock
 * while ReportUnsaved runs; the other damages a closed save, reopens it and looks for the report
 * in the crash log.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Menagerie.Desktop.Tests.Hosting;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Closing_with_writes_the_file_still_refuses_says_so_in_one_plain_line()
    {
        using var store = SqliteKeyValueStore.Open(folder.File("save.db"), log);
        store.SetInt("PlayerMoney", 5);
        Assert.False(SaveStore.ReportUnsaved(store, log));

        // Without pooling, disposing the connection closes its hold on the file, so the folder can
        // be deleted afterwards.
        using var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        other.Open();
        // A transaction that is not deferred takes SQLite's write lock at once, so the store's
        // next write meets a locked file.
        using var hold = other.BeginTransaction(deferred: false);
        store.SetInt("PlayerMoney", 6);

        Assert.True(SaveStore.ReportUnsaved(store, log));
        var line = log.Entries[^1];
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("Progress could not be saved before closing: another program is using the save file. 1 change(s)", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_whole_report_on_a_moved_aside_save_goes_to_the_crash_log()
    {
        var path = folder.File("save.db");
        using (var store = SqliteKeyValueStore.Open(path, log))
        using (store.BeginBatch())
        {
            for (var i = 0; i < 400; i++)
            {
                store.SetString($"key{i}", new string('x', 200));
            }
        }

        // Three pages of the tree lose their headers: three lines of report.
        var bytes = File.ReadAllBytes(path);
        foreach (var page in new[] { 4, 7, 11 })
        {
            // Page 4, counted from zero, starts at byte 16384, so bytes 16387 to 16394 are
            // overwritten. The 80,000 characters of values stored above make the file long enough
            // to contain page 11.
            bytes.AsSpan((page * 4096) + 3, 8).Fill(0xFF);
        }

        File.WriteAllBytes(path, bytes);

        using var reopened = SqliteKeyValueStore.Open(path, log);
        var crashLog = CrashLog.BesideSave(path, log);
        SaveStore.RecordMovedAside(reopened, crashLog);

        var report = reopened.MovedAsideReport!;
        Assert.Contains('\n', report);
        Assert.DoesNotContain('\n', Assert.Single(log.Entries, e => e.Level == LogLevel.Error).Message);
        var written = File.ReadAllText(crashLog.FilePath);
        Assert.Contains(reopened.MovedAsidePath!, written, StringComparison.Ordinal);
        Assert.Contains(report, written, StringComparison.Ordinal);
    }
}
