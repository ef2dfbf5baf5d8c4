using System.Globalization;

namespace Menagerie.Platform.Storage;

/// <summary>Moves a broken save aside, never deleting it, so the player's old progress can still be rescued.</summary>
internal static class BrokenSaveQuarantine
{
    /// <summary>Renames the file and its companions (-wal, -shm, -journal) to a free "name.broken-stamp"
    /// beside it. The companions keep SQLite's naming, so the moved file still opens with its log for a rescue.</summary>
    public static string MoveAside(string fullPath, TimeProvider clock) =>
        Aside(fullPath, clock, static (from, to) => File.Move(from, to));

    /// <summary>Copies the file and its companions to a free "name.broken-stamp" beside it, leaving them in
    /// place: a copy taken before SQLite replays a journal keeps the original if the replay does not help.</summary>
    public static string CopyAside(string fullPath, TimeProvider clock) =>
        Aside(fullPath, clock, static (from, to) => File.Copy(from, to));

    /// <summary>Deletes the copies that <see cref="CopyAside"/> made, once they are not needed.</summary>
    public static void DeleteCopies(string target)
    {
        foreach (var path in FileSet(target))
        {
            File.Delete(path);
        }
    }

    private static string Aside(string fullPath, TimeProvider clock, Action<string, string> transfer)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{fullPath}.broken-{stamp}";
        for (var n = 2; FileSet(target).Any(File.Exists); n++)
        {
            target = $"{fullPath}.broken-{stamp}-{n}";
        }

        try
        {
            foreach (var (from, to) in FileSet(fullPath).Zip(FileSet(target)))
            {
                if (File.Exists(from))
                {
                    transfer(from, to);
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

    // The main file first: once it has moved, nothing is left that SQLite would pair with a stray companion.
    private static IEnumerable<string> FileSet(string path) => Companions.Suffixes.Select(suffix => path + suffix).Prepend(path);
}
