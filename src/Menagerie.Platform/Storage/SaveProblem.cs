/*
 * Maps a failed SQLite write to a short phrase that the store keeps as its Problem and compares
 * with the previous one, so a repeated reason is logged once.
 */
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>Names what stops the save from taking a write, in words for the player.</summary>
internal static class SaveProblem
{
    public const string Removed = "the save file was removed and cannot be made again";

    /// <summary>
    /// Matches the primary code, so extended code 776 (776 &amp; 0xFF = 8) counts as read-only.
    /// </summary>
    public static string Describe(SqliteException e) => SqliteCodes.Primary(e) switch
    {
        SqliteCodes.Busy or SqliteCodes.Locked => "another program is using the save file",
        SqliteCodes.ReadOnly => "the save file is read-only",
        SqliteCodes.Full => "the disk is full",
        SqliteCodes.Corrupt or SqliteCodes.NotADatabase => "the save file is damaged",
        SqliteCodes.Permission or SqliteCodes.IoError or SqliteCodes.CannotOpen or SqliteCodes.Authorization => "the save file cannot be written",
        _ => "the save file refuses changes",
    };
}
