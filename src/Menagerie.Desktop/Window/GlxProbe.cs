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

    public static bool CanCreateCoreContext(IntPtr display)
    {
        var createContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (createContext is null)
        {
            return false;
        }

        int* frameAttributes = stackalloc int[] { RenderableAttribute, 1, DrawableTypeAttribute, WindowBit, RenderTypeAttribute, RgbaBit, DoubleBufferAttribute, 1, 0 };
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), frameAttributes, out var count);
        if (configs == IntPtr.Zero || count == 0)
        {
            return false;
        }

        int* contextAttributes = stackalloc int[] { MajorVersionAttribute, 3, MinorVersionAttribute, 3, ProfileMaskAttribute, CoreProfileBit, 0 };
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var context = createContext(display, *(IntPtr*)configs, IntPtr.Zero, 1, contextAttributes);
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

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
