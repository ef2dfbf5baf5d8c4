using System.Numerics;
using Raylib_cs;

namespace Menagerie.Desktop.Window;

/// <summary>
/// Switches between the window and a borderless window covering the monitor, and puts the window back
/// at its old size and place afterwards (Raylib's own restore is unreliable without a window manager).
/// </summary>
internal sealed class BorderlessFullscreen
{
    private (int Width, int Height, Vector2 Position)? restore;

    /// <summary>The window the screen was filled from, while it is filled.</summary>
    public (int Width, int Height, Vector2 Position)? Windowed => restore;

    public void Toggle()
    {
        if (restore is { } windowed)
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition((int)windowed.Position.X, (int)windowed.Position.Y);
            restore = null;
            return;
        }

        restore = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
        Raylib.ToggleBorderlessWindowed();
    }
}
