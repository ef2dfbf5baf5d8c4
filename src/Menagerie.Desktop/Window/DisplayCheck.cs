using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Window;

/// <summary>
/// Finds out before the window opens whether there is a display to open it on, and whether its driver gives
/// the OpenGL 3.3 core context the renderer needs: without either, the windowing library crashes the
/// process instead of failing.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplay = "no display: set DISPLAY or run under xvfb-run";
    public const string NoOpenGl = "no OpenGL 3.3 on this display: update the graphics driver (Debian: apt-get install libgl1-mesa-dri)";

    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    /// <summary>What keeps the window from opening, or null when it can open.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), OpenProblem) : null;

    /// <param name="openProblem">Connects to the named display and asks for OpenGL; returns what went wrong, or null.</param>
    public static string? Problem(string? display, Func<string, string?> openProblem) =>
        string.IsNullOrWhiteSpace(display) ? NoDisplay : openProblem(display);

    private static string? OpenProblem(string display)
    {
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return $"the X11 client library ({X11}) is missing: install it (Debian: apt-get install libx11-6)";
        }

        if (connection == IntPtr.Zero)
        {
            return $"cannot open the display {display}: start its X server, point DISPLAY at a running one, or run under xvfb-run";
        }

        try
        {
            return GlxProbe.CanCreateCoreContext(connection) ? null : NoOpenGl;
        }
        catch (DllNotFoundException)
        {
            return $"the OpenGL library ({Gl}) is missing: install it (Debian: apt-get install libgl1 libgl1-mesa-dri)";
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
