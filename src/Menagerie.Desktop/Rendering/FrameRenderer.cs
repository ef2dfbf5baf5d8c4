using Menagerie.Desktop.Capture;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>Draws one frame of the world: sky, scene, UI and the desktop overlay; the world calls it at its draw point.</summary>
public sealed class FrameRenderer(GameWindow window, Overlay overlay)
{
    private static readonly Color SkyTop = new(110, 180, 240, 255);
    private static readonly Color SkyHorizon = new(205, 232, 250, 255);

    /// <summary>When set, the next frame is written here before it is presented.</summary>
    public string? CapturePath { get; set; }

    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        Raylib.DrawRectangleGradientV(0, 0, window.Width, window.Height, SkyTop, SkyHorizon);
        overlay.Draw(window.UiScale, Raylib.GetTime());
        if (CapturePath is { } path)
        {
            ScreenCapture.SavePng(path, world.Log);
            CapturePath = null;
        }

        Raylib.EndDrawing();
    }
}
