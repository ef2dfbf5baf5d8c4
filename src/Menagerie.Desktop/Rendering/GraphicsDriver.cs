using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Rendering;

/// <summary>What the OpenGL driver says it is, read once a window's context is current.</summary>
internal static class GraphicsDriver
{
    private const uint RendererQuery = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader"];

    private static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The renderer's name ("llvmpipe (LLVM 15.0.7, 256 bits)", a card's model), or null when it cannot be asked.</summary>
    public static unsafe string? RendererName()
    {
        foreach (var library in Libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            {
                var text = ((delegate* unmanaged[Cdecl]<uint, byte*>)export)(RendererQuery);
                return text is null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
            }
        }

        return null;
    }

    /// <summary>Whether pixels are filled by the processor: Mesa's llvmpipe under Xvfb, or any other software rasteriser.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));
}
