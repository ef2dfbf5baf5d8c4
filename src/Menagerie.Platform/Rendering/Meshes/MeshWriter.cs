using System.Numerics;

namespace Menagerie.Platform.Rendering.Meshes;

/// <summary>Collects vertices and triangles, turning each triangle so it faces the way its normals point.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<ushort> indices = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        if (vertices.Count > ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh this fine does not fit 16-bit indices; use fewer segments.");
        }

        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        texCoords.Add(texCoord);
        return vertices.Count - 1;
    }

    /// <summary>Adds the triangle unless it has no area, wound counter-clockwise on screen seen from its normals' side.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-14f)
        {
            return;
        }

        // The world is left-handed, so a counter-clockwise turn on screen has its cross product pointing away from the viewer.
        var facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, facing) > 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData ToMesh() => new([.. vertices], [.. normals], [.. texCoords], [.. indices]);
}
