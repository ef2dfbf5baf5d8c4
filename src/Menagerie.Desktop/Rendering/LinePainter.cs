using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Line renderers as flat strips turned toward the camera. The texture runs along the strip (stretched once
/// or tiled per unit) and scrolls with the material's main texture offset.
/// </summary>
internal static class LinePainter
{
    public static void Draw(LiveSet<LineRenderer> lines, Camera camera, CameraView view, TextureCache textures)
    {
        var eye = camera.Transform.Position;
        foreach (var line in lines)
        {
            var points = line.WorldPositions;
            if (points.Length < 2 || !view.Sees(line))
            {
                continue;
            }

            var material = line.SharedMaterial;
            var color = (material is null ? line.Color : line.Color * material.Color).ToRaylib();
            var offset = material?.TextureOffset.X ?? 0f;
            var length = Length(points);
            QuadBatch.Begin(textures[material?.Texture]);
            var travelled = 0f;
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var (from, to) = (points[i], points[i + 1]);
                var segment = Vector3.Distance(from, to);
                var side = Side(from, to, eye) * (line.Width * 0.5f);
                var u0 = U(travelled, length, line.TextureMode) + offset;
                travelled += segment;
                var u1 = U(travelled, length, line.TextureMode) + offset;
                QuadBatch.Quad(color, (from - side, new(u0, 1f)), (to - side, new(u1, 1f)), (to + side, new(u1, 0f)), (from + side, new(u0, 0f)));
            }

            QuadBatch.End();
        }
    }

    private static float U(float distance, float length, LineTextureMode mode) =>
        mode == LineTextureMode.Tile ? distance : distance / MathF.Max(length, 1e-5f);

    private static float Length(ReadOnlySpan<Vector3> points)
    {
        var total = 0f;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            total += Vector3.Distance(points[i], points[i + 1]);
        }

        return total;
    }

    /// <summary>Across the segment and across the view, so the strip shows its face to the camera.</summary>
    private static Vector3 Side(Vector3 from, Vector3 to, Vector3 eye)
    {
        var side = Vector3.Cross(to - from, eye - ((from + to) * 0.5f));
        return side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitX;
    }
}
