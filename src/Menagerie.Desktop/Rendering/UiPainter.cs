using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws the UI model. Canvases seen through a camera (world space, or placed before their camera) draw in that
/// camera's 3D frame: behind what is nearer, over what is farther, farthest first, then those drawn over the scene
/// without the depth test. Overlay canvases draw over
/// everything in the UI's canvas order. Either way each element is drawn in its canvas's world through its own transform.
/// </summary>
internal sealed class UiPainter(GameFont font, TextureCache textures, RenderTargetCache targets)
{
    /// <summary>Between the near and far planes of Raylib's 2D projection, which clips depth to −1..0.</summary>
    private const float OverlayDepth = -0.5f;

    private readonly UiImagePainter images = new(textures);
    private readonly DepthOrder<Canvas> seenThrough = new();
    private readonly List<Camera> otherCameras = [];
    private long bakedAheadAfter = -1;

    /// <summary>
    /// Once the UI has laid out anew, starts the font bakes its texts now need side by side on workers, while the
    /// frame draws the scene: the first frame, or one where a menu opens, then only uploads them.
    /// </summary>
    public void BakeTextAhead(World world)
    {
        var layouts = world.Counters.LayoutPasses;
        if (layouts == bakedAheadAfter)
        {
            return;
        }

        bakedAheadAfter = layouts;
        foreach (var canvas in world.UI().Canvases)
        {
            var graphics = canvas.Graphics;
            for (var i = 0; i < graphics.Count; i++)
            {
                if (graphics[i] is UIText { IsActiveAndEnabled: true, Text.Length: > 0 } text && text.Rect.PixelsPerUnit is { } pixelsPerUnit)
                {
                    font.BakeAhead(text.FontSize * pixelsPerUnit);
                }
            }
        }
    }

    /// <summary>Inside the 3D frame of <paramref name="camera"/>, after the scene, whose depth hides the canvases' far parts.</summary>
    public void DrawSeenThrough(World world, Camera camera)
    {
        var eye = camera.Transform.Position;
        var view = new CameraView(camera);
        seenThrough.Clear();
        foreach (var canvas in world.UI().Canvases)
        {
            if (!canvas.IsOverlay && canvas.ViewCamera == camera && view.DrawsLayerOf(canvas.SceneObject) && IsInView(canvas, view.Frustum))
            {
                seenThrough.Add(canvas, Vector3.DistanceSquared(canvas.Transform.Position, eye));
            }
        }

        if (seenThrough.Count == 0)
        {
            return;
        }

        // Like other see-through surfaces, the UI tests depth but leaves it alone.
        seenThrough.SortFarthestFirst();
        Rlgl.DisableDepthMask();
        BeginCanvases();
        DrawSeenThrough(overScene: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawSeenThrough(overScene: true);
        EndCanvases();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Camera canvases of cameras the scene was not drawn through: in their camera's frame, over the picture.</summary>
    public void DrawForOtherCameras(World world, Camera? sceneCamera)
    {
        otherCameras.Clear();
        foreach (var canvas in world.UI().Canvases)
        {
            if (!canvas.IsOverlay && canvas.ViewCamera is { } camera && camera != sceneCamera && !otherCameras.Contains(camera))
            {
                otherCameras.Add(camera);
            }
        }

        foreach (var camera in otherCameras)
        {
            CameraFrame.Begin(camera);
            Rlgl.DisableDepthTest();
            DrawSeenThrough(world, camera);
            CameraFrame.End();
        }
    }

    /// <summary>In Raylib's 2D frame (pixels, y down); an overlay canvas's world is the screen in pixels with y up.</summary>
    public void DrawOverlays(World world)
    {
        var screenToWindow = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, world.UI().ScreenSize.Y, OverlayDepth);
        ModelTransform.Push(screenToWindow);
        BeginCanvases();
        foreach (var canvas in world.UI().Canvases)
        {
            if (canvas.IsOverlay)
            {
                DrawCanvas(canvas);
            }
        }

        EndCanvases();
        ModelTransform.Pop();
    }

    /// <summary>Whether any of the canvas can show: its elements may reach past its rectangle, so the test allows twice its size.</summary>
    private static bool IsInView(Canvas canvas, Frustum view)
    {
        var box = canvas.Rect.WorldBounds;
        return view.Intersects(box with { Extents = box.Extents * 2f });
    }

    private static void BeginCanvases()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    private static void EndCanvases()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSeenThrough(bool overScene)
    {
        for (var i = 0; i < seenThrough.Count; i++)
        {
            if (seenThrough[i].DrawnOverScene == overScene)
            {
                DrawCanvas(seenThrough[i]);
            }
        }
    }

    private void DrawCanvas(Canvas canvas)
    {
        var graphics = canvas.Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (!graphic.IsActiveAndEnabled)
            {
                continue;
            }

            if (graphic is UIImage image)
            {
                images.Draw(image);
            }
            else if (graphic is UIText text)
            {
                UiTextPainter.Draw(text, font);
            }
            else if (graphic is UIRawImage raw)
            {
                UiRawImagePainter.Draw(raw, targets);
            }
        }
    }
}
