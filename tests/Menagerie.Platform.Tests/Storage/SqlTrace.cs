/*
 * Registers a trace callback on a store's SQLite connection and collects the text of each
 * statement, so a test can see which SQL an action causes. Clear drops what was collected so far,
 * for example during setup.
 */
using Menagerie.Platform.Storage;
using SQLitePCL;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>Records every statement a store's connection runs, as SQLite starts it.</summary>
internal sealed class SqlTrace : IDisposable
{
    private readonly sqlite3 handle;
    private readonly List<string> statements = [];

    public SqlTrace(SqliteKeyValueStore store)
    {
        handle = store.Connection.Handle!;
        raw.sqlite3_trace(handle, (_, statement) => statements.Add(statement), null);
    }

    public IReadOnlyList<string> Statements => statements;

    public void Clear() => statements.Clear();

    public void Dispose()
    {
        // The store may have been disposed first, and a closed handle must not be passed to the
        // native library.
        if (!handle.IsClosed)
        {
            raw.sqlite3_trace(handle, (strdelegate_trace)null!, null);
        }
    }
}
