using Menagerie.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// The desktop save: one SQLite file holding one table of (key, kind, value) rows.
/// </summary>
/// <remarks>
/// <para>
/// Every write is a single upsert (or delete) run in autocommit mode, which SQLite runs as a
/// transaction of its own: when the call returns, the row is in the write-ahead log, and a killed
/// process loses nothing that was written. The connection is opened once, its commands are
/// prepared once and reused, and keys and values are always bound as parameters.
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
/// cannot corrupt the connection.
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

    private const string KindInt = "int";
    private const string KindFloat = "float";
    private const string KindString = "string";

    private const string UpsertSql =
        "INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value)" +
        " ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly Lock gate = new();
    private readonly GameLog log;
    private readonly SqliteConnection connection;

    private readonly SqliteCommand upsertCommand;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;

    private readonly SqliteCommand selectIntCommand;
    private readonly SqliteParameter selectIntKey;
    private readonly SqliteCommand selectFloatCommand;
    private readonly SqliteParameter selectFloatKey;
    private readonly SqliteCommand selectStringCommand;
    private readonly SqliteParameter selectStringKey;

    private readonly SqliteCommand hasKeyCommand;
    private readonly SqliteParameter hasKeyKey;
    private readonly SqliteCommand deleteKeyCommand;
    private readonly SqliteParameter deleteKeyKey;
    private readonly SqliteCommand deleteAllCommand;

    private bool disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath, string? movedAsidePath, GameLog log)
    {
        this.connection = connection;
        this.log = log;
        FilePath = filePath;
        MovedAsidePath = movedAsidePath;

        upsertCommand = Prepare(UpsertSql, out upsertKey);
        upsertKind = upsertCommand.Parameters.AddWithValue("$kind", KindInt);
        // No fixed type: each write binds its value as what it is (integer, real, text or NULL).
        upsertValue = upsertCommand.Parameters.AddWithValue("$value", 0L);
        upsertCommand.Prepare();

        selectIntCommand = Prepare(SelectOfKind(KindInt), out selectIntKey);
        selectFloatCommand = Prepare(SelectOfKind(KindFloat), out selectFloatKey);
        selectStringCommand = Prepare(SelectOfKind(KindString), out selectStringKey);
        hasKeyCommand = Prepare("SELECT 1 FROM kv WHERE key = $key", out hasKeyKey);
        deleteKeyCommand = Prepare("DELETE FROM kv WHERE key = $key", out deleteKeyKey);

        deleteAllCommand = connection.CreateCommand();
        deleteAllCommand.CommandText = "DELETE FROM kv";
        deleteAllCommand.Prepare();
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Where a save that could not be opened was moved to when this store was opened, or null if the
    /// file opened as it was. The desktop uses it to tell the player that a fresh save started.
    /// </summary>
    public string? MovedAsidePath { get; }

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

    public int GetInt(string key, int defaultValue = 0) => Query(selectIntCommand, selectIntKey, key, reader =>
    {
        if (!reader.Read() || reader.IsDBNull(0) || reader.GetFieldType(0) != typeof(long))
        {
            return defaultValue;
        }

        var stored = reader.GetInt64(0);
        if (stored is < int.MinValue or > int.MaxValue)
        {
            log.Warning($"Save value of {key} is out of the integer range: {stored}");
            return defaultValue;
        }

        return (int)stored;
    });

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    public float GetFloat(string key, float defaultValue = 0f) => Query(selectFloatCommand, selectFloatKey, key, reader =>
    {
        if (!reader.Read())
        {
            return defaultValue;
        }

        if (reader.IsDBNull(0))
        {
            return float.NaN;
        }

        return reader.GetFieldType(0) == typeof(double) ? (float)reader.GetDouble(0) : defaultValue;
    });

    // SQLite has no NaN (it would store NULL; Microsoft.Data.Sqlite refuses to bind it): NaN is kept as NULL.
    public void SetFloat(string key, float value) => Write(key, KindFloat, float.IsNaN(value) ? DBNull.Value : (double)value);

    public string GetString(string key, string defaultValue = "") => Query(selectStringCommand, selectStringKey, key, reader =>
        reader.Read() && !reader.IsDBNull(0) && reader.GetFieldType(0) == typeof(string)
            ? reader.GetString(0)
            : defaultValue);

    /// <summary>Stores a text; a null text is stored as the empty text.</summary>
    public void SetString(string key, string value) => Write(key, KindString, value ?? string.Empty);

    public bool HasKey(string key) => Query(hasKeyCommand, hasKeyKey, key, static reader => reader.Read());

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            deleteKeyKey.Value = key;
            Execute(deleteKeyCommand, key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            Execute(deleteAllCommand, key: null);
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

            disposed = true;
            upsertCommand.Dispose();
            selectIntCommand.Dispose();
            selectFloatCommand.Dispose();
            selectStringCommand.Dispose();
            hasKeyCommand.Dispose();
            deleteKeyCommand.Dispose();
            deleteAllCommand.Dispose();
            connection.Dispose();
        }
    }

    private SqliteCommand Prepare(string sql, out SqliteParameter keyParameter)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        keyParameter = command.Parameters.Add("$key", SqliteType.Text);
        keyParameter.Value = string.Empty;
        command.Prepare();
        return command;
    }

    private void Write(string key, string kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            upsertKey.Value = key;
            upsertKind.Value = kind;
            upsertValue.Value = value;
            Execute(upsertCommand, key);
        }
    }

    private static string SelectOfKind(string kind) => $"SELECT value FROM {TableName} WHERE key = $key AND kind = '{kind}'";

    /// <summary>Runs a prepared read of <paramref name="key"/> under the gate and hands its rows to <paramref name="read"/>.</summary>
    private T Query<T>(SqliteCommand command, SqliteParameter keyParameter, string key, Func<SqliteDataReader, T> read)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            keyParameter.Value = key;
            using var reader = Run(command, key);
            return read(reader);
        }
    }

    private SqliteDataReader Run(SqliteCommand command, string key)
    {
        try
        {
            return command.ExecuteReader();
        }
        catch (SqliteException e)
        {
            throw Failure("read", key, e);
        }
    }

    private void Execute(SqliteCommand command, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw Failure("write", key, e);
        }
    }

    private SaveStoreException Failure(string action, string? key, SqliteException e)
    {
        var what = key is null ? "the save" : $"key \"{key}\" of the save";
        var message = $"Could not {action} {what} at {FilePath}: {e.Message}";
        log.Error(message);
        return new SaveStoreException(message, e) { SavePath = FilePath };
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
