namespace Menagerie.Platform.Storage;

/// <summary>
/// A lock on "save.db.lock" beside the save, held from the open to the close of the store, so a second copy
/// of the game on the same save is refused instead of both writing to it. The operating system drops the
/// lock when the process ends, however it ends; the file itself is left in place, since deleting it could
/// let two copies each lock a file of their own.
/// </summary>
internal sealed class SaveRunLock : IDisposable
{
    public const string Suffix = ".lock";

    private readonly FileStream file;

    private SaveRunLock(FileStream file) => this.file = file;

    /// <exception cref="SaveStoreException">Another copy holds the save, or no lock file can be made.</exception>
    public static SaveRunLock Take(string fullPath)
    {
        var lockPath = fullPath + Suffix;
        try
        {
            // FileShare.None is an exclusive lock for as long as the stream is open (flock on Unix).
            return new SaveRunLock(new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            throw new SaveStoreException(
                $"The save at {fullPath} is in use by another copy of Menagerie. Close that copy first, or start " +
                "this one with --save on another file.", e)
            {
                SavePath = fullPath,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException($"Cannot open the save at {fullPath}: its lock file {lockPath} cannot be made ({e.Message}).", e)
            {
                SavePath = fullPath,
            };
        }
    }

    public void Dispose() => file.Dispose();
}
