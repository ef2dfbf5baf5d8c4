/*
 * Turns a mesh description into triangles and keeps the result for later callers. Build looks up
 * the normalized description, and on a miss Create chooses flat faces or an outline swept by the
 * lathe.
 */
using System.Collections.Concurrent;
using Menagerie.Platform.Rendering.Meshes;

namespace Menagerie.Platform.Rendering;

/// <summary>Builds the triangles of a mesh description; each distinct description is built once and shared.</summary>
public static class MeshBuilder
{
    private static readonly ConcurrentDictionary<MeshDescription, MeshData> Built = new();

    /// <summary>
    /// The normalized key makes a Box with 8 segments find the plain Box entry, and hands Create
    /// valid counts. Racing threads may both run Create, but both receive the one stored result.
    /// </summary>
    public static MeshData Build(MeshDescription description) => Built.GetOrAdd(description.Normalized(), Create);

    private static MeshData Create(MeshDescription d) => d.Shape switch
    {
        MeshShape.Box => FlatMeshes.Box(),
        MeshShape.Plane => FlatMeshes.Plane(),
        MeshShape.Sphere => LatheMesh.Build(ShapeProfiles.Sphere(d.Rings), d.Segments),
        MeshShape.Capsule => LatheMesh.Build(ShapeProfiles.Capsule(d.Rings), d.Segments),
        MeshShape.Cylinder => LatheMesh.Build(ShapeProfiles.Cylinder(), d.Segments),
        MeshShape.Cone => LatheMesh.Build(ShapeProfiles.Cone(), d.Segments),
        MeshShape.Disc => LatheMesh.Build(ShapeProfiles.Disc(), d.Segments),
        MeshShape.Torus => LatheMesh.Build(ShapeProfiles.Torus(d.Rings, d.Thickness), d.Segments),
        _ => throw new ArgumentOutOfRangeException(nameof(d), d.Shape, "Unknown mesh shape."),
    };
}
