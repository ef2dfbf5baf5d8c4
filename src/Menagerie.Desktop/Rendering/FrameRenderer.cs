using Menagerie.Desktop.Capture;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Raylib_cs;
using EngineColor = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

/// <summary>Draws one frame of the world: the cameras' targets, then sky, scene, UI and the desktop overlay; the world calls it at its draw point.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GameWindow window;
    private readonly Overlay overlay;
    private readonly TextureCache textures = new();
    private readonly RenderTargetCache targets = new();
    private readonly CameraTargetPainter cameraTargets = new();
    private readonly UiPainter ui;
    private readonly SceneRenderer scene;

    public FrameRenderer(GameWindow window, GameFont font, Overlay overlay)
    {
        this.window = window;
        this.overlay = overlay;
        ui = new UiPainter(font, textures, targets);
        scene = new SceneRenderer(textures, ui);
    }

    /// <summary>When set, the next frame is written here before it is presented.</summary>
    public string? CapturePath { get; set; }

    public void Draw(World world)
    {
        Raylib.BeginDrawing();
        cameraTargets.Draw(world, scene, targets);
        var camera = world.Rendering().MainCamera;
        DrawSky(camera?.ClearColor ?? new EngineColor(0.45f, 0.7f, 0.9f));
        scene.Draw(world);
        ui.DrawForOtherCameras(world, camera);
        ui.DrawOverlays(world);
        overlay.Draw(window.UiScale, Raylib.GetTime());
        if (CapturePath is { } path)
        {
            ScreenCapture.SavePng(path, world.Log);
            CapturePath = null;
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        scene.Dispose();
        targets.Dispose();
        textures.Dispose();
    }

    /// <summary>A vertical gradient from the camera's clear colour at the top to a pale horizon.</summary>
    private void DrawSky(EngineColor top)
    {
        var horizon = EngineColor.Lerp(top, EngineColor.White, 0.65f);

        // The gradient paints every pixel, but the depth buffer still needs its clear.
        Raylib.ClearBackground(top.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, window.Width, window.Height, top.ToRaylib(), horizon.ToRaylib());
    }
}
