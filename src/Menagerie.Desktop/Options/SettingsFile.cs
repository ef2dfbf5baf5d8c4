using System.Text.Json;
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Options;

/// <summary>
/// Reads and writes <see cref="DesktopSettings"/> as JSON beside the save. A missing file gives the defaults; a
/// broken one gives them too, with one warning, and is replaced at the next write. A write goes to a temporary
/// file first, so a crash mid-write never leaves half a file.
/// </summary>
public sealed class SettingsFile(string path, GameLog log)
{
    public const string FileName = "settings.json";

    private bool warnedOnWrite;

    public string FilePath { get; } = path;

    public static SettingsFile BesideSave(string savePath, GameLog log) =>
        new(Hosting.BesideSave.File(savePath, FileName), log);

    public DesktopSettings Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? SettingsJson.Read(File.ReadAllText(FilePath))
                : new DesktopSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings in {FilePath} could not be read ({e.Message}); using the defaults.");
            return new DesktopSettings();
        }
    }

    public void Save(DesktopSettings settings)
    {
        var temporary = FilePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, SettingsJson.Write(settings));
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on with the settings it has; they are lost only for the next run.
            if (!warnedOnWrite)
            {
                warnedOnWrite = true;
                log.Warning($"The settings could not be written to {FilePath}: {e.Message}");
            }
        }
    }
}
