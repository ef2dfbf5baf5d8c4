/*
 * Builds one odd save per named corpus entry and checks what SqliteKeyValueStore.Open makes of it.
 * The test looks the entry up by name, lets its builder write the files, snapshots their bytes,
 * opens the store and asserts one of three outcomes. The snapshot must come after the build and
 * before the open, because the later comparison rests on it. Builders are static and pass their
 * undo actions to the test through CaseFiles; Dispose runs them before the folder is deleted. Some
 * builders start Unix tools such as mkfifo and chattr.
 */
using System.Diagnostics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>
/// Every kind of damaged, odd or foreign file at the save's path, made by code: opening never crashes,
/// says what it found, and keeps the files it found byte for byte (moved aside, or left in place).
/// </summary>
public sealed class DamagedSaveCorpusTests : IDisposable
{
    /// <summary>
    /// This is BreakTime written as a UTC stamp, 2025-03-04 05:06:07 becoming 20250304T050607Z, so
    /// the two must change together.
    /// </summary>
    private const string BrokenSuffix = ".broken-20250304T050607Z";
    private static readonly DateTimeOffset BreakTime = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    /// <summary>
    /// The key doubles as the test case's name. Each entry holds the expected outcome, a part of
    /// the message, the builder and, for some files that open, a check of the values that must
    /// survive.
    /// </summary>
    private static readonly Dictionary<string, Damage> Corpus = new()
    {
        ["empty file"] = new(Outcome.Opens, "", files => File.WriteAllBytes(files.Save, [])),
        ["zeros"] = new(Outcome.MovedAside, "SQLite header", files => File.WriteAllBytes(files.Save, new byte[8192])),
        ["random bytes"] = new(Outcome.MovedAside, "SQLite header", files => File.WriteAllBytes(files.Save, RandomBytes(8192, seed: 1))),
        ["text"] = new(Outcome.MovedAside, "SQLite header", files => File.WriteAllText(files.Save, "not a database, just a note to myself")),
        ["truncated to 60 bytes"] = new(Outcome.MovedAside, "SQLite header", files => Truncated(files, 60)),
        ["truncated to 1000 bytes"] = new(Outcome.MovedAside, "", files => Truncated(files, 1000)),
        ["truncated to 5000 bytes"] = new(Outcome.MovedAside, "", files => Truncated(files, 5000)),
        ["truncated to half"] = new(Outcome.MovedAside, "", files => Truncated(files, -2)),
        ["corrupt pages"] = new(Outcome.MovedAside, "", CorruptPages),
        ["header wiped, log intact"] = new(Outcome.MovedAside, "SQLite header", HeaderWipedWithLog),
        ["empty database"] = new(Outcome.Opens, "", files => Raw(files.Save, "CREATE TABLE t (x); DROP TABLE t")),
        ["our save without its table"] = new(Outcome.MovedAside, "instead of the one table kv", files => Raw(files.Save, $"{OurId}; CREATE TABLE notes (x)")),
        ["our save with a table of other types"] = new(Outcome.MovedAside, "columns", files => Raw(files.Save, $"{OurId}; CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value REAL) STRICT, WITHOUT ROWID")),
        ["our save with a trigger that refuses rows"] = new(Outcome.MovedAside, "trigger refuse", files => Raw(files.Save, $"{OurId}; {OurTable}; CREATE TRIGGER refuse BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'no'); END")),
        ["another program's database"] = new(Outcome.Refused, "application id 12345", files => Raw(files.Save, "PRAGMA application_id = 12345; CREATE TABLE kv (key TEXT PRIMARY KEY, kind TEXT, value ANY)")),
        ["an unmarked database of another program"] = new(Outcome.Refused, "table notes", files => Raw(files.Save, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes VALUES (1, 'keep me')")),
        ["a newer layout"] = new(Outcome.Refused, "newer version", files => Raw(HealthySave(files), "PRAGMA user_version = 2")),
        ["a newer layout without our mark"] = new(Outcome.Refused, "newer version", files => Raw(files.Save, $"PRAGMA user_version = 3; {OurTable}")),
        ["an older save without our mark"] = new(Outcome.Opens, "", files => Raw(files.Save, $"{OurTable}; INSERT INTO kv VALUES ('PlayerMoney', 'int', 77)"), KeepsMoney),
        ["a row that breaks the rules"] = new(Outcome.Opens, "", RowBreakingTheRules, KeepsTheRestOfTheRows),
        ["a write-ahead log of another database"] = new(Outcome.MovedAside, "table notes", ForeignLog),
        ["an interrupted write with its journal"] = new(Outcome.Opens, "", files => HotJournal(files), KeepsTheValuesBeforeTheInterruptedWrite),
        ["an interrupted write with its journal in a damaged save"] = new(Outcome.MovedAside, "table extra", files => HotJournal(files, "CREATE TABLE extra (x)")),
        ["a journal beside a wiped header"] = new(Outcome.MovedAside, "SQLite header", HotJournalWithWipedHeader),
        ["read-only"] = new(Outcome.Refused, "the save file is read-only", ReadOnly),
        ["locked by another program"] = new(Outcome.Refused, "another program is using the save file", Locked),
        ["a named pipe"] = new(Outcome.Refused, "not a regular file", files => Run("mkfifo", files.Save)),
        ["a link to /dev/null"] = new(Outcome.Refused, "not a regular file", files => File.CreateSymbolicLink(files.Save, "/dev/null")),
    };

    /// <summary>
    /// The mark decides between two outcomes: a database holding only a notes table is moved aside
    /// when it carries this id, and refused as another program's when it does not.
    /// </summary>
    private const string OurId = "PRAGMA application_id = 1296975698";
    /// <summary>
    /// A file with this table and no mark still opens as an older save, so the columns and types
    /// here have to match what the store accepts.
    /// </summary>
    private const string OurTable = "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value ANY) STRICT, WITHOUT ROWID";

    private readonly TempDirectory folder = new();
    /// <summary>
    /// Holds undo actions for state that outlives a builder, such as an open lock or an immutable
    /// flag.
    /// </summary>
    private readonly List<Action> cleanups = [];

    public enum Outcome
    {
        Opens,
        /// <summary>
        /// Open succeeds with an empty store at the usual path, and the files it found carry the
        /// broken suffix.
        /// </summary>
        MovedAside,
        /// <summary>
        /// Open throws SaveStoreException and leaves the files where they were.
        /// </summary>
        Refused,
    }

    /// <summary>
    /// Only names go to xunit, which can show and serialize strings; the delegates stay in the
    /// corpus.
    /// </summary>
    public static TheoryData<string> Cases => new(Corpus.Keys);

    public void Dispose()
    {
        // Undoes the newest action first, and before the folder is deleted: an immutable file
        // could not be removed with it.
        foreach (var cleanup in Enumerable.Reverse(cleanups))
        {
            cleanup();
        }

        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Opening_never_crashes_says_what_it_found_and_keeps_the_files_it_found(string name)
    {
        var damage = Corpus[name];
        var files = new CaseFiles(folder.File("save.db"), cleanups);
        damage.Build(files);
        // Reads the bytes before Open can touch them. For the pipe and the link this list is
        // empty, so their later comparison loop has nothing to compare.
        var found = Originals(files.Save);
        var log = new GameLog();

        switch (damage.Expected)
        {
            case Outcome.Opens:
                using (var store = SqliteKeyValueStore.Open(files.Save, log, new FixedTimeProvider(BreakTime)))
                {
                    Assert.Null(store.MovedAsidePath);
                    damage.Check?.Invoke(store, log);
                    // A write shows that the store is usable, not merely opened.
                    store.SetInt("written", 1);
                }

                // The store is closed by now, so errors logged by the write or by closing count
                // too. Warnings are allowed, as the case with rule-breaking rows logs two.
                Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
                Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
                break;

            case Outcome.MovedAside:
                using (var store = SqliteKeyValueStore.Open(files.Save, log, new FixedTimeProvider(BreakTime)))
                {
                    var aside = files.Save + BrokenSuffix;
                    Assert.Equal(aside, store.MovedAsidePath);
                    // The -wal and -journal suffixes follow the broken suffix, as in
                    // save.db.broken-20250304T050607Z-wal, so SQLite can still pair the moved log
                    // or journal with its database.
                    foreach (var (suffix, bytes) in found)
                    {
                        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(aside + suffix)), $"{name}: the moved-aside save{suffix} differs from the original");
                    }

                    var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
                    // An empty expected message is contained in any text, so those cases only
                    // demand that there is exactly one error, on one line.
                    Assert.Contains(damage.Message, error.Message, StringComparison.Ordinal);
                    Assert.DoesNotContain('\n', error.Message);
                    // Many builders put PlayerMoney in the old save; finding it here would mean
                    // that old data leaked into the new store.
                    Assert.False(store.HasKey("PlayerMoney"));
                    store.SetInt("written", 1);
                    Assert.Equal(1, store.GetInt("written"));
                }

                break;

            case Outcome.Refused:
                var refusal = Assert.Throws<SaveStoreException>(() => SqliteKeyValueStore.Open(files.Save, log, new FixedTimeProvider(BreakTime)));
                Assert.Contains(damage.Message, refusal.Message, StringComparison.Ordinal);
                // The refusal has to name the path, so that the reader knows which file to look
                // at.
                Assert.Contains(files.Save, refusal.Message, StringComparison.Ordinal);
                foreach (var (suffix, bytes) in found)
                {
                    Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(files.Save + suffix)), $"{name}: save{suffix} was changed");
                }

                Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));
                break;
        }
    }

    /// <summary>The regular files of the save as found (the -shm is only an index SQLite rebuilds).</summary>
    private static List<(string Suffix, byte[] Bytes)> Originals(string save) =>
        [.. new[] { "", "-wal", "-journal" }
            .Where(suffix => File.Exists(save + suffix) && FileIsRegular(save + suffix))
            .Select(suffix => (suffix, File.ReadAllBytes(save + suffix)))];

    /// <summary>
    /// LinkTarget is set only for links, and "test -p" exits with 0 only for a named pipe. Pipes
    /// must be kept out because reading one that has no writer would block the test. The exit code
    /// is the answer here, so a nonzero one is not checked as a failure.
    /// </summary>
    private static bool FileIsRegular(string path) => new FileInfo(path).LinkTarget is null && Run("test", ["-p", path], check: false) != 0;

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failing case can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A closed save of ours with a few pages of values, PlayerMoney among them.</summary>
    private static string HealthySave(CaseFiles files)
    {
        // The store is disposed as the method returns, so callers receive the path of a closed
        // file they can read, cut or reopen.
        using var store = SqliteKeyValueStore.Open(files.Save, new GameLog());
        store.SetInt("PlayerMoney", 77);
        using (store.BeginBatch())
        {
            for (var i = 0; i < 200; i++)
            {
                // 200 values of 100 characters make about 20,000 bytes, enough for the cuts at
                // 1000 and 5000 bytes to lose data. The letter follows the index, so key002 holds
                // a hundred times 'c', which KeepsTheRestOfTheRows relies on.
                store.SetString($"key{i:000}", new string((char)('a' + (i % 26)), 100));
            }
        }

        return files.Save;
    }

    private static void Truncated(CaseFiles files, int length)
    {
        var bytes = File.ReadAllBytes(HealthySave(files));
        // A positive length is a byte count and must not exceed the file. A negative one is a
        // divisor, so -2 keeps half: 40,960 bytes would become 20,480. Zero would divide by zero.
        File.WriteAllBytes(files.Save, bytes[..(length > 0 ? length : bytes.Length / -length)]);
    }

    private static void CorruptPages(CaseFiles files)
    {
        var bytes = File.ReadAllBytes(HealthySave(files));
        // The first 4096 bytes stay whole, so the SQLite header is still valid and the damage only
        // shows further in. The save must be longer than that, or the count would turn negative.
        RandomBytes(bytes.Length - 4096, seed: 2).CopyTo(bytes, 4096);
        File.WriteAllBytes(files.Save, bytes);
    }

    private static void HeaderWipedWithLog(CaseFiles files)
    {
        // The text written below is 16 bytes long, exactly the length of SQLite's header string,
        // so the rest of the database and its log stay as they were.
        var (db, wal) = OpenCopy(files, "PlayerMoney");
        "not a database!!"u8.ToArray().CopyTo(db, 0);
        File.WriteAllBytes(files.Save, db);
        File.WriteAllBytes(files.Save + "-wal", wal);
    }

    private static void RowBreakingTheRules(CaseFiles files)
    {
        HealthySave(files);
        // Turning off check constraints on this connection lets the rows in even where the table
        // forbids them. One is marked int but holds the text 'three', the other is marked float
        // but holds the integer 2.
        Raw(files.Save, "PRAGMA ignore_check_constraints = 1; INSERT INTO kv VALUES ('playerLevel', 'int', 'three'), ('PlayerSpeed', 'float', 2)");
    }

    private static void ForeignLog(CaseFiles files)
    {
        HealthySave(files);
        var other = files.Save + ".other";
        using (var connection = OtherProgram.Open(other))
        {
            // Without automatic checkpoints the new table stays in the log instead of being moved
            // into the database file.
            SqliteSql.Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0; CREATE TABLE notes (x); INSERT INTO notes VALUES (1)");
            // The copy is made while the connection is open, because SQLite removes the log when
            // the last connection closes. Beside the save it passes for the save's own log, which
            // is why the expected error names the table notes.
            File.Copy(other + "-wal", files.Save + "-wal");
        }

        File.Delete(other);
    }

    /// <summary>A save in rollback-journal mode copied in the middle of a write that had already reached the
    /// file: what a crash leaves. SQLite rolls it back to the values before the write.</summary>
    private static void HotJournal(CaseFiles files, string extra = "SELECT 1")
    {
        var source = files.Save + ".source";
        using (var connection = OtherProgram.Open(source))
        {
            // The extra statement is committed before the interrupted write, so a table made by it
            // is still there after the rollback. The default SELECT 1 changes nothing.
            SqliteSql.Execute(connection, $"{OurId}; PRAGMA user_version = 1; PRAGMA journal_mode = DELETE; {OurTable}; {extra}");
            // Makes 300 rows, key000 to key299, each holding its index padded with zeros to 200
            // digits. That is far more than the two-page cache set below can hold.
            SqliteSql.Execute(connection, "WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 299) INSERT INTO kv SELECT printf('key%03d', i), 'string', printf('%0200d', i) FROM n");
            SqliteSql.Execute(connection, "INSERT INTO kv VALUES ('PlayerMoney', 'int', 77)");
            var before = File.ReadAllBytes(source);
            // With so small a cache SQLite must spill changed pages into the file before the
            // commit, after saving the old ones in the journal. The transaction is left open on
            // purpose.
            SqliteSql.Execute(connection, "PRAGMA cache_size = 2; BEGIN; UPDATE kv SET value = printf('%0300d', 9) WHERE kind = 'string'; UPDATE kv SET value = 5 WHERE key = 'PlayerMoney'");
            // Both copies must be taken before the ROLLBACK, which would restore the source and
            // delete its journal.
            File.Copy(source, files.Save);
            File.Copy(source + "-journal", files.Save + "-journal");
            SqliteSql.Execute(connection, "ROLLBACK");

            // The write had reached the file: only the journal can undo it.
            Assert.NotEqual(before, File.ReadAllBytes(files.Save));
        }

        File.Delete(source);
    }

    private static void HotJournalWithWipedHeader(CaseFiles files)
    {
        // The journal stays beside the wiped file, so the test also checks that it is moved aside
        // unchanged rather than used up.
        HotJournal(files);
        var bytes = File.ReadAllBytes(files.Save);
        "not a database!!"u8.ToArray().CopyTo(bytes, 0);
        File.WriteAllBytes(files.Save, bytes);
    }

    private static void ReadOnly(CaseFiles files)
    {
        // The save has to be complete before its mode changes, since nothing can write to it
        // afterwards.
        HealthySave(files);
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only saves are made with Unix file modes");
        }

        File.SetUnixFileMode(files.Save, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (CanWrite(files.Save))
        {
            // Root writes through file modes: the immutable attribute stops even root.
            Run("chattr", "+i", files.Save);
            // Registered only once chattr has succeeded, as Run fails the test otherwise. The flag
            // must be cleared before the folder can be deleted.
            files.Cleanups.Add(() => Run("chattr", "-i", files.Save));
        }

        Assert.False(CanWrite(files.Save), "this machine cannot make a read-only file");
    }

    private static void Locked(CaseFiles files)
    {
        HealthySave(files);
        // Not disposed here: the connection has to hold its exclusive lock while the test opens
        // the save, and the cleanup releases it.
        var other = OtherProgram.Open(files.Save);
        SqliteSql.Execute(other, "BEGIN EXCLUSIVE");
        files.Cleanups.Add(other.Dispose);
    }

    private static (byte[] Database, byte[] Log) OpenCopy(CaseFiles files, string key)
    {
        var live = files.Save + ".live";
        using var store = SqliteKeyValueStore.Open(live, new GameLog());
        for (var i = 0; i < 50; i++)
        {
            // Repeated writes to one key fill the log; only the last value, 49, stays current.
            store.SetInt(key, i);
        }

        // Both files are read while the store is open, because closing it would let SQLite fold
        // the log into the database and remove it.
        var copy = (File.ReadAllBytes(live), File.ReadAllBytes(live + "-wal"));
        Assert.NotEmpty(copy.Item2);
        return copy;
    }

    private static void KeepsMoney(SqliteKeyValueStore store, GameLog log) => Assert.Equal(77, store.GetInt("PlayerMoney"));

    private static void KeepsTheRestOfTheRows(SqliteKeyValueStore store, GameLog log)
    {
        Assert.Equal(77, store.GetInt("PlayerMoney"));
        Assert.Equal(new string('c', 100), store.GetString("key002"));
        // The defaults given here differ from what the rows hold, so getting 1 and 4 back shows
        // that each broken row reads as missing.
        Assert.Equal(1, store.GetInt("playerLevel", 1));
        Assert.Equal(4f, store.GetFloat("PlayerSpeed", 4f));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"playerLevel\"", StringComparison.Ordinal));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"PlayerSpeed\"", StringComparison.Ordinal));
    }

    private static void KeepsTheValuesBeforeTheInterruptedWrite(SqliteKeyValueStore store, GameLog log)
    {
        Assert.Equal(77, store.GetInt("PlayerMoney"));
        // The 197 zeros and "123" make the 200 digits written before the interrupted update, which
        // had set the value to 300 digits ending in 9.
        Assert.Equal(new string('0', 197) + "123", store.GetString("key123"));
        Assert.Contains(log.Entries, e => e.Message.Contains("rolled back", StringComparison.Ordinal));
        // A journal left behind would be taken for an unfinished write again at the next open.
        Assert.False(File.Exists(store.FilePath + "-journal"));
    }

    private static bool CanWrite(string path)
    {
        try
        {
            // Asks for write access without writing a byte, so the save stays unchanged.
            // FileMode.Open does not create a missing file; that case ends in the IOException
            // branch and gives false.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Raw(string path, string sql)
    {
        // The connection is closed before the method returns, so the snapshot sees the finished
        // file.
        using var connection = OtherProgram.Open(path);
        SqliteSql.Execute(connection, sql);
    }

    private static int Run(string program, params string[] arguments) => Run(program, arguments, check: true);

    private static int Run(string program, string[] arguments, bool check)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            // Each argument is passed on its own, without a shell, so spaces in a path need no
            // quoting.
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // The error output is drained before waiting; a program that filled the pipe would
        // otherwise never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(!check || process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {errors}");
        return process.ExitCode;
    }

    /// <param name="Message">A part of the error line (moved aside) or of the refusal; empty for files that open.</param>
    private sealed record Damage(Outcome Expected, string Message, Action<CaseFiles> Build, Action<SqliteKeyValueStore, GameLog>? Check = null);

    /// <summary>
    /// Cleanups is the test instance's own list, so what a static builder adds is run by that
    /// test's Dispose.
    /// </summary>
    private sealed record CaseFiles(string Save, List<Action> Cleanups);
}
