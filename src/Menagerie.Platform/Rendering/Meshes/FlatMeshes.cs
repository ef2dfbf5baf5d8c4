/*
 * Builds the cube and the plane from squares that share no vertices, so each cube face keeps its
 * own normal and its edges stay hard.
 */
using System.Numerics;

namespace Menagerie.Platform.Rendering.Meshes;

/// <summary>The shapes made of flat square faces: the cube and the plane.</summary>
internal static class FlatMeshes
{
    public static MeshData Box()
    {
        var writer = new MeshWriter();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            AddSquare(writer, normal * 0.5f, normal);
        }

        return writer.ToMesh();
    }

    public static MeshData Plane()
    {
        var writer = new MeshWriter();
        AddSquare(writer, Vector3.Zero, Vector3.UnitY);
        return writer.ToMesh();
    }

    private static void AddSquare(MeshWriter writer, Vector3 center, Vector3 normal)
    {
        // A normal along Y is parallel to UnitY and their cross product would be zero, so UnitX
        // stands in. For +Z, u is +X and v is +Y.
        var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, normal);
        var v = Vector3.Cross(normal, u);
        var a = writer.AddVertex(center + ((-u - v) * 0.5f), normal, new Vector2(0f, 0f));
        var b = writer.AddVertex(center + ((u - v) * 0.5f), normal, new Vector2(1f, 0f));
        var c = writer.AddVertex(center + ((u + v) * 0.5f), normal, new Vector2(1f, 1f));
        var d = writer.AddVertex(center + ((-u + v) * 0.5f), normal, new Vector2(0f, 1f));
        // Corners go round the square in order; the writer flips each triangle to match its
        // normal.
        writer.AddQuad(a, b, c, d);
    }
}
