/*
 * Checks a key-value store over a SQLite file from two sides: a SqlTrace on the store shows which
 * statements it ran, and a second connection shows what other readers of the file can see. Where
 * SQL matters, a test starts its trace after any setup writes, then compares statements, row
 * counts and returned values. Tests that must prove a value reached the file reopen it in a new
 * store, so that memory cannot answer for it.
 */
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>The file store answers reads from memory and writes each change to the file in one transaction.</summary>
public sealed class SqliteStoreCacheTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly GameLog log = new();

    private string SavePath => folder.File("save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Reads_of_stored_and_missing_keys_run_no_sql_and_allocate_nothing()
    {
        using (var first = SqliteKeyValueStore.Open(SavePath, log))
        {
            first.SetInt("PlayerSpeed", 3);
            first.SetFloat("zoom", 1.5f);
            first.SetString("scene", "Level_1");
        }

        using var store = SqliteKeyValueStore.Open(SavePath, log);
        using var trace = new SqlTrace(store);
        // A first round before the count starts keeps one-time costs, such as JIT compilation, out
        // of the measured loop.
        ReadAll(store);
        // The counter covers this thread alone, so tests running in parallel cannot add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 247; step++)
        {
            ReadAll(store);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(trace.Statements);
        Assert.Equal(3, store.GetInt("PlayerSpeed"));
        Assert.Equal(1.5f, store.GetFloat("zoom"));
        Assert.Equal("Level_1", store.GetString("scene"));
    }

    [Fact]
    public void A_read_after_a_write_answers_the_new_value_from_memory()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        using var trace = new SqlTrace(store);

        store.SetInt("PlayerSpeed", 2);
        // One write costs BEGIN, INSERT and COMMIT, so 3; the delete costs as many, and a total of
        // 6 leaves no room for a SELECT from the reads between.
        var written = trace.Statements.Count;
        Assert.Equal(2, store.GetInt("PlayerSpeed"));
        store.DeleteKey("PlayerSpeed");
        Assert.False(store.HasKey("PlayerSpeed"));
        Assert.Equal(1, store.GetInt("PlayerSpeed", 1));

        Assert.Equal(written * 2, trace.Statements.Count);
        Assert.Equal(0L, CountRows());
    }

    [Fact]
    public void Each_write_is_one_transaction_in_the_file_when_it_returns()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        using var trace = new SqlTrace(store);

        store.SetInt("capacity", 1);

        // Another connection sees committed rows only, so a count of 1 here proves the commit came
        // before SetInt returned.
        Assert.Equal(1L, CountRows());
        Assert.Equal(["BEGIN", "INSERT", "COMMIT"], trace.Statements.Select(FirstWord));
    }

    [Fact]
    public void Writing_what_a_key_already_holds_runs_no_sql_but_a_new_kind_or_value_does()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            store.SetInt("PlayerMoney", 7);
            store.SetFloat("zoom", float.NaN);
            store.SetString("scene", "Level_1");
            using var trace = new SqlTrace(store);

            store.SetInt("PlayerMoney", 7);
            // NaN is unequal to itself under ==, so a plain comparison would take this for a
            // change and write again.
            store.SetFloat("zoom", float.NaN);
            store.SetString("scene", "Level_1");
            store.DeleteKey("missing");
            Assert.Empty(trace.Statements);

            // 7f equals the stored 7 as a number, but the kind differs, so it has to be written.
            store.SetFloat("PlayerMoney", 7f);
            store.SetString("scene", "Level_2");
            Assert.Equal(["BEGIN", "INSERT", "COMMIT", "BEGIN", "INSERT", "COMMIT"], trace.Statements.Select(FirstWord));
        }

        using var reopened = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(7f, reopened.GetFloat("PlayerMoney"));
        Assert.Equal("Level_2", reopened.GetString("scene"));
    }

    [Fact]
    public void A_batch_commits_its_writes_together_when_its_outermost_scope_ends()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        store.SetInt("stale", 1);
        using var trace = new SqlTrace(store);

        using (store.BeginBatch())
        {
            store.SetInt("capacity", 1);
            using (store.BeginBatch())
            {
                store.SetInt("Fish", 1);
                store.DeleteKey("stale");
            }

            Assert.Equal(1, store.GetInt("Fish"));
            Assert.False(store.HasKey("stale"));
            // Memory already has the batch's changes while the file still holds just the row for
            // "stale".
            Assert.Equal(1L, CountRows());
            Assert.Empty(trace.Statements);
        }

        Assert.Equal(2L, CountRows());
        Assert.Equal(["BEGIN", "INSERT", "INSERT", "DELETE", "COMMIT"], trace.Statements.Select(FirstWord));
    }

    [Fact]
    public void A_key_written_twice_in_a_batch_is_written_once_with_its_last_value()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        using var trace = new SqlTrace(store);

        using (store.BeginBatch())
        {
            store.SetInt("PlayerMoney", 5);
            store.SetString("PlayerMoney", "five");
            // DeleteAll makes the two pending writes before it pointless, so the batch comes down
            // to one DELETE and the INSERT of 7.
            store.DeleteAll();
            store.SetInt("PlayerMoney", 7);
            // The store closes while its batch is open, and the scope then ends on a closed store;
            // the pending changes must still be committed, once and with nothing logged.
            store.Dispose();
        }

        Assert.Equal(["BEGIN", "DELETE", "INSERT", "COMMIT"], trace.Statements.Select(FirstWord));
        using var reopened = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(7, reopened.GetInt("PlayerMoney"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Disposing_a_batch_twice_ends_it_once()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        using var outer = store.BeginBatch();
        var inner = store.BeginBatch();
        store.SetInt("a", 1);
        inner.Dispose();
        // If the second call also lowered the nesting depth, it would end the outer batch and the
        // count below would be 1 instead of 0.
        inner.Dispose();

        Assert.Equal(0L, CountRows());
        outer.Dispose();
        Assert.Equal(1L, CountRows());
    }

    private static void ReadAll(SqliteKeyValueStore store)
    {
        store.GetInt("PlayerSpeed", 1);
        store.GetFloat("zoom");
        store.GetString("scene");
        store.GetInt("missing", 7);
        store.GetFloat("PlayerSpeed");
        store.HasKey("scene");
    }

    private static string FirstWord(string statement) => statement.Split(' ')[0];

    /// <summary>
    /// Opens an unpooled connection for each count, so it reads committed state and leaves no
    /// handle open that could block deleting the folder. SQLite returns count(*) as a 64-bit
    /// integer, hence the long.
    /// </summary>
    private long CountRows()
    {
        using var connection = OtherProgram.Open(SavePath);
        return (long)SqliteSql.Scalar(connection, "SELECT count(*) FROM kv")!;
    }
}
