using Microsoft.Data.Sqlite;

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
