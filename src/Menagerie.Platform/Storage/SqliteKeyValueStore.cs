using Menagerie.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// The desktop save: one SQLite file holding one table of (key, kind, value) rows, with every value also
/// kept in memory.
/// </summary>
/// <remarks>
/// <para>
/// The file is the single source of truth: it is read whole once, at open, and every write goes to it
/// before the call returns (a batch's writes when the batch ends), as one transaction, so a killed
/// process loses nothing that was written. The memory copy is what reads answer from, so a read runs no
/// SQL and allocates nothing: the game reads some values every physics step. Statements are prepared
/// once and reused, and keys and values are always bound as parameters.
/// </para>
/// <para>
/// A write the file refuses in play (another program holds it, the disk is full, the file turned
/// read-only) never stops the game: the value stays in memory, <see cref="Problem"/> names what is wrong,
/// and the pending changes are retried in order by the next write or <see cref="Maintain"/> once a
/// retry is due. A save file removed while the game runs is made again with every value.
/// </para>
/// <para>
/// Each value keeps its kind: an integer, a float and a text stored under the same key never
/// convert into each other; a read of another kind returns the caller's default. A float NaN
/// is kept as SQL NULL (SQLite has no NaN) and reads back as <see cref="float.NaN"/>.
/// </para>
/// <para>
/// A store is not meant to be shared between threads, but its calls are serialised so that a stray
/// call from another thread cannot corrupt the connection or the memory copy.
/// </para>
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    /// <summary>The name of the one table of a save.</summary>
    public const string TableName = "kv";

    /// <summary>Marks the file as a Menagerie save (<c>PRAGMA application_id</c>, "MNGR").</summary>
    public const int ApplicationId = 0x4D4E4752;

    /// <summary>The layout version this code writes and reads (<c>PRAGMA user_version</c>).</summary>
    public const int SchemaVersion = 1;

    /// <summary>How long pending changes wait before they are tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly GameLog log;
    private readonly TimeProvider clock;
    private readonly SaveRunLock runLock;
    private readonly Dictionary<string, SavedValue> values;
    private readonly PendingWrites pending = new();

    private SqliteConnection? connection;
    private SaveWriter? writer;
    private string? problem;
    private long lastAttempt;
    private int batchDepth;
    private bool disposed;

    private SqliteKeyValueStore(SqliteConnection connection, SaveRunLock runLock, string filePath, GameLog log, TimeProvider clock)
    {
        this.connection = connection;
        this.runLock = runLock;
        this.log = log;
        this.clock = clock;
        FilePath = filePath;
        values = SavedRows.Load(connection, log);
        writer = new SaveWriter(connection);
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Where a save that could not be opened was moved to when this store was opened, or null if the
    /// file opened as it was. The desktop uses it to tell the player that a fresh save started.
    /// </summary>
    public string? MovedAsidePath { get; private init; }

    /// <summary>What was wrong with the file that was moved aside, one problem a line, or null.</summary>
    public string? MovedAsideReport { get; private init; }

    /// <summary>Why the last write did not reach the file, in words for the player ("the disk is full"),
    /// or null while every write gets there.</summary>
    public string? Problem
    {
        get
        {
            lock (gate)
            {
                return problem;
            }
        }
    }

    /// <summary>How many changes are in memory only, waiting for the file to take them.</summary>
    public int PendingChanges
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>How often the save file was found removed and was made again with every value.</summary>
    public int Recreations { get; private set; }

    /// <summary>The open connection, for tests that watch what reaches SQLite.</summary>
    internal SqliteConnection Connection => connection ?? throw new InvalidOperationException("The save has no open connection.");

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating the file and its folder if needed, and holds it
    /// for this process until the store is disposed. A file that is not a readable database (or is ours
    /// and damaged) is renamed to <c>&lt;name&gt;.broken-&lt;yyyyMMddTHHmmssZ&gt;</c> beside it, together
    /// with its <c>-wal</c>, <c>-shm</c> and <c>-journal</c> companions, one error line naming both paths
    /// is logged, and a fresh save starts.
    /// </summary>
    /// <exception cref="SaveStoreException">The save cannot be used and is left as it is: another copy of
    /// the game holds it; it is another program's database or of a newer layout; or its location cannot
    /// hold a save (not a regular file, or its folder or file cannot be created, opened or written). The
    /// message says which path and why.</exception>
    public static SqliteKeyValueStore Open(string path, GameLog log) => Open(path, log, TimeProvider.System);

    /// <inheritdoc cref="Open(string, GameLog)"/>
    /// <param name="clock">Gives the time stamp of a moved-aside file's name and the time between retries.</param>
    public static SqliteKeyValueStore Open(string path, GameLog log, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);

        var fullPath = System.IO.Path.GetFullPath(path);
        SaveLocation.EnsureFolder(fullPath);
        if (Directory.Exists(fullPath) || !FileKind.IsRegularOrMissing(fullPath))
        {
            throw new SaveStoreException($"Cannot open the save at {fullPath}: it is not a regular file.")
            {
                SavePath = fullPath,
            };
        }

        var runLock = SaveRunLock.Take(fullPath);
        SqliteConnection? connection = null;
        try
        {
            connection = SaveRecovery.Open(fullPath, log, clock, out var movedAside, out var report);
            var store = new SqliteKeyValueStore(connection, runLock, fullPath, log, clock)
            {
                MovedAsidePath = movedAside,
                MovedAsideReport = report,
            };
            store.CheckWritable();
            store.writer!.ShortenLockWait();
            return store;
        }
        catch
        {
            connection?.Dispose();
            runLock.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, SavedKind.Int, out var value) && value.Integer is >= int.MinValue and <= int.MaxValue
            ? (int)value.Integer
            : defaultValue;

    public void SetInt(string key, int value) => Write(key, SavedValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, SavedKind.Float, out var value) ? (float)value.Real : defaultValue;

    public void SetFloat(string key, float value) => Write(key, SavedValue.Of(value));

    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, SavedKind.String, out var value) ? value.Text! : defaultValue;

    /// <summary>Stores a text; a null text is stored as the empty text.</summary>
    public void SetString(string key, string value) => Write(key, SavedValue.Of(value ?? string.Empty));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            values.Clear();
            pending.MarkClearAll();
            CommitUnlessBatching();
        }
    }

    public IDisposable BeginBatch()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            batchDepth++;
            return new Batch(this);
        }
    }

    /// <summary>
    /// Once a frame: makes the save file again if it was removed, and retries pending changes once a
    /// retry is due. Costs one look at the file's existence otherwise.
    /// </summary>
    public void Maintain()
    {
        lock (gate)
        {
            if (disposed || batchDepth > 0 || (problem is not null && !RetryIsDue))
            {
                return;
            }

            if (connection is null || !pending.IsEmpty || !File.Exists(FilePath))
            {
                TryCommit();
            }
        }
    }

    /// <summary>Tries to write every pending change now, due or not; returns how many are still only in memory.</summary>
    public int Flush()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            if (!pending.IsEmpty || !File.Exists(FilePath))
            {
                TryCommit();
            }

            return pending.Count;
        }
    }

    /// <summary>Writes what is pending (a batch still open is committed rather than lost), closes the
    /// file and lets another copy of the game have it. Closing also checkpoints the write-ahead log.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            batchDepth = 0;
            if (Flush() > 0)
            {
                log.Error($"{pending.Count} change(s) could not be written to the save at {FilePath} before it closed: {problem}");
            }

            disposed = true;
            CloseConnection();
            runLock.Dispose();
        }
    }

    private bool RetryIsDue => clock.GetElapsedTime(lastAttempt) >= RetryInterval;

    private bool TryRead(string key, SavedKind kind, out SavedValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    /// <summary>Changes the value in memory, then in the file; a null value deletes the key.</summary>
    private void Write(string key, SavedValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            if (Holds(key, value))
            {
                return;
            }

            if (value is { } stored)
            {
                values[key] = stored;
            }
            else
            {
                values.Remove(key);
            }

            pending.Mark(key);
            CommitUnlessBatching();
        }
    }

    /// <summary>Whether memory already has this value (or no value) under the key: writing it again changes nothing in the file.</summary>
    private bool Holds(string key, SavedValue? value) =>
        values.TryGetValue(key, out var current) ? value == current : value is null;

    private void EndBatch()
    {
        lock (gate)
        {
            batchDepth--;
            if (!disposed)
            {
                CommitUnlessBatching();
            }
        }
    }

    /// <summary>Commits now, unless a batch is open or the file is refusing writes and no retry is due yet:
    /// then the change waits, in memory, behind the ones before it.</summary>
    private void CommitUnlessBatching()
    {
        if (batchDepth == 0 && !pending.IsEmpty && (problem is null || RetryIsDue))
        {
            TryCommit();
        }
    }

    private void TryCommit()
    {
        lastAttempt = clock.GetTimestamp();
        if (connection is null || !File.Exists(FilePath))
        {
            Recreate();
            return;
        }

        try
        {
            writer!.Commit(pending, values);
            pending.Clear();
            Recovered();
        }
        catch (SqliteException e)
        {
            Failed(SaveProblem.Describe(e), e.Message);
        }
    }

    /// <summary>The save file is gone (deleted, or moved away) while the game holds every value: a new file
    /// at the same path gets all of them. A write into the old connection would go to the removed file.</summary>
    private void Recreate()
    {
        if (connection is not null)
        {
            log.Warning($"The save file {FilePath} was removed while the game ran; it is made again with every value");
            CloseConnection();
        }

        try
        {
            SaveLocation.EnsureFolder(FilePath);
            connection = SaveFileOpener.OpenForWriting(FilePath);
            writer = new SaveWriter(connection);
            writer.ShortenLockWait();
            pending.MarkClearAll();
            foreach (var key in values.Keys)
            {
                pending.Mark(key);
            }

            writer.Commit(pending, values);
            pending.Clear();
            Recreations++;
            Recovered();
        }
        catch (SaveStoreException e)
        {
            Failed(SaveProblem.Removed, e.Message);
        }
        catch (SqliteException e)
        {
            Failed(SaveProblem.Describe(e), e.Message);
        }
    }

    /// <exception cref="SaveStoreException">The file cannot take a write; the message says why.</exception>
    private void CheckWritable()
    {
        try
        {
            writer!.CheckWritable();
        }
        catch (SqliteException e)
        {
            throw new SaveStoreException(
                $"Cannot write to the save at {FilePath}: {SaveProblem.Describe(e)} ({e.Message}). Check that the file " +
                "and its folder are writable, that the disk has free space and that no other program holds the file.", e)
            {
                SavePath = FilePath,
            };
        }
    }

    private void Failed(string reason, string detail)
    {
        if (problem != reason)
        {
            log.Error($"Could not write {pending.Count} change(s) to the save at {FilePath}: {detail.TrimEnd('.')}. They are kept and tried again.");
        }

        problem = reason;
    }

    private void Recovered()
    {
        if (problem is not null)
        {
            log.Info($"The save at {FilePath} takes writes again; every pending change is written");
        }

        problem = null;
    }

    private void CloseConnection()
    {
        writer?.Dispose();
        connection?.Dispose();
        writer = null;
        connection = null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>Ends its batch once, however often it is disposed.</summary>
    private sealed class Batch(SqliteKeyValueStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                store.EndBatch();
            }
        }
    }
}
