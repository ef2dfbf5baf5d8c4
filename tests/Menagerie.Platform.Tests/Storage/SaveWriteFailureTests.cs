/*
 * Puts one open store through a locked file, a full database, a removed save and a folder that
 * can't be recreated. The tests cause a failure, check that values still read correctly from the
 * store, then lift the cause and see the file catch up. While a problem stands, an ordinary write
 * or Maintain tries the file again only once RetryInterval has passed on the manual clock, whereas
 * Flush tries at once. Rows reads through a separate connection, so it shows what reached the file
 * and not what the store holds in memory.
 */
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>A save that stops taking writes in play never stops the game: values stay in memory and reach
/// the file, in order, once it takes writes again.</summary>
public sealed class SaveWriteFailureTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly GameLog log = new();
    /// <summary>
    /// Time moves when a test advances it, so a retry becomes due at an exact step.
    /// </summary>
    private readonly ManualTimeProvider clock = new();
    private readonly SqliteKeyValueStore store;

    public SaveWriteFailureTests() => store = SqliteKeyValueStore.Open(SavePath, log, clock);

    private string SavePath => folder.File("save.db");

    public void Dispose()
    {
        // The store goes first because it holds files open in the folder. Some tests have disposed
        // it already, so this may be a second call.
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_save_locked_by_another_program_keeps_the_writes_and_writes_them_in_order_once_the_lock_goes()
    {
        store.SetInt("PlayerMoney", 10);
        store.SetInt("gone", 1);
        using (var other = OtherProgram.Open(SavePath))
        {
            // Takes the write lock of the database. In WAL mode readers can go on, but the store's
            // writes fail until this transaction ends.
            SqliteSql.Execute(other, "BEGIN EXCLUSIVE");

            store.SetInt("PlayerMoney", 20);
            using (store.BeginBatch())
            {
                store.SetInt("capacity", 1);
                store.SetInt("Fish", 1);
            }

            store.DeleteKey("gone");
            store.SetInt("PlayerMoney", 30);

            Assert.Equal("another program is using the save file", store.Problem);
            Assert.Equal(30, store.GetInt("PlayerMoney"));
            // Five changes were made to four keys: PlayerMoney twice, then capacity, Fish and
            // gone.
            Assert.Equal(4, store.PendingChanges);
            // The file still holds the value from before the lock, while the store already answers
            // 30.
            Assert.Equal(10L, SqliteSql.Scalar(other, "SELECT value FROM kv WHERE key = 'PlayerMoney'"));
            Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

            // Still locked when the retry comes: kept again, and not logged again.
            clock.Advance(SqliteKeyValueStore.RetryInterval);
            store.Maintain();
            Assert.Equal(4, store.PendingChanges);
            SqliteSql.Execute(other, "ROLLBACK");
        }

        // The lock is gone, but the clock hasn't moved since the failed retry, so no new attempt
        // is due and all four changes stay pending.
        store.Maintain();
        Assert.Equal(4, store.PendingChanges);

        clock.Advance(SqliteKeyValueStore.RetryInterval);
        store.Maintain();

        Assert.Null(store.Problem);
        Assert.Equal(0, store.PendingChanges);
        // Keys sort by byte value, which puts capitals before small letters. The absence of "gone"
        // shows that the delete was carried over too.
        Assert.Equal("Fish=1,PlayerMoney=30,capacity=1", Rows());
        // The whole outage costs one error entry, and the recovery one information entry.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Information);
    }

    [Fact]
    public void A_full_disk_is_named_and_the_next_write_after_space_returns_takes_everything()
    {
        store.SetInt("small", 1);
        // Capping the database at its present size makes SQLite report "full" as soon as a write
        // needs another page, with no need to fill a real disk.
        var pages = SqliteSql.Scalar(store.Connection, "PRAGMA page_count");
        SqliteSql.Execute(store.Connection, $"PRAGMA max_page_count = {pages}");

        // 64 * 1024 = 65,536 characters can't fit into the pages there are, so the write has to
        // ask for more.
        store.SetString("big", new string('x', 64 * 1024));

        Assert.Equal("the disk is full", store.Problem);
        Assert.Equal(65536, store.GetString("big").Length);
        SqliteSql.Execute(store.Connection, "PRAGMA max_page_count = 1000000");

        // There is room again, but the retry isn't due, so this write is only kept and the problem
        // stays.
        store.SetInt("small", 2);
        Assert.Equal("the disk is full", store.Problem);

        clock.Advance(SqliteKeyValueStore.RetryInterval);
        // Once the interval has passed, a normal write brings the pending changes with it;
        // Maintain isn't needed.
        store.SetInt("small", 3);

        Assert.Null(store.Problem);
        Assert.Equal($"big={new string('x', 64 * 1024)},small=3", Rows());
    }

    [Fact]
    public void Closing_tries_once_more_and_says_plainly_what_could_not_be_written()
    {
        // Declared for the whole method, so the lock still stands when the store is disposed and
        // its last attempt fails as well.
        using var other = OtherProgram.Open(SavePath);
        SqliteSql.Execute(other, "BEGIN EXCLUSIVE");
        store.SetInt("PlayerMoney", 20);
        store.SetInt("playerLevel", 2);

        // Flush returns the number of changes still unwritten, so 0 means that the file has
        // everything.
        Assert.Equal(2, store.Flush());
        store.Dispose();

        var error = log.Entries[^1];
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("2 change(s) could not be written", error.Message, StringComparison.Ordinal);
        Assert.Contains("another program is using the save file", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_writes_what_was_pending_when_the_file_takes_it()
    {
        // Disposing the connection with its transaction open rolls it back and releases the lock.
        using (var other = OtherProgram.Open(SavePath))
        {
            SqliteSql.Execute(other, "BEGIN EXCLUSIVE");
            store.SetInt("PlayerMoney", 20);
        }

        Assert.Equal(0, store.Flush());
        store.Dispose();

        using var reopened = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(20, reopened.GetInt("PlayerMoney"));
    }

    [Fact]
    public void A_save_removed_while_the_game_runs_is_made_again_with_every_value()
    {
        store.SetInt("PlayerMoney", 20);
        store.SetString("scene", "Level_1");
        File.Delete(SavePath);
        File.Delete(SavePath + "-wal");
        File.Delete(SavePath + "-shm");

        // No write is pending here: Maintain itself has to notice the missing file and write out
        // all values from memory, not just recent changes.
        store.Maintain();

        Assert.Equal(1, store.Recreations);
        Assert.Null(store.Problem);
        Assert.Equal("PlayerMoney=20,scene=Level_1", Rows());
        store.SetInt("PlayerMoney", 25);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("was removed", StringComparison.Ordinal));

        store.Dispose();
        using var reopened = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(25, reopened.GetInt("PlayerMoney"));
        Assert.Equal("Level_1", reopened.GetString("scene"));
    }

    [Fact]
    public void A_write_into_a_removed_save_goes_to_a_new_file_not_the_removed_one()
    {
        store.SetInt("PlayerMoney", 20);
        // An open connection can go on writing to a file after it is renamed, so without a check
        // of the path the next value would land in elsewhere.db.
        File.Move(SavePath, folder.File("elsewhere.db"));

        store.SetInt("PlayerMoney", 30);

        Assert.Equal(1, store.Recreations);
        Assert.Equal("PlayerMoney=30", Rows());
    }

    [Fact]
    public void A_folder_that_cannot_come_back_is_a_problem_in_play_not_a_crash()
    {
        store.SetInt("PlayerMoney", 20);
        Directory.Delete(folder.Path, recursive: true);
        // A regular file under the folder's name keeps the store from simply creating the folder
        // again.
        File.WriteAllText(folder.Path, "a file where the save's folder was");
        try
        {
            store.SetInt("PlayerMoney", 30);

            Assert.Equal("the save file was removed and cannot be made again", store.Problem);
            Assert.Equal(30, store.GetInt("PlayerMoney"));
            Assert.Equal(1, store.PendingChanges);
        }
        finally
        {
            // Runs even when an assertion fails, so that Dispose finds a folder to clean up.
            File.Delete(folder.Path);
            Directory.CreateDirectory(folder.Path);
        }

        clock.Advance(SqliteKeyValueStore.RetryInterval);
        store.Maintain();
        Assert.Null(store.Problem);
        Assert.Equal("PlayerMoney=30", Rows());
    }

    /// <summary>
    /// Gives the rows as "key=value" pairs joined by commas; the inner query sorts them so that the
    /// text can be compared exactly.
    /// </summary>
    private string Rows()
    {
        using var connection = OtherProgram.Open(SavePath);
        return (string?)SqliteSql.Scalar(connection, "SELECT group_concat(key || '=' || value, ',') FROM (SELECT * FROM kv ORDER BY key)") ?? "";
    }
}
