/*
 * Answers yes or no over an X connection that the caller opens and closes. CanCreateCoreContext
 * first needs a framebuffer configuration, then takes the version CoreProfileVersion reads from
 * the driver, and creates a trial context only when that gives null. The X error handler is
 * replaced just around the trial, and both exits after a configuration is found free the list.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Window;

/// <summary>
/// Asks the display's GLX for the context the renderer will ask for (OpenGL 3.3, core profile) and drops it
/// again. A refusal arrives as an X error, which would end the process, so errors are ignored meanwhile.
/// </summary>
internal static unsafe partial class GlxProbe
{
    private const string Gl = "libGL.so.1";

    private const int RenderableAttribute = 0x8012;
    private const int DrawableTypeAttribute = 0x8010;
    private const int WindowBit = 1;
    private const int RenderTypeAttribute = 0x8011;
    private const int RgbaBit = 1;
    private const int DoubleBufferAttribute = 5;
    private const int MajorVersionAttribute = 0x2091;
    private const int MinorVersionAttribute = 0x2092;
    private const int ProfileMaskAttribute = 0x9126;
    private const int CoreProfileBit = 1;
    private const int CoreProfileVersionQuery = 0x818A;
    private const string RendererQueryExtension = "GLX_MESA_query_renderer";

    public static bool CanCreateCoreContext(IntPtr display)
    {
        // Looked up at run time, so a libGL without this entry point yields null and a plain false
        // here.
        var createContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (createContext is null)
        {
            return false;
        }

        // Name and value pairs closed by a 0, which tells GLX where the list ends.
        int* frameAttributes = stackalloc int[] { RenderableAttribute, 1, DrawableTypeAttribute, WindowBit, RenderTypeAttribute, RgbaBit, DoubleBufferAttribute, 1, 0 };
        var screen = XDefaultScreen(display);
        var configs = glXChooseFBConfig(display, screen, frameAttributes, out var count);
        if (configs == IntPtr.Zero || count == 0)
        {
            return false;
        }

        // Mesa tells its highest core profile without a context; making one starts a software renderer's threads
        // only for them to stop again.
        if (CoreProfileVersion(display, screen) is { } version)
        {
            // This return comes before the try block, so the finally below does not free the list.
            _ = XFree(configs);
            // Compares major, then minor: 4.5 passes, 3.1 fails, and so does 0.0.
            return version >= new Version(3, 3);
        }

        int* contextAttributes = stackalloc int[] { MajorVersionAttribute, 3, MinorVersionAttribute, 3, ProfileMaskAttribute, CoreProfileBit, 0 };
        // The handler is shared by the whole process, so the previous one is kept for the finally
        // block.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var context = createContext(display, *(IntPtr*)configs, IntPtr.Zero, 1, contextAttributes);
            // Waits until the server has handled the request, so a refusal arrives while
            // IgnoreError is still installed; 0 keeps queued events.
            _ = XSync(display, 0);
            if (context == IntPtr.Zero)
            {
                return false;
            }

            glXDestroyContext(display, context);
            return true;
        }
        finally
        {
            _ = XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)previous);
            _ = XFree(configs);
        }
    }

    private static Version? CoreProfileVersion(IntPtr display, int screen)
    {
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen));
        // Splitting compares whole names, so a longer extension name that merely contains this one
        // does not count.
        if (extensions is null || !extensions.Split(' ').Contains(RendererQueryExtension))
        {
            return null;
        }

        var query = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
        uint* version = stackalloc uint[2];
        // Null means unknown, not unsupported: the caller then tries a real context. The driver
        // fills in major, then minor.
        return query is not null && query(display, screen, 0, CoreProfileVersionQuery, version) != 0 ? new Version((int)version[0], (int)version[1]) : null;
    }

    /// <summary>
    /// Xlib calls this through a plain C pointer, so it must stay static and use the C calling
    /// convention.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(Gl)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport(XDisplay.Library)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(XDisplay.Library)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport(XDisplay.Library)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(XDisplay.Library)]
    private static partial int XFree(IntPtr data);
}
