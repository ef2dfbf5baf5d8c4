using System.Globalization;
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

    // SQLite primary result codes (the low byte of an extended code).
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string CreateTableSql =
        "CREATE TABLE kv (" +
        " key TEXT PRIMARY KEY NOT NULL," +
        " kind TEXT NOT NULL," +
        " value ANY," +
        " CHECK ((kind = 'int' AND typeof(value) = 'integer')" +
        " OR (kind = 'float' AND typeof(value) IN ('real', 'null'))" +
        " OR (kind = 'string' AND typeof(value) = 'text'))" +
        ") STRICT, WITHOUT ROWID";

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

        selectIntCommand = Prepare("SELECT value FROM kv WHERE key = $key AND kind = 'int'", out selectIntKey);
        selectFloatCommand = Prepare("SELECT value FROM kv WHERE key = $key AND kind = 'float'", out selectFloatKey);
        selectStringCommand = Prepare("SELECT value FROM kv WHERE key = $key AND kind = 'string'", out selectStringKey);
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

        string? movedAside = null;
        SqliteConnection connection;
        try
        {
            connection = OpenConnection(fullPath);
        }
        catch (BrokenSaveException broken)
        {
            movedAside = MoveAside(fullPath, clock);
            log.Error(
                $"Save {fullPath} could not be opened ({broken.Message}); it was moved aside to {movedAside} " +
                "and a fresh save was started");
            try
            {
                connection = OpenConnection(fullPath);
            }
            catch (BrokenSaveException again)
            {
                throw new SaveStoreException(
                    $"Cannot start a fresh save at {fullPath} after moving the old one aside: {again.Message}", again)
                {
                    SavePath = fullPath,
                };
            }
        }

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

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            selectIntKey.Value = key;
            using var reader = Run(selectIntCommand, key);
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
        }
    }

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            selectFloatKey.Value = key;
            using var reader = Run(selectFloatCommand, key);
            if (!reader.Read())
            {
                return defaultValue;
            }

            if (reader.IsDBNull(0))
            {
                return float.NaN;
            }

            return reader.GetFieldType(0) == typeof(double) ? (float)reader.GetDouble(0) : defaultValue;
        }
    }

    // SQLite has no NaN (it would store NULL; Microsoft.Data.Sqlite refuses to bind it): NaN is kept as NULL.
    public void SetFloat(string key, float value) => Write(key, KindFloat, float.IsNaN(value) ? DBNull.Value : (double)value);

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            selectStringKey.Value = key;
            using var reader = Run(selectStringCommand, key);
            return reader.Read() && !reader.IsDBNull(0) && reader.GetFieldType(0) == typeof(string)
                ? reader.GetString(0)
                : defaultValue;
        }
    }

    /// <summary>Stores a text; a null text is stored as the empty text.</summary>
    public void SetString(string key, string value) => Write(key, KindString, value ?? string.Empty);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            hasKeyKey.Value = key;
            using var reader = Run(hasKeyCommand, key);
            return reader.Read();
        }
    }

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

    private static SqliteConnection OpenConnection(string fullPath)
    {
        if (File.Exists(fullPath) && new FileInfo(fullPath).Length > 0)
        {
            // First a look that cannot change anything: read-only and immutable, so SQLite neither replays,
            // checkpoints nor deletes the -wal/-shm companions of a file that may turn out not to be a save.
            var immutable = new Uri(fullPath).AbsoluteUri + "?immutable=1";
            using var look = Connect(fullPath, immutable, SqliteOpenMode.ReadOnly, connection =>
            {
                QuickCheck(connection);
                Inspect(connection, fullPath);
            });
        }

        return Connect(fullPath, fullPath, SqliteOpenMode.ReadWriteCreate, connection => PrepareFile(connection, fullPath));
    }

    /// <summary>Opens a connection and runs <paramref name="prepare"/> on it, sorting SQLite's errors into
    /// a broken file (moved aside) and a location that cannot hold a save (a clear message).</summary>
    private static SqliteConnection Connect(string fullPath, string dataSource, SqliteOpenMode mode, Action<SqliteConnection> prepare)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // No pool: Dispose really closes the file, so it can be reopened, moved or deleted at once.
            Pooling = false,
            // Seconds to wait for a lock held by another process (another copy of the game) before failing.
            DefaultTimeout = 5,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            prepare(connection);
            return connection;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteNotADatabase or SqliteCorrupt)
        {
            connection.Dispose();
            throw new BrokenSaveException(e.Message, e);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new SaveStoreException(
                $"Cannot open the save at {fullPath}: {e.Message} Check that the folder exists, is writable and " +
                "has free space, and that no other program holds the file.", e)
            {
                SavePath = fullPath,
            };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void QuickCheck(SqliteConnection connection)
    {
        // The first read of a file reads its header: a file that is not a database fails here (SQLITE_NOTADB).
        var check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new BrokenSaveException($"integrity check failed: {check}");
        }
    }

    /// <summary>
    /// Checks that the file is a save (or an empty database) without changing it, then sets the
    /// journal and brings an empty database to our layout. A file that turns out not to be ours is
    /// left exactly as it was found, so it can be moved aside byte for byte.
    /// </summary>
    private static void PrepareFile(SqliteConnection connection, string fullPath)
    {
        // Reads only, now with the write-ahead log (if any) applied.
        QuickCheck(connection);
        Inspect(connection, fullPath);

        var journalMode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
        if (!string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            throw new SaveStoreException(
                $"Cannot open the save at {fullPath}: SQLite could not switch it to write-ahead logging " +
                $"(journal mode is {journalMode}); the folder may be read-only.")
            {
                SavePath = fullPath,
            };
        }

        // NORMAL: a commit reaches the write-ahead log before the call returns, but is not fsync'ed;
        // a killed process loses nothing, a power cut may lose the last commits (never the file).
        // FULL would fsync every commit and also survive a power cut, at about 6x the cost per write
        // (0.3 ms against 0.05 ms measured here). Per connection, so set on every open.
        Execute(connection, "PRAGMA synchronous = NORMAL");

        // BEGIN IMMEDIATE takes the write lock, so a save that can be read but not written fails here
        // (SQLITE_READONLY) rather than at the first write of the game. Inspected again under the lock.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (Inspect(connection, fullPath) == FileState.Empty)
        {
            Execute(connection, CreateTableSql);
        }

        if (Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture) != ApplicationId)
        {
            Execute(connection, $"PRAGMA application_id = {ApplicationId}");
        }

        if (Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture) != SchemaVersion)
        {
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
        }

        transaction.Commit();
    }

    /// <summary>Whether the database is empty or a save of ours; throws if it is neither.</summary>
    private static FileState Inspect(SqliteConnection connection, string fullPath)
    {
        var applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var userVersion = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (applicationId != 0 && applicationId != ApplicationId)
        {
            throw new BrokenSaveException($"the database belongs to another program (application id {applicationId})");
        }

        if (applicationId == ApplicationId && userVersion > SchemaVersion)
        {
            // Not moved aside: the player's progress is fine, only this copy of the game is too old for it.
            throw new SaveStoreException(
                $"The save at {fullPath} was written by a newer version of Menagerie (layout {userVersion}, this " +
                $"version reads {SchemaVersion}). Update the game, or start it with --save on another file.")
            {
                SavePath = fullPath,
            };
        }

        var tables = UserTables(connection);
        if (tables.Count == 0)
        {
            return FileState.Empty;
        }

        if (!tables.Contains(TableName))
        {
            throw new BrokenSaveException($"the database has no {TableName} table (tables: {string.Join(", ", tables)})");
        }

        var problem = DescribeShapeProblem(connection);
        return problem is null ? FileState.Save : throw new BrokenSaveException(problem);
    }

    private static List<string> UserTables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    /// <summary>Null if the kv table has our columns (key as its primary key, kind, value); else what is wrong.</summary>
    private static string? DescribeShapeProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<(string Name, long PrimaryKey)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        var expected = new[] { ("key", 1L), ("kind", 0L), ("value", 0L) };
        return columns.SequenceEqual(expected)
            ? null
            : $"the {TableName} table has columns ({string.Join(", ", columns.Select(c => c.PrimaryKey > 0 ? c.Name + " primary key" : c.Name))}), " +
              "expected (key primary key, kind, value)";
    }

    /// <summary>Renames the file and its -wal/-shm companions to a free "name.broken-stamp" beside it.</summary>
    private static string MoveAside(string fullPath, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{fullPath}.broken-{stamp}";
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
        {
            target = $"{fullPath}.broken-{stamp}-{n}";
        }

        try
        {
            File.Move(fullPath, target);
            // The companions keep SQLite's naming, so the moved file still opens with its log for a rescue.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(fullPath + suffix))
                {
                    File.Move(fullPath + suffix, target + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(
                $"The save at {fullPath} cannot be opened and cannot be moved aside to {target}: {e.Message}", e)
            {
                SavePath = fullPath,
            };
        }

        return target;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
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

    private enum FileState
    {
        Empty,
        Save,
    }

    /// <summary>The file is not a usable save; it is moved aside.</summary>
    private sealed class BrokenSaveException(string message, Exception? inner = null) : Exception(message, inner);
}
