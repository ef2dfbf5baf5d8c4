using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>Opens a save that was found usable (or is fresh) for reading and writing, and brings a fresh
/// one to the game's layout.</summary>
internal static class SaveFileOpener
{
    /// <exception cref="SaveStoreException">The file cannot be opened or prepared; the message says why.</exception>
    public static SqliteConnection OpenForWriting(string fullPath)
    {
        SqliteConnection connection;
        try
        {
            connection = SaveConnection.Open(fullPath, SqliteOpenMode.ReadWriteCreate);
        }
        catch (SqliteException e)
        {
            throw SaveConnection.CannotOpen(fullPath, e);
        }

        try
        {
            Prepare(connection, fullPath);
            return connection;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw SaveConnection.CannotOpen(fullPath, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Prepare(SqliteConnection connection, string fullPath)
    {
        var journalMode = Convert.ToString(SqliteSql.Scalar(connection, "PRAGMA journal_mode = WAL"), System.Globalization.CultureInfo.InvariantCulture);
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

        // Looked at again under the write lock: only a database with nothing in it gets the table.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (SaveLayout.SchemaObjects(connection).Count == 0)
        {
            SqliteSql.Execute(connection, SaveLayout.CreateTableSql);
        }

        if (SqliteSql.Integer(connection, "PRAGMA application_id") != SqliteKeyValueStore.ApplicationId)
        {
            SqliteSql.Execute(connection, $"PRAGMA application_id = {SqliteKeyValueStore.ApplicationId}");
        }

        if (SqliteSql.Integer(connection, "PRAGMA user_version") != SqliteKeyValueStore.SchemaVersion)
        {
            SqliteSql.Execute(connection, $"PRAGMA user_version = {SqliteKeyValueStore.SchemaVersion}");
        }

        transaction.Commit();
    }
}
