using System.Collections;

namespace Menagerie.Desktop.Window;

/// <summary>
/// The display and graphics libraries a start last drew its first frame with, kept in a small file beside the save.
/// Asking the driver for OpenGL 3.3 loads and starts it a second time (tens of milliseconds on a software renderer),
/// so a start that finds the same display, the same driver settings and the same library files trusts the record
/// instead. The start that trusts it deletes it before the window opens and writes it again after its first frame,
/// so a window that failed all the same leaves no record and the next start asks the driver and says what is wrong.
/// </summary>
internal sealed class KnownDisplay(string path)
{
    public const string FileName = "display.txt";

    /// <summary>The variables that choose or tune the OpenGL driver; any change to them makes the record stale.</summary>
    private static readonly string[] DriverVariablePrefixes = ["MESA_", "LIBGL_", "GALLIUM_", "LP_", "DRI_", "__GLX_", "__GL_", "__EGL_", "LD_LIBRARY_PATH", "LD_PRELOAD"];

    private static readonly string[] GraphicsLibraryPrefixes = ["libGL", "libEGL", "libglapi", "libgallium", "libLLVM", "libdrm"];

    private const string KeyLine = "display ";
    private const string LibraryLine = "library ";

    public string FilePath { get; } = path;

    /// <summary>What identifies a display and its driver settings: the display's name, its server and the driver variables.</summary>
    /// <remarks>Plain loops over the variables: it runs on the way to the window, where generic code over value types would first be compiled.</remarks>
    public static string Key(string display, string server, IDictionary environment)
    {
        var variables = new List<string>();
        foreach (DictionaryEntry variable in environment)
        {
            if (variable.Key is string name && IsDriverVariable(name))
            {
                variables.Add($"{name}={variable.Value}");
            }
        }

        variables.Sort(StringComparer.Ordinal);
        return $"{display} {server} {string.Join(' ', variables)}";
    }

    /// <summary>The graphics libraries among the files mapped in a process, as /proc/PID/maps lists them.</summary>
    public static IReadOnlyList<string> GraphicsLibraries(IEnumerable<string> maps) =>
        [.. maps
            .Select(line => line.IndexOf('/', StringComparison.Ordinal) is var slash and >= 0 ? line[slash..] : null)
            .OfType<string>()
            .Where(IsGraphicsLibrary)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)];

    /// <summary>Whether the record names <paramref name="key"/> and every library it lists is still the same file; a trusted record is deleted.</summary>
    public bool Trusts(string key)
    {
        try
        {
            var lines = File.ReadAllLines(FilePath);
            var trusted = lines.Length > 1 && lines[0] == KeyLine + key;
            for (var i = 1; trusted && i < lines.Length; i++)
            {
                trusted = lines[i].StartsWith(LibraryLine, StringComparison.Ordinal) && Unchanged(lines[i][LibraryLine.Length..]);
            }

            if (trusted)
            {
                File.Delete(FilePath);
            }

            return trusted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Writes the record for a display that has just drawn a frame with <paramref name="libraries"/> loaded; none when they are unknown.</summary>
    public void Remember(string key, IReadOnlyList<string> libraries)
    {
        var identities = libraries.Select(Identity).ToList();
        if (identities.Count == 0 || identities.Contains(null))
        {
            return;
        }

        try
        {
            File.WriteAllLines(FilePath, [KeyLine + key, .. identities.Select(i => LibraryLine + i)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a record the next start only asks the driver again.
        }
    }

    /// <summary>Writes the record with the graphics libraries this process has loaded; none where the system does not list them.</summary>
    public void RememberLoaded(string key)
    {
        IReadOnlyList<string> loaded;
        try
        {
            loaded = GraphicsLibraries(File.ReadLines("/proc/self/maps"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        Remember(key, loaded);
    }

    private static bool IsDriverVariable(string name)
    {
        foreach (var prefix in DriverVariablePrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsGraphicsLibrary(string path)
    {
        var name = Path.GetFileName(path);
        return name.EndsWith("_dri.so", StringComparison.Ordinal) || GraphicsLibraryPrefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));
    }

    /// <summary>A library's path with its size and last change, which any update of the package changes.</summary>
    private static string? Identity(string library)
    {
        var file = new FileInfo(library);
        return file.Exists ? $"{file.Length} {file.LastWriteTimeUtc.Ticks} {library}" : null;
    }

    private static bool Unchanged(string identity)
    {
        var path = identity.IndexOf('/', StringComparison.Ordinal) is var slash and >= 0 ? identity[slash..] : null;
        return path is not null && Identity(path) == identity;
    }
}
