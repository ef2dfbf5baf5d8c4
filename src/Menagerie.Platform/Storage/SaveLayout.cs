using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>The one table of a save, and the check that a database holds exactly that.</summary>
internal static class SaveLayout
{
    public const string CreateTableSql =
        "CREATE TABLE kv (" +
        " key TEXT PRIMARY KEY NOT NULL," +
        " kind TEXT NOT NULL," +
        " value ANY," +
        " CHECK ((kind = 'int' AND typeof(value) = 'integer')" +
        " OR (kind = 'float' AND typeof(value) IN ('real', 'null'))" +
        " OR (kind = 'string' AND typeof(value) = 'text'))" +
        ") STRICT, WITHOUT ROWID";

    private static readonly (string Name, string Type, long PrimaryKey, long NotNull)[] Columns =
        [("key", "TEXT", 1, 1), ("kind", "TEXT", 0, 1), ("value", "ANY", 0, 0)];

    /// <summary>The database's own objects (tables, indexes, views, triggers), as "type name".</summary>
    public static List<string> SchemaObjects(SqliteConnection connection) =>
        SqliteSql.Column(connection, "SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT LIKE 'sqlite!_%' ESCAPE '!' ORDER BY type, name");

    /// <summary>Null when the database holds the kv table exactly as the game makes it and nothing else;
    /// else what differs. Types matter as much as names: a table that takes the game's writes under other
    /// types (or a trigger that refuses them) would fail at the first write of play.</summary>
    public static string? DescribeDifference(SqliteConnection connection, List<string> objects)
    {
        if (objects is not ["table " + SqliteKeyValueStore.TableName])
        {
            return $"it holds {string.Join(", ", objects)} instead of the one table {SqliteKeyValueStore.TableName}";
        }

        var columns = new List<(string, string, long, long)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, upper(type), pk, \"notnull\" FROM pragma_table_xinfo('kv') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
            }
        }

        if (!columns.SequenceEqual(Columns))
        {
            return $"its {SqliteKeyValueStore.TableName} table has the columns ({string.Join(", ", columns.Select(Describe))}) " +
                $"instead of ({string.Join(", ", Columns.Select(Describe))})";
        }

        var strict = SqliteSql.Scalar(connection, "SELECT strict AND wr FROM pragma_table_list WHERE schema = 'main' AND name = 'kv'");
        return strict is 1L ? null : $"its {SqliteKeyValueStore.TableName} table is not a strict table without row ids";
    }

    private static string Describe((string Name, string Type, long PrimaryKey, long NotNull) column) =>
        $"{column.Name} {column.Type}{(column.PrimaryKey > 0 ? " PRIMARY KEY" : "")}{(column.NotNull > 0 ? " NOT NULL" : "")}".TrimEnd();
}
