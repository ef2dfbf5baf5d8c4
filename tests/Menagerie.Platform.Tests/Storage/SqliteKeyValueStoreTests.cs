/*
 * Runs the file store against real files in a temporary folder to check what survives a reopen,
 * how the database looks from outside, and which files are accepted. Many tests prepare a file
 * through the store, as raw bytes or over a plain SQLite connection, close it, open the store on
 * it and compare bytes, file names and log entries. Two outcomes are kept apart: a damaged save is
 * renamed, logged as an error and replaced by a fresh one, with MovedAsidePath set, while a
 * foreign database or a newer save raises SaveStoreException and keeps its bytes. A fixed clock
 * makes the name of a renamed file predictable.
 */
using System.Text.RegularExpressions;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>What only the file store does: keep values across opens, and cope with a bad file.</summary>
public sealed partial class SqliteKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// BrokenSuffix is this instant written as yyyyMMddTHHmmssZ, so the two must change together.
    /// </summary>
    private static readonly DateTimeOffset BreakTime = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);
    private const string BrokenSuffix = ".broken-20250304T050607Z";

    private readonly TempDirectory folder = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the entries counted in a test come from all
    /// the opens of that test and from no other.
    /// </summary>
    private readonly GameLog log = new();

    /// <summary>
    /// Must match the layout that the store accepts. The damage cases add a trigger or a table to
    /// it, and if it fell behind the store they would be moved aside for the wrong reason.
    /// </summary>
    private const string CreateOurTable = "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value ANY) STRICT, WITHOUT ROWID";

    private string SavePath => folder.File("save.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_are_kept_after_dispose_and_reopen()
    {
        // The block disposes the store before the next one opens; a second open of a save in use
        // is refused.
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            store.SetInt("cash", 1234);
            store.SetFloat("speed", 4.25f);
            store.SetString("scene", "Level_1");
            store.SetBool("tutorial_done", true);
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
        }

        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            Assert.Equal(1234, store.GetInt("cash"));
            Assert.Equal(4.25f, store.GetFloat("speed"));
            Assert.Equal("Level_1", store.GetString("scene"));
            Assert.True(store.GetBool("tutorial_done"));
            Assert.False(store.HasKey("gone"));
            // The value was stored as an int, so reading it as a float gives the default instead
            // of a converted 1234. The empty log at the end shows that this isn't reported.
            Assert.Equal(-1f, store.GetFloat("cash", -1f));
            Assert.Null(store.MovedAsidePath);
            // The next open checks that the deletion reached the file and not just the values in
            // memory.
            store.DeleteAll();
        }

        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            Assert.False(store.HasKey("cash"));
        }

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Dispose_closes_the_file()
    {
        var store = SqliteKeyValueStore.Open(SavePath, log);
        store.SetInt("a", 1);
        store.Dispose();
        // A second Dispose must be harmless, since callers may close a store that is already
        // closed.
        store.Dispose();

        // Closed and checkpointed: the log files are gone and the file can be moved at once.
        Assert.False(File.Exists(SavePath + "-wal"));
        File.Move(SavePath, folder.File("moved.db"));
        using var moved = SqliteKeyValueStore.Open(folder.File("moved.db"), log);
        Assert.Equal(1, moved.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 2));
    }

    [Fact]
    public void The_file_is_a_wal_database_with_one_kv_table_and_a_kind_column()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            store.SetInt("i", 1);
            store.SetFloat("f", 0.5f);
            store.SetString("s", "x");

            // The store is still open here: it keeps out other stores, while a plain SQLite
            // connection can still read the file.
            using var connection = OtherProgram.Open(SavePath);
            Assert.Equal("wal", SqliteSql.Scalar(connection, "PRAGMA journal_mode"));
            // SQLite integers arrive as long, and comparing a boxed int with a boxed long would
            // fail, hence the cast.
            Assert.Equal((long)SqliteKeyValueStore.ApplicationId, SqliteSql.Scalar(connection, "PRAGMA application_id"));
            Assert.Equal(1L, SqliteSql.Scalar(connection, "PRAGMA user_version"));
            Assert.Equal("kv", SqliteSql.Scalar(connection, "SELECT group_concat(name) FROM sqlite_schema WHERE type = 'table'"));
            // The kind column holds the type the caller stored, and typeof gives SQLite's own
            // storage class; each row must agree on both, as 0.5f does with float and real.
            Assert.Equal(
                "f|float|real,i|int|integer,s|string|text",
                SqliteSql.Scalar(connection, "SELECT group_concat(key || '|' || kind || '|' || typeof(value), ',') FROM (SELECT * FROM kv ORDER BY key)"));
        }
    }

    [Fact]
    public void A_garbage_file_is_moved_aside_byte_for_byte_and_a_fresh_save_starts()
    {
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(1234).NextBytes(garbage);
        File.WriteAllBytes(SavePath, garbage);

        using (var store = SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime)))
        {
            var aside = SavePath + BrokenSuffix;
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Equal(garbage, File.ReadAllBytes(aside));

            var error = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, error.Level);
            // The trailing space matters: the new name begins with the save path, so without it
            // that name alone would satisfy the check.
            Assert.Contains(SavePath + " ", error.Message, StringComparison.Ordinal);
            Assert.Contains(aside, error.Message, StringComparison.Ordinal);

            Assert.False(store.HasKey("anything"));
            store.SetInt("cash", 5);
        }

        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            Assert.Equal(5, store.GetInt("cash"));
            Assert.Null(store.MovedAsidePath);
        }

        // The second open adds no entry, so a break is reported only once.
        Assert.Single(log.Entries);
        // The lock file stays in the folder after the store has closed, so it belongs in the list.
        Assert.Equal(["save.db", "save.db" + BrokenSuffix, "save.db.lock"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_moved_aside_name_carries_the_current_utc_time()
    {
        File.WriteAllText(SavePath, "this is not a database, it is a text file that is long enough to have a header");
        var before = DateTime.UtcNow.AddSeconds(-1);
        // No clock is passed, so the stamp has to come from the system time, which the two
        // readings around this call enclose.
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        var after = DateTime.UtcNow.AddSeconds(1);

        var match = BrokenName().Match(Path.GetFileName(store.MovedAsidePath!));
        Assert.True(match.Success, store.MovedAsidePath);
        // AssumeUniversal reads the text as UTC and AdjustToUniversal keeps the result in UTC;
        // without them the stamp would be off by the local time offset when compared with UtcNow.
        var stamp = DateTime.ParseExact(
            match.Groups[1].Value,
            "yyyyMMdd'T'HHmmss'Z'",
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        // The stamp has whole seconds only, so the lower bound is cut to its second: 12:00:04.7
        // becomes 12:00:04.
        Assert.InRange(stamp, before.AddTicks(-(before.Ticks % TimeSpan.TicksPerSecond)), after);
        Assert.Equal(folder.Path, Path.GetDirectoryName(store.MovedAsidePath));
    }

    [Fact]
    public void The_wal_and_shm_companions_move_with_the_broken_file()
    {
        // Eight bytes can't be a database, since the SQLite header alone takes 100.
        File.WriteAllBytes(SavePath, [1, 2, 3, 4, 5, 6, 7, 8]);
        File.WriteAllBytes(SavePath + "-wal", [9, 9, 9]);
        File.WriteAllBytes(SavePath + "-shm", [8, 8]);

        using var store = SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime));

        var aside = SavePath + BrokenSuffix;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], File.ReadAllBytes(aside));
        // A log left behind would lie next to the fresh save under the very name where SQLite
        // looks for that save's own log.
        Assert.Equal([9, 9, 9], File.ReadAllBytes(aside + "-wal"));
        Assert.Equal([8, 8], File.ReadAllBytes(aside + "-shm"));
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh"));
    }

    [Fact]
    public void A_save_left_with_its_write_ahead_log_opens_with_every_value()
    {
        var crashed = CopyOfOpenSave(writes: 50);

        using var store = SqliteKeyValueStore.Open(crashed, log);

        Assert.Null(store.MovedAsidePath);
        // The copy was taken before the log was merged into the main file, so these values show
        // that opening replays the log.
        Assert.Equal(50, store.GetInt("counter"));
        Assert.Equal(49, store.GetInt("k49"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_damaged_save_with_a_write_ahead_log_keeps_the_log_byte_for_byte()
    {
        var crashed = CopyOfOpenSave(writes: 50);
        // The text is 16 bytes long, just enough to replace the signature at the start of an
        // SQLite file and nothing after it.
        var bytes = File.ReadAllBytes(crashed);
        "not a database!!"u8.CopyTo(bytes);
        File.WriteAllBytes(crashed, bytes);
        var wal = File.ReadAllBytes(crashed + "-wal");
        Assert.NotEmpty(wal);

        using var store = SqliteKeyValueStore.Open(crashed, log, new FixedTimeProvider(BreakTime));

        Assert.Equal(crashed + BrokenSuffix, store.MovedAsidePath);
        Assert.Equal(bytes, File.ReadAllBytes(crashed + BrokenSuffix));
        // SQLite normally merges and removes the log when the last connection closes, so this
        // catches a check that alters the damaged save while looking at it.
        Assert.Equal(wal, File.ReadAllBytes(crashed + BrokenSuffix + "-wal"));
        Assert.False(store.HasKey("counter"));
    }

    /// <summary>
    /// The characters ?, # and % have a meaning of their own in SQLite URI file names; read that
    /// way, a path could be cut short or have %20 turned into a space.
    /// </summary>
    [Theory]
    [InlineData("with space")]
    [InlineData("hash#and%20percent")]
    [InlineData("question?mark&amp")]
    [InlineData("ünïcode 動物")]
    public void Odd_folder_names_work_for_good_and_broken_saves(string name)
    {
        // The folder doesn't exist yet, so the first open also has to create it under exactly this
        // name.
        var path = Path.Combine(folder.Path, name, "save.db");
        using (var store = SqliteKeyValueStore.Open(path, log))
        {
            store.SetInt("a", 1);
        }

        using (var store = SqliteKeyValueStore.Open(path, log))
        {
            Assert.Equal(1, store.GetInt("a"));
        }

        File.WriteAllText(path, "garbage garbage garbage garbage garbage garbage garbage garbage garbage");
        using (var store = SqliteKeyValueStore.Open(path, log, new FixedTimeProvider(BreakTime)))
        {
            Assert.Equal(path + BrokenSuffix, store.MovedAsidePath);
        }

        Assert.Equal(["save.db", "save.db" + BrokenSuffix, "save.db.lock"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_second_break_in_the_same_second_gets_a_name_of_its_own()
    {
        File.WriteAllText(SavePath, "garbage one, garbage one, garbage one, garbage one, garbage one, garbage one");
        using (SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime)))
        {
        }

        // Removes the fresh save that the first open made; the first broken file stays and
        // occupies the name that the same clock would give again.
        File.Delete(SavePath);
        File.WriteAllText(SavePath, "garbage two, garbage two, garbage two, garbage two, garbage two, garbage two");
        using var store = SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime));

        // A taken name gets a counter at its end instead of being overwritten, so both broken
        // files survive.
        Assert.Equal(SavePath + BrokenSuffix + "-2", store.MovedAsidePath);
        Assert.StartsWith("garbage one", File.ReadAllText(SavePath + BrokenSuffix), StringComparison.Ordinal);
        Assert.StartsWith("garbage two", File.ReadAllText(SavePath + BrokenSuffix + "-2"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_database_with_damaged_pages_is_moved_aside()
    {
        // 400 values of 200 characters come to about 80,000 bytes, or some 20 pages of 4096 bytes,
        // well above the eight required below.
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            for (var i = 0; i < 400; i++)
            {
                store.SetString($"key{i}", new string((char)('a' + (i % 26)), 200));
            }
        }

        var bytes = File.ReadAllBytes(SavePath);
        // Page 1 holds the header and the schema and stays whole, so the damage shows only when
        // the later pages are read.
        Assert.True(bytes.Length > 8 * 4096);
        // Keep the 100-byte header (so it still looks like SQLite), wreck everything after page 1.
        new Random(99).NextBytes(bytes.AsSpan(4096));
        File.WriteAllBytes(SavePath, bytes);

        using (var store = SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime)))
        {
            Assert.Equal(SavePath + BrokenSuffix, store.MovedAsidePath);
            Assert.Equal(bytes, File.ReadAllBytes(SavePath + BrokenSuffix));
            Assert.False(store.HasKey("key1"));
            store.SetInt("fresh", 1);
        }

        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }

    /// <summary>
    /// The first three databases never set an application id, and the fourth has the right table
    /// under a different id. A table named kv isn't enough to make a file ours, and neither is the
    /// exact layout.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE kv (key TEXT PRIMARY KEY, value TEXT)")]
    [InlineData("CREATE TABLE kv (key TEXT, kind TEXT, value ANY)")]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)")]
    [InlineData("PRAGMA application_id = 12345; CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value ANY) STRICT, WITHOUT ROWID")]
    public void Another_programs_database_is_refused_and_left_as_it_is(string sql)
    {
        using (var connection = OtherProgram.Open(SavePath))
        {
            SqliteSql.Execute(connection, sql);
        }

        var original = File.ReadAllBytes(SavePath);
        // The fixed clock is passed so that a wrongly moved file would get the known suffix, which
        // the last check looks for.
        var e = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime)));

        Assert.Contains("is not a Menagerie save", e.Message, StringComparison.Ordinal);
        Assert.Contains(SavePath, e.Message, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(SavePath + BrokenSuffix));
    }

    /// <summary>
    /// These files carry our application id, so a wrong layout counts as damage and not as someone
    /// else's data. The notes table shows the difference: without the id it is refused, with the id
    /// it is moved aside. The last two cases have the right table, and an added trigger or table
    /// alone is enough.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value REAL) STRICT, WITHOUT ROWID")]
    [InlineData("CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value ANY)")]
    [InlineData("CREATE TABLE kv (k TEXT PRIMARY KEY, kind TEXT, value ANY)")]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)")]
    [InlineData(CreateOurTable + "; CREATE TRIGGER refuse BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'no'); END")]
    [InlineData(CreateOurTable + "; CREATE TABLE extra (x)")]
    public void Our_save_with_a_damaged_layout_is_moved_aside_byte_for_byte(string sql)
    {
        using (var connection = OtherProgram.Open(SavePath))
        {
            SqliteSql.Execute(connection, $"PRAGMA application_id = {SqliteKeyValueStore.ApplicationId}; {sql}");
        }

        var original = File.ReadAllBytes(SavePath);
        using var store = SqliteKeyValueStore.Open(SavePath, log, new FixedTimeProvider(BreakTime));

        Assert.Equal(SavePath + BrokenSuffix, store.MovedAsidePath);
        Assert.Equal(original, File.ReadAllBytes(SavePath + BrokenSuffix));
        store.SetInt("fresh", 1);
        Assert.Equal(1, store.GetInt("fresh"));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void An_empty_file_or_empty_database_becomes_a_save()
    {
        // SQLite treats a file of zero bytes as an empty database, so there is nothing to rescue
        // and no reason to move it.
        File.WriteAllBytes(SavePath, []);
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            Assert.Null(store.MovedAsidePath);
            store.SetInt("a", 1);
        }

        var other = folder.File("other.db");
        using (var connection = OtherProgram.Open(other))
        {
            // Creating and dropping a table leaves a real SQLite file with a header but no tables,
            // and such a file is taken over even though it lacks our id.
            SqliteSql.Execute(connection, "CREATE TABLE t (x); DROP TABLE t");
        }

        using (var store = SqliteKeyValueStore.Open(other, log))
        {
            Assert.Null(store.MovedAsidePath);
            store.SetInt("b", 2);
            Assert.Equal(2, store.GetInt("b"));
        }

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_and_left_in_place()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            store.SetInt("cash", 77);
        }

        using (var connection = OtherProgram.Open(SavePath))
        {
            // The store writes version 1, so raising this number is enough to make the file look
            // newer; the rest is still a valid save.
            SqliteSql.Execute(connection, "PRAGMA user_version = 2");
        }

        // Read after the connection has closed, so that its change is already in the main file
        // when the bytes are compared.
        var original = File.ReadAllBytes(SavePath);
        var e = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(SavePath, log));
        Assert.Contains("newer version", e.Message, StringComparison.Ordinal);
        Assert.Contains(SavePath, e.Message, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(SavePath));
        // No fixed clock is used here, so the search covers any time stamp.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), name => name.Contains(".broken-", StringComparison.Ordinal));
    }

    [Fact]
    public void An_integer_out_of_range_reads_as_the_default_with_a_warning()
    {
        using (var store = SqliteKeyValueStore.Open(SavePath, log))
        {
            store.SetInt("big", 1);
        }

        using (var connection = OtherProgram.Open(SavePath))
        {
            // 9,000,000,000 fits SQLite's 64-bit integers but exceeds the int maximum of
            // 2,147,483,647, while the row's kind still says int.
            SqliteSql.Execute(connection, "UPDATE kv SET value = 9000000000 WHERE key = 'big'");
        }

        using var reopened = SqliteKeyValueStore.Open(SavePath, log);
        Assert.Equal(-1, reopened.GetInt("big", -1));
        // The second read gives the same default but no second warning, as the single log entry
        // below shows.
        Assert.Equal(-1, reopened.GetInt("big", -1));
        Assert.Contains("9000000000", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_folder_is_created()
    {
        // Neither a nor b exists, so more than one level has to be created.
        var path = Path.Combine(folder.Path, "a", "b", "save.db");
        using var store = SqliteKeyValueStore.Open(path, log);
        store.SetInt("x", 1);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void An_unwritable_location_gives_a_clear_message()
    {
        // A regular file where the folder should be: no folder can be made there, even as root.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        var path = Path.Combine(blocker, "menagerie", "save.db");

        var e = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(path, log));
        Assert.Contains("Cannot create the save folder", e.Message, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(blocker, "menagerie"), e.Message, StringComparison.Ordinal);
        Assert.Equal("a file, not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_folder_at_the_save_path_gives_a_clear_message()
    {
        // A folder in the place of the save isn't a broken save: the open must fail and leave it
        // there instead of renaming it.
        Directory.CreateDirectory(SavePath);
        var e = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(SavePath, log));
        Assert.Contains(SavePath, e.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(SavePath));
    }

    [Fact]
    public void Sql_in_keys_and_values_is_never_run()
    {
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        store.SetInt("keep", 1);
        store.SetString("x'); DELETE FROM kv; --", "'); DROP TABLE kv; --");
        store.SetInt("'; DROP TABLE kv; SELECT '", 2);
        // No such key exists. Pasted into the SQL text, the OR would match all rows and delete
        // them; passed as a value, it matches none.
        store.DeleteKey("' OR '1'='1");
        Assert.False(store.HasKey("' OR '1'='1"));

        Assert.Equal(1, store.GetInt("keep"));
        Assert.Equal("'); DROP TABLE kv; --", store.GetString("x'); DELETE FROM kv; --"));
        Assert.Equal(2, store.GetInt("'; DROP TABLE kv; SELECT '"));
        using var connection = OtherProgram.Open(SavePath);
        // The three rows are "keep" and the two keys that look like SQL.
        Assert.Equal(3L, SqliteSql.Scalar(connection, "SELECT count(*) FROM kv"));
    }

    /// <summary>Copies a save while it is open, with its write-ahead log: what a crash leaves behind.</summary>
    private string CopyOfOpenSave(int writes)
    {
        // The copy is made while the store is open, because closing it would merge the log into
        // the main file and delete it. The -shm file isn't copied; SQLite can rebuild that index
        // from the log.
        var crashed = folder.File("crashed.db");
        using var store = SqliteKeyValueStore.Open(SavePath, log);
        // With 50 writes, counter ends at 50 and the keys k1 to k50 each hold their own number.
        for (var i = 1; i <= writes; i++)
        {
            store.SetInt("counter", i);
            store.SetInt($"k{i}", i);
        }

        // With an empty log the tests that use this copy would prove nothing about recovery.
        Assert.True(new FileInfo(SavePath + "-wal").Length > 0);
        File.Copy(SavePath, crashed);
        File.Copy(SavePath + "-wal", crashed + "-wal");
        return crashed;
    }

    /// <summary>
    /// Group 1 is the time stamp. The pattern is anchored at both ends, so a name with a counter
    /// such as "-2" doesn't match.
    /// </summary>
    [GeneratedRegex(@"^save\.db\.broken-(\d{8}T\d{6}Z)$")]
    private static partial Regex BrokenName();
}
