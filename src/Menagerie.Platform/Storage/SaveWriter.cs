using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>Writes pending changes to the file in one transaction, through statements prepared once.</summary>
internal sealed class SaveWriter : IDisposable
{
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

    /// <summary>Writes every pending change, reading each key's value from <paramref name="values"/> (a key
    /// that is not there is deleted). All of them land, or none.</summary>
    /// <exception cref="SqliteException">The file refused the change; it is rolled back.</exception>
    public void Commit(PendingWrites pending, Dictionary<string, SavedValue> values)
    {
        // IMMEDIATE takes the write lock at once, so a save held by another program fails before any statement.
        using var transaction = connection.BeginTransaction(deferred: false);
        if (pending.ClearsAll)
        {
            Run(deleteAll, transaction);
        }

        foreach (var key in pending.Keys)
        {
            if (values.TryGetValue(key, out var value))
            {
                upsertKey.Value = key;
                upsertKind.Value = value.KindName;
                upsertValue.Value = value.SqlValue;
                Run(upsert, transaction);
            }
            else
            {
                deleteKey.Value = key;
                Run(delete, transaction);
            }
        }

        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
