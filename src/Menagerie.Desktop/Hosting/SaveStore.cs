using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Desktop.Hosting;

/// <summary>Opens the save at --save or the user's data folder, tells the player when a broken one was
/// replaced, and says plainly at the end what could not be written.</summary>
public static class SaveStore
{
    /// <exception cref="SaveStoreException">No save can be kept at that location; the message says why.</exception>
    public static SqliteKeyValueStore Open(string? explicitPath, GameLog log)
    {
        var path = SaveLocation.Prepare(explicitPath);
        var store = SqliteKeyValueStore.Open(path, log);
        log.Info($"Save: {store.FilePath}");
        return store;
    }

    public static void ReportMovedAside(SqliteKeyValueStore store, Notices notices, double now)
    {
        if (store.MovedAsidePath is { } aside)
        {
            notices.Show($"Your save could not be read, so a new game started. The old file was kept as {Path.GetFileName(aside)}.", now);
        }
    }

    /// <summary>Keeps the whole report on a moved-aside save in the crash log; the game's log has its first line.</summary>
    public static void RecordMovedAside(SqliteKeyValueStore store, CrashLog crashLog)
    {
        if (store.MovedAsidePath is { } aside && store.MovedAsideReport is { } report)
        {
            crashLog.Write($"The save {store.FilePath} could not be read and was moved aside to {aside}", report);
        }
    }

    /// <summary>Tries the pending writes once more; true (after one plain error line) if some are lost.</summary>
    public static bool ReportUnsaved(SqliteKeyValueStore store, GameLog log)
    {
        var unsaved = store.Flush();
        if (unsaved == 0)
        {
            return false;
        }

        log.Error($"Progress could not be saved before closing: {store.Problem}. {unsaved} change(s) since then are lost; the save at {store.FilePath} keeps what was written before.");
        return true;
    }
}
