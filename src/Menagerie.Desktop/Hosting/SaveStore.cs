using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Desktop.Hosting;

/// <summary>Opens the save at --save or the user's data folder, and tells the player when a broken one was replaced.</summary>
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
}
