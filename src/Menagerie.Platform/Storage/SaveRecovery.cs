using Menagerie.Platform.Core;
using Microsoft.Data.Sqlite;

namespace Menagerie.Platform.Storage;

/// <summary>Opens a save's file so that a broken one never stops the game: it is moved aside and a fresh save starts.</summary>
internal static class SaveRecovery
{
    /// <param name="movedAside">Where the broken file went, or null when the file opened as it was.</param>
    /// <exception cref="SaveStoreException">Even the fresh save cannot be opened.</exception>
    public static SqliteConnection Open(string fullPath, GameLog log, TimeProvider clock, out string? movedAside)
    {
        movedAside = null;
        try
        {
            return SaveFileOpener.OpenConnection(fullPath);
        }
        catch (BrokenSaveException broken)
        {
            movedAside = BrokenSaveQuarantine.MoveAside(fullPath, clock);
            log.Error(
                $"Save {fullPath} could not be opened ({broken.Message}); it was moved aside to {movedAside} " +
                "and a fresh save was started");
        }

        try
        {
            return SaveFileOpener.OpenConnection(fullPath);
        }
        catch (BrokenSaveException again)
        {
            throw new SaveStoreException(
                $"Cannot start a fresh save at {fullPath} after moving the old one aside: {again.Message}", again)
            {
                SavePath = fullPath,
            };
        }
    }
}
