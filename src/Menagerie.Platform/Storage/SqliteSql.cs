/*
 * Runs SQL text on a connection the caller opens and keeps; each call makes its own command and
 * disposes it before returning.
 */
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

    /// <summary>
    /// A query without rows gives null, which converts to 0, while an SQL NULL arrives as DBNull
    /// and makes the conversion throw.
    /// </summary>
    public static long Integer(SqliteConnection connection, string sql) =>
        Convert.ToInt64(Scalar(connection, sql), System.Globalization.CultureInfo.InvariantCulture);

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row, as text.</summary>
    public static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            // An SQL NULL becomes an empty string, so the list keeps one entry per row, in the
            // order the query returns them.
            values.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        }

        return values;
    }
}
