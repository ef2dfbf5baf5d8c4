namespace Menagerie.Platform.Storage;

/// <summary>SQLite's result codes that the save tells apart. A primary code is the low byte of an extended one.</summary>
internal static class SqliteCodes
{
    public const int Permission = 3;
    public const int Busy = 5;
    public const int Locked = 6;
    public const int ReadOnly = 8;
    public const int IoError = 10;
    public const int Corrupt = 11;
    public const int Full = 13;
    public const int CannotOpen = 14;
    public const int Authorization = 23;
    public const int NotADatabase = 26;

    /// <summary>Extended: a hot journal needs rolling back, which a read-only connection cannot do.</summary>
    public const int ReadOnlyRollback = 776;

    public static int Primary(Microsoft.Data.Sqlite.SqliteException e) => e.SqliteErrorCode & 0xFF;
}
