using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Menagerie.Platform.Storage;

/// <summary>How the save's connections are opened, and the message when one cannot be.</summary>
internal static class SaveConnection
{
    /// <summary>Seconds an open waits for a lock held by another program before it gives up.</summary>
    private const int OpenTimeoutSeconds = 5;

    public static SqliteConnection Open(string fullPath, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = mode,
            // No pool: Dispose really closes the file, so it can be reopened, moved or deleted at once.
            Pooling = false,
            DefaultTimeout = OpenTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite's own wait retries within milliseconds, where the ADO.NET layer sleeps 150 ms between
            // tries: against a program that writes all the time, only the first ever gets a turn.
            raw.sqlite3_busy_timeout(connection.Handle, OpenTimeoutSeconds * 1000);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static SaveStoreException CannotOpen(string fullPath, SqliteException e) =>
        new($"Cannot open the save at {fullPath}: {SaveProblem.Describe(e)} ({e.Message}).", e) { SavePath = fullPath };
}
