/*
 * Draws a render target as one textured quad, with the local rectangle's corners carried into
 * world space by the element's transform; without a texture or a positive size it draws nothing.
 */
using System.Numerics;
using Menagerie.Platform.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>A render target's picture over a UI rectangle. Targets keep their rows bottom up, as the rectangle's y runs.</summary>
internal static class UiRawImagePainter
{
    public static void Draw(UIRawImage image, RenderTargetCache targets)
    {
        var rect = image.Rect.LocalRect;
        if (image.Texture is not { } target || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var toWorld = image.Transform.LocalToWorldMatrix;
        var color = image.Color.ToRaylib();
        Rlgl.SetTexture(targets[target].Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each pair is both texture coordinate and share of the rectangle: with X -50 and Width
        // 100, u = 1 gives x = 50.
        foreach (var (u, v) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f)])
        {
            var world = Vector3.Transform(new Vector3(rect.X + (u * rect.Width), rect.Y + (v * rect.Height), 0f), toWorld);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(world.X, world.Y, world.Z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
