using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// Triangles of a built mesh, ready to upload: one normal and texture coordinate per vertex, 16-bit indices.
/// Seen from outside, each triangle runs counter-clockwise on screen (the usual front face of a GPU once the
/// camera's view matrix has mirrored the world into a right-handed frame).
/// </summary>
public sealed class MeshData
{
    private readonly Vector3[] vertices;
    private readonly Vector3[] normals;
    private readonly Vector2[] texCoords;
    private readonly ushort[] indices;

    internal MeshData(Vector3[] vertices, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
    {
        this.vertices = vertices;
        this.normals = normals;
        this.texCoords = texCoords;
        this.indices = indices;
        Bounds = Bounds.Enclosing(vertices);
    }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> TexCoords => texCoords;

    public ReadOnlySpan<ushort> Indices => indices;

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; }
}
