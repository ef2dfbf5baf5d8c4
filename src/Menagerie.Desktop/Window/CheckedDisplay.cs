namespace Menagerie.Desktop.Window;

/// <summary>The display check's connection, held until the window has drawn its first frame, and what that frame proves.</summary>
internal sealed class CheckedDisplay(IntPtr connection, KnownDisplay? known, string key) : IDisposable
{
    private IntPtr connection = connection;

    /// <summary>The window drew on this display: the next start may trust it; the connection goes.</summary>
    public void FirstFrameDrawn()
    {
        known?.RememberLoaded(key);
        Dispose();
    }

    /// <summary>Closes the connection, once.</summary>
    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XDisplay.XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }
}
