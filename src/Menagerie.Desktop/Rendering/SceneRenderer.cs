using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws the world's render model through a camera (the main one unless told), the layers it draws only: opaque meshes (instanced where they repeat),
/// outlines, blob shadows, ground sprites, lines, particles, transparent meshes farthest first, glints, then the
/// canvases seen through that camera.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly UiPainter ui;
    private readonly MeshPainter painter;
    private readonly GlowPainter glow;
    private readonly BlobShadows shadows = new();
    private readonly ParticlePainter particles = new();
    private readonly DepthOrder<(MeshRenderer Renderer, MeshDescription Mesh)> transparent = new();
    private readonly ModelsInView inView = new();
    private readonly List<MeshRenderer> outlined = [];

    public SceneRenderer(TextureCache textures, UiPainter ui)
    {
        this.textures = textures;
        this.ui = ui;
        painter = new MeshPainter(meshes, textures);
        glow = new GlowPainter(meshes, textures);
    }

    public void Draw(World world)
    {
        if (world.Rendering().MainCamera is { } camera)
        {
            Draw(world, camera);
        }
    }

    /// <summary>What <paramref name="camera"/> sees of the layers it draws.</summary>
    public void Draw(World world, Camera camera)
    {
        var rendering = world.Rendering();
        var view = new CameraView(camera);
        painter.Counts = DrawCounts.Of(world);
        painter.BeginDraw();
        inView.Find(world, view);
        CameraFrame.Begin(camera);
        DrawOpaque(view);
        DrawOutlines(rendering, view);
        BeginWithoutDepthWrites();
        shadows.Queue(inView.ShadowCasters, view, painter);
        SpritePainter.Queue(rendering.SpriteRenderers, view, painter);
        painter.Flush();
        EndWithoutDepthWrites();
        LinePainter.Draw(rendering.LineRenderers, camera, view, textures);
        particles.Draw(rendering.ParticleEmitters, camera, view, textures);
        DrawTransparent();
        glow.Draw(inView.Parts, painter.Counts);
        ui.DrawSeenThrough(world, camera);
        CameraFrame.End();
    }

    public void Dispose()
    {
        painter.Dispose();
        glow.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Draws the opaque meshes in view, each as finely as its size on screen needs and the batches in their draw order
    /// (what lies in front first), and sets the transparent ones aside with their distance from the eye.
    /// </summary>
    private void DrawOpaque(CameraView view)
    {
        transparent.Clear();
        foreach (var renderer in inView.Parts)
        {
            var box = renderer.Bounds;
            if (MeshDetail.For(renderer.Mesh, view.PixelRadius(box)) is not { } mesh)
            {
                continue;
            }

            var surface = Surface.Of(renderer.SharedMaterial);
            if (surface.Transparent)
            {
                transparent.Add((renderer, mesh), Vector3.DistanceSquared(box.Center, view.Eye));
                continue;
            }

            painter.Add(mesh, surface, renderer.LocalToWorldMatrix, view.DrawOrder(box));
        }

        painter.FlushInDrawOrder();
    }

    private void DrawOutlines(RenderSystem rendering, CameraView view)
    {
        foreach (var outline in rendering.Outlines)
        {
            if (!view.DrawsLayerOf(outline.SceneObject))
            {
                continue;
            }

            outline.SceneObject.GetComponentsInChildren(outlined);
            foreach (var renderer in outlined)
            {
                if (renderer.IsActiveAndEnabled && view.Frustum.Intersects(renderer.Bounds))
                {
                    painter.DrawOutline(renderer.Mesh, renderer.LocalToWorldMatrix, outline.Color, outline.Width);
                }
            }
        }
    }

    /// <summary>
    /// Farthest first, so each blends over what lies behind it; neighbours that share a mesh and a surface still go
    /// in one instanced call, as their order within it holds.
    /// </summary>
    private void DrawTransparent()
    {
        transparent.SortFarthestFirst();
        BeginWithoutDepthWrites();
        (MeshDescription Mesh, Surface Surface)? run = null;
        for (var i = 0; i < transparent.Count; i++)
        {
            var (renderer, mesh) = transparent[i];
            var key = (mesh, Surface.Of(renderer.SharedMaterial));
            if (run is { } current && current != key)
            {
                painter.Flush();
            }

            painter.Add(key.Item1, key.Item2, renderer.LocalToWorldMatrix);
            run = key;
        }

        painter.Flush();
        EndWithoutDepthWrites();
    }

    /// <summary>What is drawn until the matching end is hidden by nearer surfaces but hides nothing.</summary>
    private static void BeginWithoutDepthWrites() => Rlgl.DisableDepthMask();

    private static void EndWithoutDepthWrites()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
