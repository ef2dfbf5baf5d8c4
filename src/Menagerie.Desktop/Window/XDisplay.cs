using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Window;

/// <summary>The X client library's calls that open and close a connection to a display and say what serves it.</summary>
internal static partial class XDisplay
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    /// <summary>The server's vendor, as the connection's greeting gave it (no round trip).</summary>
    [LibraryImport(Library)]
    public static partial IntPtr XServerVendor(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XVendorRelease(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
