using Menagerie.Platform.Storage;
using SQLitePCL;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>Records every statement a store's connection runs, as SQLite starts it.</summary>
internal sealed class SqlTrace : IDisposable
{
    private readonly SqliteKeyValueStore store;
    private readonly List<string> statements = [];

    public SqlTrace(SqliteKeyValueStore store)
    {
        this.store = store;
        raw.sqlite3_trace(store.Connection.Handle, (_, statement) => statements.Add(statement), null);
    }

    public IReadOnlyList<string> Statements => statements;

    public void Clear() => statements.Clear();

    public void Dispose()
    {
        if (store.Connection.Handle is { } handle)
        {
            raw.sqlite3_trace(handle, (strdelegate_trace)null!, null);
        }
    }
}
