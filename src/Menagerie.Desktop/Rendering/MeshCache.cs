using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>One GPU mesh per distinct mesh description, built on first use and kept for the whole run.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<MeshDescription, Mesh> uploaded = [];

    public Mesh this[MeshDescription description]
    {
        get
        {
            var key = description.Normalized();
            if (!uploaded.TryGetValue(key, out var mesh))
            {
                mesh = Upload(MeshBuilder.Build(key));
                uploaded[key] = mesh;
            }

            return mesh;
        }
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        uploaded.Clear();
    }

    /// <summary>Copies the engine's arrays into Raylib's allocator (it frees them on unload) and uploads them once.</summary>
    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy<float>(data.Vertices.Length * 3),
            Normals = Copy<float>(data.Normals.Length * 3),
            TexCoords = Copy<float>(data.TexCoords.Length * 2),
            Indices = Copy<ushort>(data.Indices.Length),
        };
        System.Runtime.InteropServices.MemoryMarshal.Cast<System.Numerics.Vector3, float>(data.Vertices).CopyTo(new Span<float>(mesh.Vertices, data.VertexCount * 3));
        System.Runtime.InteropServices.MemoryMarshal.Cast<System.Numerics.Vector3, float>(data.Normals).CopyTo(new Span<float>(mesh.Normals, data.VertexCount * 3));
        System.Runtime.InteropServices.MemoryMarshal.Cast<System.Numerics.Vector2, float>(data.TexCoords).CopyTo(new Span<float>(mesh.TexCoords, data.VertexCount * 2));
        data.Indices.CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* Copy<T>(int count)
        where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(T)));
}
