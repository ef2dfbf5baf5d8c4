using System.Buffers.Binary;

namespace Menagerie.Platform.Storage;

/// <summary>
/// The application id written in the first page of the file itself, read as bytes: what the file says it
/// is before any write-ahead log beside it is applied. A log from another database can make the
/// file read as something else; its own header still tells whose file it is.
/// </summary>
internal static class SaveFileHeader
{
    private const int HeaderLength = 100;
    private const int ApplicationIdOffset = 68;
    private static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    /// <summary>The application id, or null when the file does not start with an SQLite header.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static long? ApplicationId(string path)
    {
        var header = new byte[HeaderLength];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
            {
                return null;
            }
        }

        return header.AsSpan(0, Magic.Length).SequenceEqual(Magic)
            ? BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(ApplicationIdOffset))
            : null;
    }
}
