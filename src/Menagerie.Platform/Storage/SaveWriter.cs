using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Menagerie.Platform.Storage;

/// <summary>Writes pending changes to the file in one transaction, through statements prepared once.</summary>
/// <remarks>The transaction is begun through SQLite itself rather than the ADO.NET layer, whose retry loop
/// waits a second or more for a lock: in play, a save held by another program must fail at once and be
/// retried later, not freeze the frame.</remarks>
internal sealed class SaveWriter : IDisposable
{
    /// <summary>How long a write in play waits for another program's lock before it is kept for later.</summary>
    private const int PlayBusyMilliseconds = 20;

    private const string UpsertSql =
        "INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value)" +
        " ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey;
    private readonly SqliteParameter upsertKind;
    private readonly SqliteParameter upsertValue;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;

    public SaveWriter(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Prepare(UpsertSql);
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Text);
        // No fixed type: each write binds its value as what it is (integer, real, text or NULL).
        upsertValue = upsert.Parameters.AddWithValue("$value", 0L);
        delete = Prepare("DELETE FROM kv WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        deleteAll = Prepare("DELETE FROM kv");
    }

    /// <summary>From now on a lock held by another program fails a commit at once (it is retried later);
    /// until then, as while the save opens, SQLite waits a few seconds for it.</summary>
    public void ShortenLockWait() => raw.sqlite3_busy_timeout(connection.Handle, PlayBusyMilliseconds);

    /// <summary>Writes every pending change, reading each key's value from <paramref name="values"/> (a key
    /// that is not there is deleted). All of them land, or none.</summary>
    /// <exception cref="SqliteException">The file refused the change; nothing of it was written.</exception>
    public void Commit(PendingWrites pending, Dictionary<string, SavedValue> values)
    {
        Begin();
        try
        {
            if (pending.ClearsAll)
            {
                deleteAll.ExecuteNonQuery();
            }

            foreach (var key in pending.Keys)
            {
                if (values.TryGetValue(key, out var value))
                {
                    Upsert(key, value);
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }

            Exec("COMMIT");
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>Writes one value of each kind and rolls them back: a save that cannot really be written
    /// (a read-only file, a full disk, a trigger that refuses rows) fails here rather than in play.</summary>
    /// <exception cref="SqliteException">The file refused the write.</exception>
    public void CheckWritable()
    {
        Begin();
        try
        {
            Upsert("", SavedValue.Of(1));
            Upsert("", SavedValue.Of(0.5f));
            Upsert("", SavedValue.Of("check"));
        }
        finally
        {
            Abandon();
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
    }

    private void Upsert(string key, SavedValue value)
    {
        upsertKey.Value = key;
        upsertKind.Value = value.KindName;
        upsertValue.Value = value.SqlValue;
        upsert.ExecuteNonQuery();
    }

    // IMMEDIATE takes the write lock at once, so a save held by another program fails before any statement.
    private void Begin() => Exec("BEGIN IMMEDIATE");

    /// <summary>Rolls back what is open; SQLite may already have rolled back after a full disk or an I/O error.</summary>
    private void Abandon()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
        {
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
        }
    }

    private void Exec(string sql)
    {
        var result = raw.sqlite3_exec(connection.Handle, sql);
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        }
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
