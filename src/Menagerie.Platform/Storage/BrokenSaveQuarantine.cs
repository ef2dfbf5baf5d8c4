using System.Globalization;

namespace Menagerie.Platform.Storage;

/// <summary>Moves a broken save aside, never deleting it, so the player's old progress can still be rescued.</summary>
internal static class BrokenSaveQuarantine
{
    /// <summary>Renames the file and its -wal/-shm companions to a free "name.broken-stamp" beside it.</summary>
    public static string MoveAside(string fullPath, TimeProvider clock)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{fullPath}.broken-{stamp}";
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
        {
            target = $"{fullPath}.broken-{stamp}-{n}";
        }

        try
        {
            File.Move(fullPath, target);
            // The companions keep SQLite's naming, so the moved file still opens with its log for a rescue.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(fullPath + suffix))
                {
                    File.Move(fullPath + suffix, target + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(
                $"The save at {fullPath} cannot be opened and cannot be moved aside to {target}: {e.Message}", e)
            {
                SavePath = fullPath,
            };
        }

        return target;
    }
}
