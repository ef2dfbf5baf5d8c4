using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws what each camera with a target sees into that target, before the frame itself, so the canvases that
/// show the targets this frame show this frame's picture. A target no image shows is not drawn at all, so a
/// preview behind a closed menu costs nothing. Targets start from the camera's clear colour.
/// </summary>
internal sealed class CameraTargetPainter
{
    private readonly HashSet<RenderTarget> shown = new(ReferenceEqualityComparer.Instance);

    public void Draw(World world, SceneRenderer scene, RenderTargetCache targets)
    {
        CollectShown(world);
        foreach (var camera in world.Rendering().Cameras)
        {
            if (camera.TargetTexture is not { } target || !shown.Contains(target))
            {
                continue;
            }

            Raylib.BeginTextureMode(targets[target]);
            Raylib.ClearBackground(camera.ClearColor.ToRaylib());
            scene.Draw(world, camera);
            Raylib.EndTextureMode();
        }
    }

    private void CollectShown(World world)
    {
        shown.Clear();
        foreach (var canvas in world.UI().Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                if (graphic is UIRawImage { IsActiveAndEnabled: true, Texture: { } target })
                {
                    shown.Add(target);
                }
            }
        }
    }
}
