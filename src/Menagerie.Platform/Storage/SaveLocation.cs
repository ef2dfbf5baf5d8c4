namespace Menagerie.Platform.Storage;

/// <summary>What <see cref="SaveLocation"/> asks of the machine; tests pass their own.</summary>
/// <param name="IsWindows">Whether to use the Windows rule (roaming application data).</param>
/// <param name="GetVariable">Reads an environment variable; null when it is not set.</param>
/// <param name="GetFolderPath">Gives a special folder; empty when the machine has none.</param>
public sealed record SaveEnvironment(
    bool IsWindows,
    Func<string, string?> GetVariable,
    Func<Environment.SpecialFolder, string> GetFolderPath)
{
    /// <summary>The running machine.</summary>
    public static SaveEnvironment Current { get; } = new(
        OperatingSystem.IsWindows(),
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));
}

/// <summary>Where the save file lives.</summary>
/// <remarks>
/// In order: an explicit path (the desktop's <c>--save PATH</c>; a folder, or a path ending in a
/// separator, gets <c>save.db</c> inside it); on Windows the roaming application-data folder,
/// <c>%APPDATA%\Menagerie\save.db</c>; elsewhere <c>$XDG_DATA_HOME/menagerie/save.db</c> when that
/// variable holds an absolute path (the XDG rule ignores a relative one), else
/// <c>$HOME/.local/share/menagerie/save.db</c>.
/// </remarks>
public static class SaveLocation
{
    public const string FileName = "save.db";

    /// <summary>The save path for this machine, or the explicit one; creates its folder.</summary>
    /// <exception cref="SaveStoreException">No folder can be found or created for the save.</exception>
    public static string Prepare(string? explicitPath = null, SaveEnvironment? environment = null)
    {
        var path = Resolve(explicitPath, environment ?? SaveEnvironment.Current);
        EnsureFolder(path);
        return path;
    }

    /// <summary>The save path under the rules above, without touching the disk (except to see whether an
    /// explicit path is an existing folder).</summary>
    /// <exception cref="SaveStoreException">The environment gives no folder for the save.</exception>
    public static string Resolve(string? explicitPath, SaveEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            var endsInSeparator = explicitPath.EndsWith(Path.DirectorySeparatorChar) ||
                explicitPath.EndsWith(Path.AltDirectorySeparatorChar);
            var full = Path.GetFullPath(explicitPath);
            return endsInSeparator || Directory.Exists(full) ? Path.Combine(full, FileName) : full;
        }

        if (environment.IsWindows)
        {
            var appData = environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (string.IsNullOrEmpty(appData))
            {
                throw new SaveStoreException(
                    "Cannot find the application-data folder for the save. Start the game with --save PATH.");
            }

            return Path.Combine(appData, "Menagerie", FileName);
        }

        var dataHome = environment.GetVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, "menagerie", FileName);
        }

        var home = environment.GetVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrEmpty(home))
        {
            throw new SaveStoreException(
                "Cannot find a folder for the save: neither XDG_DATA_HOME nor HOME is set. Start the game with --save PATH.");
        }

        return Path.Combine(home, ".local", "share", "menagerie", FileName);
    }

    /// <summary>Creates the folder that holds <paramref name="saveFilePath"/>.</summary>
    /// <exception cref="SaveStoreException">The folder cannot be created; the message names it and says why.</exception>
    public static void EnsureFolder(string saveFilePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(saveFilePath);
        var folder = Path.GetDirectoryName(Path.GetFullPath(saveFilePath));
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new SaveStoreException($"Cannot create the save folder {folder}: {e.Message}", e)
            {
                SavePath = saveFilePath,
            };
        }
    }
}
