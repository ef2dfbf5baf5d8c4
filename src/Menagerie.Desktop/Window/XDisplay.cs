using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Window;

/// <summary>The X client library's calls that open and close a connection to a display.</summary>
internal static partial class XDisplay
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);
}
