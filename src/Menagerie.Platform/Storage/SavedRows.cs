/*
 * Builds the dictionary that answers the store's reads. Load passes each row through Parse, which
 * accepts only fitting pairs of kind and stored type; a rejected row is logged but stays in the
 * file.
 */
using Menagerie.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>Reads every row of a save into memory once, at open; a row that breaks the layout's rules is
/// logged and left out, so that one value reads as its default and the rest of the save is kept.</summary>
internal static class SavedRows
{
    public static Dictionary<string, SavedValue> Load(SqliteConnection connection, GameLog log)
    {
        // Ordinal keeps keys that differ only in case apart, as SQLite's default binary collation
        // does for the primary key.
        var values = new Dictionary<string, SavedValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, value FROM {SqliteKeyValueStore.TableName}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0) as string;
            var kind = reader.GetValue(1) as string;
            var value = reader.GetValue(2);
            if (key is not null && Parse(kind, value) is { } parsed)
            {
                values[key] = parsed;
                WarnIfOutOfRange(key, parsed, log);
            }
            else
            {
                log.Warning($"Save row {Describe(key ?? reader.GetValue(0))} cannot be read (kind {Describe(kind)}, value {Describe(value)}); its default is used");
            }
        }

        return values;
    }

    /// <summary>
    /// Null rejects the row, as for kind "int" with a text value. The int arm calls the constructor
    /// because Of has no long overload: a long would convert implicitly to float and change kind.
    /// NULL under "float" is a stored NaN.
    /// </summary>
    private static SavedValue? Parse(string? kind, object value) => (kind, value) switch
    {
        (SavedValue.IntName, long integer) => new SavedValue(SavedKind.Int, integer, 0d, null),
        (SavedValue.FloatName, double real) => SavedValue.Of((float)real),
        (SavedValue.FloatName, DBNull) => SavedValue.Of(float.NaN),
        (SavedValue.StringName, string text) => SavedValue.Of(text),
        _ => null,
    };

    /// <summary>
    /// An integer such as 2147483648 stays in memory at full width; GetInt checks the range again
    /// and returns the caller's default.
    /// </summary>
    private static void WarnIfOutOfRange(string key, SavedValue value, GameLog log)
    {
        if (value.Kind == SavedKind.Int && value.Integer is < int.MinValue or > int.MaxValue)
        {
            log.Warning($"Save value of {key} is out of the integer range: {value.Integer}; its default is used");
        }
    }

    private static string Describe(object? value) => value switch
    {
        null or DBNull => "NULL",
        string text => $"\"{text}\"",
        byte[] blob => $"a blob of {blob.Length} bytes",
        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };
}
