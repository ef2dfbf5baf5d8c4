/*
 * Converts engine colours to Raylib's four-byte form, so painters can pass them straight to draw
 * calls.
 */
using RaylibColor = Raylib_cs.Color;
using EngineColor = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

internal static class ColorConversion
{
    public static RaylibColor ToRaylib(this EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }
}
