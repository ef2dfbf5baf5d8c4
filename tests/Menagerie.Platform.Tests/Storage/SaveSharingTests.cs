/*
 * Checks two ways of sharing a save, with a fresh temporary folder and log for each test. In the
 * first, a background task changes the database over its own connection while the test opens and
 * closes the store repeatedly; cancelling and then awaiting the task ends it before the folder and
 * the log are examined. In the second, a store is opened on a path that another store still holds,
 * and must be refused until that one is disposed.
 */
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>A save used by someone else at the same time: another program writing it is no damage, and a
/// second copy of the game is turned away.</summary>
public sealed class SaveSharingTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly GameLog log = new();

    private string SavePath => folder.File("save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_healthy_save_that_another_program_writes_and_checkpoints_meanwhile_is_never_moved_aside()
    {
        // 300 values of 1500 characters make about 450,000 bytes, or some 110 pages of 4096 bytes,
        // which the writer checks before it starts.
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        using (store.BeginBatch())
        {
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"key{i:000}", new string('v', 1500));
            }
        }

        using var stop = new CancellationTokenSource();
        var writes = 0;
        var writer = Task.Run(() =>
        {
            using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False;Default Timeout=30");
            connection.Open();
            // Makes SQLite wait up to 30 seconds for a lock instead of failing at once when an
            // open holds it.
            SqliteSql.Execute(connection, "PRAGMA busy_timeout = 30000");
            Assert.True(SqliteSql.Integer(connection, "PRAGMA page_count") >= 110);
            // In LIKE, "_" stands for any one character. Pass 13, for example, writes 300 + 6 *
            // 400 = 2700 characters to the keys matching key_3%: key030 to key039, key130 to
            // key139 and key230 to key239.
            while (!stop.IsCancellationRequested)
            {
                // A tenth of the rows change size, so each checkpoint rewrites part of the tree under the opens.
                SqliteSql.Execute(connection, $"UPDATE kv SET value = '{new string((char)('a' + (writes % 26)), 300 + (writes % 7 * 400))}' WHERE key LIKE 'key_{writes % 10}%'");
                SqliteSql.Scalar(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
                writes++;
                Thread.Sleep(2);
            }
        });

        for (var open = 0; open < 43; open++)
        {
            using var store = SqliteKeyValueStore.Open(SavePath, log);
            Assert.Null(store.MovedAsidePath);
            // The writer changes values but no keys, so this row must be found at any moment.
            Assert.True(store.HasKey("key150"));
        }

        stop.Cancel();
        // Awaiting also rethrows a failure inside the task, which would otherwise go unnoticed.
        await writer;
        Assert.True(writes > 43, $"the other program wrote only {writes} times");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_save_is_refused_until_the_first_closes()
    {
        var first = SqliteKeyValueStore.Open(SavePath, log);
        first.SetInt("PlayerMoney", 10);

        // The same file spelled another way: the refusal must not depend on equal path strings,
        // and its message gives the plain path.
        var refusal = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(folder.File("./save.db"), log));
        Assert.Contains("in use by another copy of Menagerie", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(SavePath, refusal.Message, StringComparison.Ordinal);
        // The refused open must leave the first store able to write; the 20 is read back at the
        // end.
        first.SetInt("PlayerMoney", 20);
        first.Dispose();

        using var second = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(20, second.GetInt("PlayerMoney"));
    }
}
