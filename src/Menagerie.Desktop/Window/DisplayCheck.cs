using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Window;

/// <summary>
/// Finds out before the window opens whether there is a display to open it on, and whether its driver gives
/// the OpenGL 3.3 core context the renderer needs: without either, the windowing library crashes the
/// process instead of failing.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay = "no display: set DISPLAY or run under xvfb-run";
    public const string NoOpenGl = "no OpenGL 3.3 on this display: update the graphics driver (Debian: apt-get install libgl1-mesa-dri)";

    private const string Gl = "libGL.so.1";

    /// <summary>
    /// What keeps the window from opening, or null when it can open. Then <paramref name="kept"/> holds the check's
    /// connection to the display until the first frame is drawn: while it is open the graphics driver the check
    /// loaded stays loaded, so the window need not load it again (tens of milliseconds on a software renderer).
    /// When <paramref name="known"/> trusts the display, the driver is not asked at all.
    /// </summary>
    public static string? Problem(KnownDisplay? known, out CheckedDisplay? kept)
    {
        CheckedDisplay? connection = null;
        var problem = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), display => OpenProblem(display, known, out connection))
            : null;
        kept = connection;
        return problem;
    }

    /// <param name="openProblem">Connects to the named display and asks for OpenGL; returns what went wrong, or null.</param>
    public static string? Problem(string? display, Func<string, string?> openProblem) =>
        string.IsNullOrWhiteSpace(display) ? NoDisplay : openProblem(display);

    private static string? OpenProblem(string display, KnownDisplay? known, out CheckedDisplay? kept)
    {
        kept = null;
        IntPtr connection;
        try
        {
            connection = XDisplay.XOpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return $"the X11 client library ({XDisplay.Library}) is missing: install it (Debian: apt-get install libx11-6)";
        }

        if (connection == IntPtr.Zero)
        {
            return $"cannot open the display {display}: start its X server, point DISPLAY at a running one, or run under xvfb-run";
        }

        var key = KnownDisplay.Key(display, Server(connection), Environment.GetEnvironmentVariables());
        string? problem;
        try
        {
            problem = HasGlx(connection) && (known?.Trusts(key) == true || GlxProbe.CanCreateCoreContext(connection)) ? null : NoOpenGl;
        }
        catch (DllNotFoundException)
        {
            problem = $"the OpenGL library ({Gl}) is missing: install it (Debian: apt-get install libgl1 libgl1-mesa-dri)";
        }

        if (problem is null)
        {
            kept = new CheckedDisplay(connection, known, key);
        }
        else
        {
            _ = XDisplay.XCloseDisplay(connection);
        }

        return problem;
    }

    /// <summary>Who serves the display and which release, as the connection's greeting said.</summary>
    private static string Server(IntPtr connection) =>
        $"{Marshal.PtrToStringUTF8(XDisplay.XServerVendor(connection))} {XDisplay.XVendorRelease(connection)}";

    /// <summary>A server without GLX gives no OpenGL to any client, whatever a record says.</summary>
    private static bool HasGlx(IntPtr connection) => XDisplay.XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
}
