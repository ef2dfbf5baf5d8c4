using System.Globalization;
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// The full traces of the faults the player only sees as one log line, appended to a file beside the save.
/// Once the file passes its size limit it becomes the ".old" file and a new one starts, so it never grows without end.
/// </summary>
public sealed class CrashLog(string path, GameLog log, long maxBytes = CrashLog.DefaultMaxBytes)
{
    public const string FileName = "crash.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private bool warned;

    public string FilePath { get; } = path;

    public static CrashLog BesideSave(string savePath, GameLog log) =>
        new(Hosting.BesideSave.File(savePath, FileName), log);

    public void Write(string summary, Exception exception) => Write(summary, exception.ToString());

    /// <summary>Appends a summary line and its details (a trace, a report).</summary>
    public void Write(string summary, string details)
    {
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= maxBytes)
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
            File.AppendAllText(FilePath, $"{stamp} {summary}{Environment.NewLine}{details}{Environment.NewLine}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on without traces; saying so once is enough.
            if (!warned)
            {
                warned = true;
                log.Warning($"Cannot write the crash log {FilePath}: {e.Message}");
            }
        }
    }
}
