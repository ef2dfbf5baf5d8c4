using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws the world's render model through its main camera: opaque meshes (instanced where they repeat),
/// outlines, blob shadows, ground sprites, lines, particles, transparent meshes, then the canvases seen
/// through that camera.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly UiPainter ui;
    private readonly MeshPainter painter;
    private readonly BlobShadows shadows = new();
    private readonly ParticlePainter particles = new();
    private readonly List<MeshRenderer> transparent = [];

    public SceneRenderer(TextureCache textures, UiPainter ui)
    {
        this.textures = textures;
        this.ui = ui;
        painter = new MeshPainter(meshes, textures);
    }

    public void Draw(World world)
    {
        var rendering = world.Rendering();
        if (rendering.MainCamera is not { } camera)
        {
            return;
        }

        CameraFrame.Begin(camera);
        DrawOpaque(rendering);
        DrawOutlines(rendering);
        FlushWithoutDepthWrites(() =>
        {
            shadows.Queue(rendering.MeshRenderers, painter);
            SpritePainter.Queue(rendering.SpriteRenderers, painter);
        });
        LinePainter.Draw(rendering.LineRenderers, camera.Transform.Position, textures);
        particles.Draw(rendering.ParticleEmitters, camera, textures);
        DrawTransparent();
        ui.DrawSeenThrough(world, camera);
        CameraFrame.End();
    }

    public void Dispose()
    {
        painter.Dispose();
        meshes.Dispose();
    }

    private void DrawOpaque(RenderSystem rendering)
    {
        transparent.Clear();
        foreach (var renderer in rendering.MeshRenderers)
        {
            var surface = Surface.Of(renderer.SharedMaterial);
            if (surface.Transparent)
            {
                transparent.Add(renderer);
                continue;
            }

            painter.Add(renderer.Mesh, surface, renderer.LocalToWorldMatrix);
        }

        painter.Flush();
    }

    private void DrawOutlines(RenderSystem rendering)
    {
        foreach (var outline in rendering.Outlines)
        {
            foreach (var renderer in outline.Renderers)
            {
                if (renderer.IsActiveAndEnabled)
                {
                    painter.DrawOutline(renderer.Mesh, renderer.LocalToWorldMatrix, outline.Color, outline.Width);
                }
            }
        }
    }

    private void DrawTransparent() => FlushWithoutDepthWrites(() =>
    {
        foreach (var renderer in transparent)
        {
            painter.Add(renderer.Mesh, Surface.Of(renderer.SharedMaterial), renderer.LocalToWorldMatrix);
        }
    });

    /// <summary>Draws what <paramref name="queue"/> adds to the painter so that it is hidden by nearer surfaces but hides nothing.</summary>
    private void FlushWithoutDepthWrites(Action queue)
    {
        Rlgl.DisableDepthMask();
        queue();
        painter.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
