/*
 * Hands painters GPU meshes by description, building and uploading each on its first request.
 * Later requests return the stored Mesh struct, whose pointers and buffer ids the cache still
 * owns, so callers must not unload it. Dispose needs the OpenGL context still open.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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
            // Descriptions that normalise alike share one upload.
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

        // Emptied so a second Dispose cannot unload the same meshes twice.
        uploaded.Clear();
    }

    /// <summary>Copies the engine's arrays into Raylib's allocator (it frees them on unload) and uploads them once.</summary>
    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = CopyToRaylib(MemoryMarshal.Cast<Vector3, float>(data.Vertices)),
            Normals = CopyToRaylib(MemoryMarshal.Cast<Vector3, float>(data.Normals)),
            TexCoords = CopyToRaylib(MemoryMarshal.Cast<Vector2, float>(data.TexCoords)),
            Indices = CopyToRaylib(data.Indices),
        };
        // Writes the GPU buffer ids into this struct, so it must run before the struct is copied
        // out.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* CopyToRaylib<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // An empty span still requests one element, four bytes for float, and then copies nothing.
        var copy = (T*)Raylib.MemAlloc((uint)(Math.Max(values.Length, 1) * sizeof(T)));
        values.CopyTo(new Span<T>(copy, values.Length));
        return copy;
    }
}
