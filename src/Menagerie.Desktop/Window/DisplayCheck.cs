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
    /// connection to the display until disposed: while it is open the graphics driver the check loaded stays loaded,
    /// so dispose it once the window is open rather than make the window load the driver again (tens of
    /// milliseconds on a software renderer).
    /// </summary>
    public static string? Problem(out IDisposable? kept)
    {
        IDisposable? connection = null;
        var problem = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), display => OpenProblem(display, out connection))
            : null;
        kept = connection;
        return problem;
    }

    /// <param name="openProblem">Connects to the named display and asks for OpenGL; returns what went wrong, or null.</param>
    public static string? Problem(string? display, Func<string, string?> openProblem) =>
        string.IsNullOrWhiteSpace(display) ? NoDisplay : openProblem(display);

    private static string? OpenProblem(string display, out IDisposable? kept)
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

        string? problem;
        try
        {
            problem = GlxProbe.CanCreateCoreContext(connection) ? null : NoOpenGl;
        }
        catch (DllNotFoundException)
        {
            problem = $"the OpenGL library ({Gl}) is missing: install it (Debian: apt-get install libgl1 libgl1-mesa-dri)";
        }

        if (problem is null)
        {
            kept = new HeldDisplay(connection);
        }
        else
        {
            _ = XDisplay.XCloseDisplay(connection);
        }

        return problem;
    }

    /// <summary>A display connection closed when disposed, once.</summary>
    private sealed class HeldDisplay(IntPtr connection) : IDisposable
    {
        private IntPtr connection = connection;

        public void Dispose()
        {
            if (connection != IntPtr.Zero)
            {
                _ = XDisplay.XCloseDisplay(connection);
                connection = IntPtr.Zero;
            }
        }
    }
}
