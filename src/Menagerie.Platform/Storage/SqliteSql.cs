using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>One-off statements on a connection, for opening and inspecting a save.</summary>
internal static class SqliteSql
{
    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
