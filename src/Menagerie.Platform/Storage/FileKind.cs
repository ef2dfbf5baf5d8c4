using System.Runtime.InteropServices;

namespace Menagerie.Platform.Storage;

/// <summary>
/// Tells a regular file from a pipe, a device or a socket at a path, without opening it: opening a
/// named pipe for reading waits for a writer forever, and a device such as /dev/null swallows every write.
/// </summary>
internal static partial class FileKind
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>False when the path (after its links) names something other than a regular file. A path
    /// that is missing, and any path on a system that cannot tell, count as regular.</summary>
    public static bool IsRegularOrMissing(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var status = new byte[StatxSize];
        try
        {
            if (Statx(AtCurrentDirectory, path, 0, StatxType, status) != 0)
            {
                return true;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx (before glibc 2.28): SQLite's own checks are all there is.
            return true;
        }

        return (BitConverter.ToUInt16(status, StatxModeOffset) & TypeMask) == RegularFile;
    }

    // statx's buffer has one layout on every Linux architecture, unlike stat's.
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
