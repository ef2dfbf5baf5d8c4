using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// Looks at a save file through a read-only connection, which cannot checkpoint, roll back or delete
/// anything, so a file that turns out not to be usable is still exactly as it was found. The
/// connection takes the usual locks and reads the write-ahead log, so another program writing the file
/// at the same moment never makes a healthy save look damaged.
/// </summary>
internal static class SaveExamination
{
    // Row-level findings of quick_check: one value breaks a rule, the file itself is sound.
    private static readonly string[] ValueFindings = ["CHECK constraint failed in ", "NULL value in ", "non-"];

    public static SaveVerdict Examine(string fullPath)
    {
        if (!File.Exists(fullPath))
        {
            return new SaveVerdict(SaveState.Fresh);
        }

        if (new FileInfo(fullPath).Length == 0 && !Companions.AnyLog(fullPath))
        {
            return new SaveVerdict(SaveState.Fresh);
        }

        // The file's own first page decides what it is before any connection (or a stray log beside it) can.
        var headerId = ReadHeader(fullPath);
        if (headerId is null)
        {
            return Broken("it does not start with an SQLite header");
        }

        if (headerId is not (0 or SqliteKeyValueStore.ApplicationId))
        {
            return Foreign(headerId.Value);
        }

        try
        {
            using var connection = SaveConnection.Open(fullPath, SqliteOpenMode.ReadOnly);
            return Judge(connection, headerId == SqliteKeyValueStore.ApplicationId);
        }
        catch (SqliteException e) when (e.SqliteExtendedErrorCode == SqliteCodes.ReadOnlyRollback)
        {
            return new SaveVerdict(SaveState.HotJournal);
        }
        catch (SqliteException e) when (SqliteCodes.Primary(e) is SqliteCodes.NotADatabase or SqliteCodes.Corrupt)
        {
            return new SaveVerdict(SaveState.Broken, e.Message);
        }
        catch (SqliteException e)
        {
            throw SaveConnection.CannotOpen(fullPath, e);
        }
    }

    /// <param name="fileIsOurs">Whether the file's own header carries our application id.</param>
    private static SaveVerdict Judge(SqliteConnection connection, bool fileIsOurs)
    {
        var applicationId = SqliteSql.Integer(connection, "PRAGMA application_id");
        var ours = applicationId == SqliteKeyValueStore.ApplicationId || fileIsOurs;
        if (applicationId != 0 && applicationId != SqliteKeyValueStore.ApplicationId)
        {
            return fileIsOurs ? Broken($"its write-ahead log holds another program's database (application id {applicationId})") : Foreign(applicationId);
        }

        var problems = QuickCheck(connection)
            .Where(line => line != "ok" && !ValueFindings.Any(finding => line.StartsWith(finding, StringComparison.Ordinal)))
            .ToList();
        if (problems.Count > 0)
        {
            return Broken(string.Join('\n', problems));
        }

        var version = SqliteSql.Integer(connection, "PRAGMA user_version");
        if (version > SqliteKeyValueStore.SchemaVersion)
        {
            return new SaveVerdict(SaveState.Newer, version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var objects = SaveLayout.SchemaObjects(connection);
        if (objects.Count == 0)
        {
            return fileIsOurs && applicationId == 0 ? Broken("its write-ahead log holds an empty database") : new SaveVerdict(SaveState.Usable);
        }

        return SaveLayout.DescribeDifference(connection, objects) switch
        {
            null => new SaveVerdict(SaveState.Usable),
            var difference when ours => Broken(difference),
            var difference => new SaveVerdict(SaveState.Foreign, difference),
        };
    }

    /// <summary>quick_check's lines; a check that stops on damage midway keeps the lines it gave and adds why it stopped.</summary>
    private static List<string> QuickCheck(SqliteConnection connection)
    {
        var lines = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        try
        {
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                lines.Add(reader.GetString(0));
            }
        }
        catch (SqliteException e) when (lines.Count > 0 && SqliteCodes.Primary(e) == SqliteCodes.Corrupt)
        {
            lines.Add(e.Message);
        }

        return lines;
    }

    private static long? ReadHeader(string fullPath)
    {
        try
        {
            return SaveFileHeader.ApplicationId(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException($"Cannot read the save at {fullPath}: {e.Message}", e) { SavePath = fullPath };
        }
    }

    private static SaveVerdict Broken(string detail) => new(SaveState.Broken, detail);

    private static SaveVerdict Foreign(long applicationId) =>
        new(SaveState.Foreign, $"it is another program's database (application id {applicationId})");
}
