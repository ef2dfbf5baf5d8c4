/*
 * Sweeps an outline of at least two points around Y: first a grid of vertices, one row per outline
 * point, then quads joining neighbouring rows.
 */
using System.Numerics;

namespace Menagerie.Platform.Rendering.Meshes;

/// <summary>Builds a round shape by sweeping its outline around the Y axis; repeated points with new normals make hard edges.</summary>
internal static class LatheMesh
{
    public static MeshData Build(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var writer = new MeshWriter();
        // The extra column repeats the first position with u = 1 instead of 0, so the texture does
        // not run backwards across the seam.
        var rings = new int[profile.Count, segments + 1];
        for (var i = 0; i < profile.Count; i++)
        {
            for (var j = 0; j <= segments; j++)
            {
                rings[i, j] = AddRingVertex(writer, profile[i], j, segments, i / (float)(profile.Count - 1));
            }
        }

        for (var i = 0; i + 1 < profile.Count; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                // Rows from repeated points enclose no area, so the writer drops their triangles:
                // a cylinder's 6 points give 5 bands, 2 of them empty.
                writer.AddQuad(rings[i, j], rings[i, j + 1], rings[i + 1, j + 1], rings[i + 1, j]);
            }
        }

        return writer.ToMesh();
    }

    private static int AddRingVertex(MeshWriter writer, ProfilePoint point, int segment, int segments, float v)
    {
        var angle = MathF.Tau * segment / segments;
        var (sin, cos) = MathF.SinCos(angle);
        var position = new Vector3(point.Radius * cos, point.Height, point.Radius * sin);
        var normal = new Vector3(point.Normal.X * cos, point.Normal.Y, point.Normal.X * sin);
        return writer.AddVertex(position, normal, new Vector2(segment / (float)segments, v));
    }
}
