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
/// SQL and allocates nothing: the game reads some values every physics step. The connection is opened
/// once, its statements are prepared once and reused, and keys and values are always bound as parameters.
/// </para>
/// <para>
/// Each value keeps its kind: an integer, a float and a text stored under the same key never
/// convert into each other; a read of another kind returns the caller's default. A float NaN
/// is kept as SQL NULL (SQLite has no NaN) and reads back as <see cref="float.NaN"/>.
/// </para>
/// <para>
/// Open a store through <see cref="Open(string, GameLog)"/>: a file that is not a usable save is
/// moved aside (never deleted) and a fresh save starts. A store is not meant to be shared
/// between threads, but its calls are serialised so that a stray call from another thread
/// cannot corrupt the connection or the memory copy.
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

    private readonly Lock gate = new();
    private readonly GameLog log;
    private readonly SqliteConnection connection;
    private readonly SaveWriter writer;
    private readonly Dictionary<string, SavedValue> values;
    private readonly PendingWrites pending = new();

    private int batchDepth;
    private bool disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath, string? movedAsidePath, GameLog log)
    {
        this.connection = connection;
        this.log = log;
        FilePath = filePath;
        MovedAsidePath = movedAsidePath;
        values = SavedRows.Load(connection, log);
        writer = new SaveWriter(connection);
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Where a save that could not be opened was moved to when this store was opened, or null if the
    /// file opened as it was. The desktop uses it to tell the player that a fresh save started.
    /// </summary>
    public string? MovedAsidePath { get; }

    /// <summary>The open connection, for tests that watch what reaches SQLite.</summary>
    internal SqliteConnection Connection => connection;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating the file and its folder if needed.
    /// A file that is not a usable save (not an SQLite database, corrupt, or of another layout) is
    /// renamed to <c>&lt;name&gt;.broken-&lt;yyyyMMddTHHmmssZ&gt;</c> beside it, together with its
    /// <c>-wal</c>/<c>-shm</c> companions, one error line naming both paths is logged, and a fresh
    /// save starts.
    /// </summary>
    /// <exception cref="SaveStoreException">The location cannot hold a save (its folder or file
    /// cannot be created, opened or written); the message says which path and why.</exception>
    public static SqliteKeyValueStore Open(string path, GameLog log) => Open(path, log, TimeProvider.System);

    /// <inheritdoc cref="Open(string, GameLog)"/>
    /// <param name="clock">Gives the time stamp of a moved-aside file's name.</param>
    public static SqliteKeyValueStore Open(string path, GameLog log, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);

        var fullPath = System.IO.Path.GetFullPath(path);
        SaveLocation.EnsureFolder(fullPath);
        if (Directory.Exists(fullPath))
        {
            throw new SaveStoreException($"Cannot open the save at {fullPath}: it is a folder, not a file.")
            {
                SavePath = fullPath,
            };
        }

        var connection = SaveRecovery.Open(fullPath, log, clock, out var movedAside);
        try
        {
            return new SqliteKeyValueStore(connection, fullPath, movedAside, log);
        }
        catch
        {
            connection.Dispose();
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

    /// <summary>Closes the file. Closing the last connection also checkpoints the write-ahead log into it.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            // A batch still open when the game closes is committed rather than lost.
            batchDepth = 0;
            CommitUnlessBatching();
            disposed = true;
            writer.Dispose();
            connection.Dispose();
        }
    }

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

    private void CommitUnlessBatching()
    {
        if (batchDepth > 0 || pending.IsEmpty)
        {
            return;
        }

        try
        {
            writer.Commit(pending, values);
            pending.Clear();
        }
        catch (SqliteException e)
        {
            var message = $"Could not write {pending.Count} change(s) to the save at {FilePath}: {e.Message}";
            log.Error(message);
            throw new SaveStoreException(message, e) { SavePath = FilePath };
        }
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
