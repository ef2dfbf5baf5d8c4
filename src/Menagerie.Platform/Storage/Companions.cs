namespace Menagerie.Platform.Storage;

/// <summary>The files SQLite keeps beside a database, which belong with it wherever it goes.</summary>
internal static class Companions
{
    /// <summary>The write-ahead log, its index, and the rollback journal.</summary>
    public static readonly string[] Suffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Whether a log with content waits beside the file (a write-ahead log or a rollback journal).</summary>
    public static bool AnyLog(string fullPath) =>
        HasContent(fullPath + "-wal") || HasContent(fullPath + "-journal");

    private static bool HasContent(string path) => File.Exists(path) && new FileInfo(path).Length > 0;
}
