using Menagerie.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>
/// Opens a save's file so that a broken one never stops the game: it is moved aside, with every companion
/// exactly as it was found, and a fresh save starts. A file that is readable but not ours, or of a newer
/// layout, is refused and left alone.
/// </summary>
internal static class SaveRecovery
{
    /// <param name="movedAside">Where the broken file went, or null when the file opened as it was.</param>
    /// <param name="report">What was wrong with the broken file, one problem a line, or null.</param>
    /// <exception cref="SaveStoreException">The file is refused, or even a fresh save cannot be opened.</exception>
    public static SqliteConnection Open(string fullPath, GameLog log, TimeProvider clock, out string? movedAside, out string? report)
    {
        movedAside = null;
        report = null;
        var verdict = SaveExamination.Examine(fullPath);
        if (verdict.State == SaveState.HotJournal)
        {
            verdict = ReplayJournal(fullPath, clock, log, out movedAside);
        }

        switch (verdict.State)
        {
            case SaveState.Foreign:
                throw new SaveStoreException(
                    $"The file at {fullPath} is not a Menagerie save ({verdict.Detail}), so it was left as it is. " +
                    "Start the game with --save on another file.")
                {
                    SavePath = fullPath,
                };
            case SaveState.Newer:
                // Not moved aside: the player's progress is fine, only this copy of the game is too old for it.
                throw new SaveStoreException(
                    $"The save at {fullPath} was written by a newer version of Menagerie (layout {verdict.Detail}, this " +
                    $"version reads {SqliteKeyValueStore.SchemaVersion}). Update the game, or start it with --save on another file.")
                {
                    SavePath = fullPath,
                };
            case SaveState.Broken:
                movedAside ??= BrokenSaveQuarantine.MoveAside(fullPath, clock);
                report = verdict.Detail;
                log.Error($"Save {fullPath} could not be opened ({verdict.Summary}); it was moved aside to {movedAside} and a fresh save was started");
                break;
        }

        return SaveFileOpener.OpenForWriting(fullPath);
    }

    /// <summary>
    /// Lets SQLite roll back an interrupted write, as any program opening the file would, after copying the
    /// file and its journal aside. If the rolled-back file is usable the copies go; if not, the copies are
    /// the original to keep, and the rolled-back file makes way for a fresh save.
    /// </summary>
    private static SaveVerdict ReplayJournal(string fullPath, TimeProvider clock, GameLog log, out string? movedAside)
    {
        var copy = BrokenSaveQuarantine.CopyAside(fullPath, clock);
        try
        {
            using (var connection = SaveConnection.Open(fullPath, SqliteOpenMode.ReadWrite))
            {
                SqliteSql.Scalar(connection, "PRAGMA schema_version");
            }
        }
        catch (SqliteException e)
        {
            BrokenSaveQuarantine.DeleteCopies(copy);
            throw SaveConnection.CannotOpen(fullPath, e);
        }

        var verdict = SaveExamination.Examine(fullPath);
        if (verdict.State != SaveState.Broken)
        {
            BrokenSaveQuarantine.DeleteCopies(copy);
            log.Info($"Save {fullPath} had an interrupted write, which SQLite rolled back");
            movedAside = null;
            return verdict;
        }

        // The copies hold the original; what the replay left is only its damaged result.
        BrokenSaveQuarantine.DeleteCopies(fullPath);
        movedAside = copy;
        return verdict;
    }
}
