using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// Opens a save file and makes sure it is one of ours before anything writes to it: a file that is not
/// a usable save raises <see cref="BrokenSaveException"/> and is left exactly as it was found.
/// </summary>
internal static class SaveFileOpener
{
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

    public static SqliteConnection OpenConnection(string fullPath)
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
        var check = Convert.ToString(SqliteSql.Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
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

        var journalMode = Convert.ToString(SqliteSql.Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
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
        SqliteSql.Execute(connection, "PRAGMA synchronous = NORMAL");

        // BEGIN IMMEDIATE takes the write lock, so a save that can be read but not written fails here
        // (SQLITE_READONLY) rather than at the first write of the game. Inspected again under the lock.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (Inspect(connection, fullPath) == FileState.Empty)
        {
            SqliteSql.Execute(connection, CreateTableSql);
        }

        if (Convert.ToInt64(SqliteSql.Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture) != SqliteKeyValueStore.ApplicationId)
        {
            SqliteSql.Execute(connection, $"PRAGMA application_id = {SqliteKeyValueStore.ApplicationId}");
        }

        if (Convert.ToInt64(SqliteSql.Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture) != SqliteKeyValueStore.SchemaVersion)
        {
            SqliteSql.Execute(connection, $"PRAGMA user_version = {SqliteKeyValueStore.SchemaVersion}");
        }

        transaction.Commit();
    }

    /// <summary>Whether the database is empty or a save of ours; throws if it is neither.</summary>
    private static FileState Inspect(SqliteConnection connection, string fullPath)
    {
        var applicationId = Convert.ToInt64(SqliteSql.Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var userVersion = Convert.ToInt64(SqliteSql.Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (applicationId != 0 && applicationId != SqliteKeyValueStore.ApplicationId)
        {
            throw new BrokenSaveException($"the database belongs to another program (application id {applicationId})");
        }

        if (applicationId == SqliteKeyValueStore.ApplicationId && userVersion > SqliteKeyValueStore.SchemaVersion)
        {
            // Not moved aside: the player's progress is fine, only this copy of the game is too old for it.
            throw new SaveStoreException(
                $"The save at {fullPath} was written by a newer version of Menagerie (layout {userVersion}, this " +
                $"version reads {SqliteKeyValueStore.SchemaVersion}). Update the game, or start it with --save on another file.")
            {
                SavePath = fullPath,
            };
        }

        var tables = UserTables(connection);
        if (tables.Count == 0)
        {
            return FileState.Empty;
        }

        if (!tables.Contains(SqliteKeyValueStore.TableName))
        {
            throw new BrokenSaveException($"the database has no {SqliteKeyValueStore.TableName} table (tables: {string.Join(", ", tables)})");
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
            : $"the {SqliteKeyValueStore.TableName} table has columns ({string.Join(", ", columns.Select(c => c.PrimaryKey > 0 ? c.Name + " primary key" : c.Name))}), " +
              "expected (key primary key, kind, value)";
    }

    private enum FileState
    {
        Empty,
        Save,
    }
}
