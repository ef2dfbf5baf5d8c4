using Menagerie.Desktop.Capture;
using Menagerie.Desktop.Text;
using Menagerie.Desktop.Window;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Raylib_cs;
using EngineColor = Menagerie.Platform.Rendering.Color;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws one frame of the world: the cameras' targets, then the scene and the sky behind it (into a smaller picture
/// stretched over the window when the render scale asks for one), then the UI and the desktop overlay at full size;
/// the world calls it at its draw point.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GameWindow window;
    private readonly Overlay overlay;
    private readonly TextureCache textures = new();
    private readonly RenderTargetCache targets = new();
    private readonly CameraTargetPainter cameraTargets = new();
    private readonly UiPainter ui;
    private readonly SceneRenderer scene;
    private readonly ScaledScene scaled = new();
    private readonly bool softwareRenderer;

    // Pictures are painted on first read; painting them ahead keeps a panel that opens later from stalling its frame.
    private readonly IDisposable paintingAhead = UnpaintedTextures.PaintAhead();

    public FrameRenderer(GameWindow window, GameFont font, Overlay overlay)
    {
        this.window = window;
        this.overlay = overlay;
        ui = new UiPainter(font, textures, targets);
        scene = new SceneRenderer(textures, ui);
        RendererName = GraphicsDriver.RendererName();
        softwareRenderer = GraphicsDriver.IsSoftware(RendererName);
    }

    /// <summary>What the OpenGL driver calls itself, for the log; none when it cannot be asked.</summary>
    public string? RendererName { get; }

    /// <summary>When set, the next frame is written here before it is presented.</summary>
    public string? CapturePath { get; set; }

    /// <summary>Raised right after each frame reaches the window, before the rest of the world's frame runs.</summary>
    public event Action? Presented;

    public void Draw(World world)
    {
        ui.BakeTextAhead(world);
        Raylib.BeginDrawing();
        cameraTargets.Draw(world, scene, targets);
        var (width, height) = (window.Width, window.Height);
        var scale = SceneResolution.Scale(width, height, world.Preferences().RenderScale, softwareRenderer);
        if (scale < 1f)
        {
            var (pictureWidth, pictureHeight) = SceneResolution.Size(width, height, scale);
            scaled.Begin(pictureWidth, pictureHeight);
            DrawWorld(world, pictureWidth, pictureHeight);
            scaled.EndAndShow(width, height);
        }
        else
        {
            DrawWorld(world, width, height);
        }

        ui.DrawOverlays(world);
        overlay.Draw(window.UiScale * world.Preferences().UiScale, Raylib.GetTime());
        if (CapturePath is { } path)
        {
            ScreenCapture.SavePng(path, world.Log);
            CapturePath = null;
        }

        Raylib.EndDrawing();
        Presented?.Invoke();
    }

    public void Dispose()
    {
        paintingAhead.Dispose();
        scene.Dispose();
        scaled.Dispose();
        targets.Dispose();
        textures.Dispose();
    }

    /// <summary>The world and the canvases seen through cameras, into a picture of the given size.</summary>
    private void DrawWorld(World world, int width, int height)
    {
        var camera = world.Rendering().MainCamera;
        var sky = camera?.ClearColor ?? new EngineColor(0.45f, 0.7f, 0.9f);
        Raylib.ClearBackground(sky.ToRaylib());
        scene.Draw(world);
        SkyBehind.Draw(sky, width, height);
        ui.DrawForOtherCameras(world, camera);
    }
}
