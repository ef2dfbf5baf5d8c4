using System.Runtime.InteropServices;
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>
/// Presses a window's close button as a window manager does, by sending it the close request (WM_DELETE_WINDOW);
/// the test display has no window manager to draw a button.
/// </summary>
internal static partial class CloseButton
{
    private const int ClientMessage = 33;

    public static void Press(string display, string window)
    {
        var connection = XDisplay.XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"cannot open the display {display}");
        try
        {
            var request = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = (nint)ulong.Parse(window, System.Globalization.CultureInfo.InvariantCulture),
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: 0),
                Format = 32,
                Data0 = XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: 0),
            };
            Assert.True(XSendEvent(connection, request.Window, propagate: 0, eventMask: 0, ref request) != 0, "the close request was not sent");
            _ = XFlush(connection);
        }
        finally
        {
            _ = XDisplay.XCloseDisplay(connection);
        }
    }

    [LibraryImport(XDisplay.Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(XDisplay.Library)]
    private static partial int XSendEvent(IntPtr display, nint window, int propagate, nint eventMask, ref ClientMessageEvent sent);

    [LibraryImport(XDisplay.Library)]
    private static partial int XFlush(IntPtr display);

    /// <summary>XClientMessageEvent as the 64-bit X library lays it out, padded to the size of an XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Data0;
    }
}
