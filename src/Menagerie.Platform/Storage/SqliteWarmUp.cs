using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// Loads SQLite and walks its open, query and read paths once on a database in memory, touching no file: the first
/// connection of a process costs far more than the rest, so start-up pays that while it waits on something else
/// and the save then opens at the price of its own checks.
/// </summary>
public static class SqliteWarmUp
{
    public static void Run()
    {
        using var connection = SaveConnection.Open(":memory:", SqliteOpenMode.Memory);
        SqliteSql.Integer(connection, "PRAGMA user_version");
    }
}
